/*
 * Shapes a bee for the rig, and its queen from the same code. Build hands over the torso, head,
 * wings and legs in turn, and asks IsQueen while it draws the head. QueenBeeBody overrides that
 * one answer, so a change to the bee's shape reaches the queen as well.
 */
namespace Vexar.Assets;

/// <summary>A round striped bee with glassy wings and a sting; the queen wears a crown on top.</summary>
internal class BeeBody : Body
{
    protected override Gait Gait => Gait.Flutter;

    protected virtual bool IsQueen => false;

    /// <summary>
    /// Joints and shapes are given in the same space, not relative to each other: the leg's rod
    /// starts at the very point given as its joint, so the two must be moved together.
    /// </summary>
    protected override void Build(BodyRig rig)
    {
        var fuzz = Hues.Gold;
        // The quarter roll stands each dark band's long radius upright. The front band reaches
        // 0.97 + 0.35 = 1.32, above the fuzz's top at 0.95 + 0.32 = 1.27, so it shows along the
        // back. The sting is turned to point backwards and starts at z -0.6, just inside the
        // fuzz's end at -0.62.
        rig.Torso(
                0.9f,
                m =>
                    m.Blob(new(0, 0.95f, -0.2f), new Vector3(0.34f, 0.32f, 0.42f), fuzz)
                        .Blob(new(0, 0.97f, -0.12f), new Vector3(0.35f, 0.12f, 0.1f), Hues.Ink, roll: 90)
                        .Blob(new(0, 0.95f, -0.36f), new Vector3(0.31f, 0.1f, 0.08f), Hues.Ink, roll: 90)
                        .Group(sting =>
                            sting.At(new Vector3(0, 0.9f, -0.6f), new(-90, 0, 0)).Cone(0.07f, 0.2f, 4, Hues.Ink)
                        )
                        .Blob(new(0, 1.02f, 0.16f), 0.2f, Hues.Ink.Paled(0.2f))
            )
            .Head(
                new(0, 1.12f, 0.3f),
                m =>
                    m.Blob(new(0, 1.2f, 0.36f), new Vector3(0.24f, 0.22f, 0.2f), fuzz)
                        .GoggleEyes(new(0.11f, 1.24f, 0.5f), 0.08f, Hues.Ink.Paled(0.3f))
                        .Mirrored(feeler =>
                            feeler.Rod(new(0.07f, 1.38f, 0.4f), new(0.2f, 1.62f, 0.5f), 0.025f, 0.02f, 4, Hues.Ink)
                        )
                        .Group(crown =>
                        {
                            // For a plain bee the group stays empty. The queen's ring sits at
                            // 1.42, which is the top of the head (1.2 + 0.22), so a change to the
                            // head's height or size must move it too.
                            if (IsQueen)
                                crown
                                    .At(0, 1.42f, 0.34f)
                                    .Ring(0.13f, 0.06f, 6, Hues.Gold.Glowing(0.4f))
                                    .Around(
                                        5,
                                        spike =>
                                            spike.At(0.12f, 0.04f, 0).Cone(0.04f, 0.12f, 3, Hues.Gold.Glowing(0.4f))
                                    );
                        })
            )
            .Wings(
                new(0.14f, 1.22f, -0.1f),
                m =>
                    m.Blob(
                        new(0.42f, 1.44f, -0.2f),
                        new Vector3(0.34f, 0.05f, 0.2f),
                        Hues.Ice.Paled(0.5f).Glowing(0.3f),
                        roll: 25
                    )
            )
            .Legs(
                new(0.12f, 0.86f, 0.05f),
                m => m.Rod(new(0.12f, 0.86f, 0.05f), new(0.2f, 0.6f, 0.12f), 0.04f, 0.02f, 4, Hues.Ink)
            );
    }
}

/// <summary>The queen of the hive: a bee with a crown.</summary>
internal sealed class QueenBeeBody : BeeBody
{
    protected override bool IsQueen => true;
}
