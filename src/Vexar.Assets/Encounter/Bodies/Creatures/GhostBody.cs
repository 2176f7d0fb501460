/*
 * Builds a floating ghost from a lathed sheet, a ring of rags, a trailing wisp and two arms, one
 * holding a lantern. The face is drawn on the torso, as there is no separate head, and the tail
 * joint serves for the wisp at the top of the sheet.
 */
namespace Vexar.Assets;

/// <summary>A mournful sheet with a lantern, which never touches the floor.</summary>
internal sealed class GhostBody : Body
{
    protected override Gait Gait => Gait.Drift;

    protected override void Build(BodyRig rig)
    {
        var sheet = Hues.Ice.Paled(0.5f).Glowing(0.35f);
        // The sheet's profile starts and ends at radius zero, which closes it below and above. The
        // seven rags taper to points at height 0.3, the lowest the mesh goes, and that leaves the
        // gap above the floor. The lantern stacks up to the hand: its glass runs from 0.5 to 0.74,
        // where the roof begins, and the roof's tip at 0.89 meets the arm's end at 0.88.
        rig.Torso(
                1,
                m =>
                    m.Lathe(
                            [
                                new(0, 0.6f),
                                new(0.48f, 0.55f),
                                new(0.41f, 0.9f),
                                new(0.4f, 1.3f),
                                new(0.31f, 1.54f),
                                new(0.15f, 1.66f),
                                new(0, 1.69f),
                            ],
                            10,
                            sheet
                        )
                        .Around(
                            7,
                            rag =>
                                rag.Rod(new(0.33f, 0.62f, 0), new(0.46f, 0.3f, 0), 0.16f, 0, 4, Hues.Ice.Glowing(0.35f))
                        )
                        .Mirrored(eye =>
                            eye.Blob(new(0.15f, 1.26f, 0.35f), new Vector3(0.095f, 0.13f, 0.06f), Hues.Ink, roll: 14)
                                .Blob(new(0.14f, 1.24f, 0.4f), 0.035f, Hues.Mint.Glowing())
                        )
                        .Blob(new(0, 1.02f, 0.38f), new Vector3(0.065f, 0.09f, 0.04f), Hues.Ink)
            )
            .Tail(
                new(0, 1.6f, 0),
                m => m.Tube([new(0, 1.58f, 0), new(0, 1.78f, -0.08f), new(0.12f, 1.88f, -0.26f)], 0.16f, 0, 5, sheet)
            )
            .Arms(
                new(0.34f, 1.1f, 0),
                new(0.6f, 0.9f, 0.2f),
                m =>
                    m.Tube(
                        [new(0.3f, 1.12f, 0), new(0.52f, 1.04f, 0.1f), new(0.62f, 0.88f, 0.22f)],
                        0.14f,
                        0.04f,
                        5,
                        sheet
                    ),
                held: m =>
                    m.At(0.63f, 0.5f, 0.23f)
                        .Column(0.12f, 0.12f, 0.04f, 6, Hues.Iron)
                        .Column(0.08f, 0.12f, 0.24f, 6, Hues.Mint.Glowing())
                        .At(0.63f, 0.74f, 0.23f)
                        .Cone(0.16f, 0.15f, 6, Hues.Iron)
            );
    }
}
