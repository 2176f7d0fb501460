/*
 * Builds a flying eyeball whose whole face belongs to the torso, with wings and a tail as the
 * other parts. It has no head, arms or legs.
 */
namespace Vexar.Assets;

/// <summary>One enormous eye on bat's wings.</summary>
internal sealed class GazerBody : Body
{
    protected override Gait Gait => Gait.Flutter;

    protected override void Build(BodyRig rig)
    {
        var fur = Hues.Violet;
        // The eye is layered by depth, each blob's front reaching past the one behind: body 0.40,
        // white 0.44, iris 0.46, pupil 0.48. Changing one depth can bury the next layer. The
        // wing's root is given twice, to Wings and to BatWing, and the two should stay equal.
        rig.Torso(
                1.1f,
                m =>
                    m.Blob(new(0, 1.1f, 0), 0.4f, fur)
                        .Blob(new(0, 1.14f, 0.21f), new Vector3(0.29f, 0.27f, 0.23f), Color.White.Glowing(0.6f))
                        .Blob(new(0, 1.14f, 0.39f), new Vector3(0.17f, 0.17f, 0.07f), Hues.Pink.Glowing(0.7f))
                        .Blob(new(0, 1.14f, 0.44f), new Vector3(0.055f, 0.13f, 0.04f), Hues.Ink)
                        .Blob(new(0.07f, 1.21f, 0.45f), 0.035f, Color.White.Glowing())
                        .Frown(new(0.13f, 1.38f, 0.3f), 0.3f, Hues.Plum)
                        .Mirrored(side =>
                            side.Rod(new(0.2f, 1.36f, 0), new(0.36f, 1.78f, 0), 0.15f, 0, 4, fur)
                                .Rod(new(0.1f, 0.86f, 0.26f), new(0.1f, 0.68f, 0.28f), 0.05f, 0, 4, Hues.Bone)
                        )
            )
            .Wings(new(0.3f, 1.15f, -0.05f), m => m.BatWing(new(0.3f, 1.15f, -0.05f), 0.85f, Hues.Pink, Hues.Plum))
            .Tail(
                new(0, 0.8f, -0.1f),
                m => m.Tube([new(0, 0.82f, -0.1f), new(0, 0.55f, -0.18f), new(0, 0.42f, -0.4f)], 0.11f, 0, 5, Hues.Plum)
            );
    }
}
