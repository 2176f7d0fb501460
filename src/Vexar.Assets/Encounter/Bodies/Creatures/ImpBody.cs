/*
 * Describes the imp's shape to a BodyRig as coloured primitives and names the gait it moves with.
 * Build makes one chained call per body part; each call after the torso takes joint positions and
 * a callback that draws into a MeshBuilder. Joints and shapes use the same body coordinates, with
 * y pointing up, so a joint and the shapes around it must be moved together. Paired parts are
 * written once, on the positive x side.
 */
namespace Vexar.Assets;

/// <summary>A small red devil with a toasting fork, who cannot keep still.</summary>
internal sealed class ImpBody : Body
{
    protected override Gait Gait => Gait.Skip;

    protected override void Build(BodyRig rig)
    {
        // Shared by body, head, arms and tail so that they match; the brow, legs and wings take
        // shaded copies of it.
        var hide = Hues.Blood;
        // The belly is smaller than the body but sits 0.1 further forward, so it reaches z 0.25
        // where the body stops at 0.22. The arm's second point is also the rod's end and the
        // centre of the hand.
        rig.Torso(
                0.34f,
                m =>
                    m.Blob(new(0, 0.52f, 0), new Vector3(0.25f, 0.28f, 0.22f), hide)
                        .Blob(new(0, 0.48f, 0.1f), new Vector3(0.17f, 0.18f, 0.15f), Hues.Ember.Paled())
            )
            .Head(
                new(0, 0.75f, 0),
                m =>
                    m.Blob(new(0, 1, 0), new Vector3(0.39f, 0.31f, 0.32f), hide)
                        .GoggleEyes(new(0.15f, 1.03f, 0.25f), 0.1f, Hues.Gold)
                        .Frown(new(0.15f, 1.14f, 0.27f), 0.2f, hide.Shaded(0.6f))
                        .Blob(new(0, 0.87f, 0.25f), new Vector3(0.16f, 0.05f, 0.05f), Hues.Ink)
                        .Mirrored(side =>
                            side.Tube(
                                    [new(0.2f, 1.2f, 0), new(0.34f, 1.38f, 0), new(0.27f, 1.58f, 0)],
                                    0.1f,
                                    0,
                                    5,
                                    Hues.Bone
                                )
                                .Rod(new(0.33f, 1, 0), new(0.62f, 1.12f, -0.05f), 0.1f, 0, 4, hide)
                                .Rod(
                                    new(0.08f, 0.9f, 0.29f),
                                    new(0.08f, 0.81f, 0.3f),
                                    0.03f,
                                    0,
                                    4,
                                    Hues.Bone.Glowing(0.5f)
                                )
                        )
            )
            .Arms(
                new(0.22f, 0.68f, 0),
                new(0.36f, 0.42f, 0.04f),
                m =>
                    m.Rod(new(0.2f, 0.68f, 0), new(0.36f, 0.42f, 0.04f), 0.06f, 0.05f, 5, hide)
                        .Blob(new(0.36f, 0.42f, 0.04f), 0.085f, hide),
                held: m => m.At(new Vector3(0.38f, 0.42f, 0.04f), new(65, 12, 0)).Group(Fork)
            )
            .Legs(
                new(0.12f, 0.34f, 0),
                m =>
                    m.Rod(new(0.12f, 0.36f, 0), new(0.15f, 0.08f, 0), 0.1f, 0.06f, 5, hide.Shaded())
                        .At(0.15f, 0, 0.02f)
                        .Column(0.1f, 0.07f, 0.1f, 5, Hues.Ink)
            )
            .Wings(
                new(0.08f, 0.68f, -0.18f),
                m => m.BatWing(new(0.08f, 0.68f, -0.18f), 0.62f, Hues.Plum, hide.Shaded())
            )
            .Tail(
                new(0, 0.38f, -0.18f),
                m =>
                    m.Tube([new(0, 0.38f, -0.18f), new(0, 0.28f, -0.45f), new(0, 0.5f, -0.6f)], 0.05f, 0.025f, 4, hide)
                        .At(0, 0.48f, -0.6f)
                        .Cone(0.1f, 0.2f, 4, Hues.Ember)
            );

        // Drawn around its own origin, which the held callback places at the hand and tilts. The
        // shaft runs from y -0.25 to 0.5, so the grip is a third of the way up. The side tines
        // start at 0.48, inside the shaft's end, which leaves no gap.
        static void Fork(MeshBuilder m) =>
            m.Rod(new(0, -0.25f, 0), new(0, 0.5f, 0), 0.025f, 0.025f, 4, Hues.Iron)
                .Rod(new(0, 0.5f, 0), new(0, 0.8f, 0), 0.04f, 0, 4, Hues.Gold)
                .Mirrored(tine =>
                    tine.Tube(
                        [new(0, 0.48f, 0), new(0.12f, 0.54f, 0), new(0.13f, 0.74f, 0)],
                        0.04f,
                        0.005f,
                        4,
                        Hues.Gold
                    )
                );
    }
}
