/*
 * Shapes the kappa for a BodyRig and gives it a waddling gait. Build adds torso, head, arms and
 * legs in one chain, each drawn by a callback in body coordinates. Overlapping blobs do the
 * layering: belly in front, shell behind.
 */
namespace Vexar.Assets;

/// <summary>A river imp with a turtle's shell, a beak and a dish of water on its head, and a bandana to look tough.</summary>
internal sealed class KappaBody : Body
{
    /// <summary>
    /// The toadstool waddles too, and neither body overrides SurvivesDefeat, so BodyGraph.For has
    /// one graph for both.
    /// </summary>
    protected override Gait Gait => Gait.Waddle;

    protected override void Build(BodyRig rig)
    {
        var skin = Hues.Slime.Shaded(0.15f);
        // The shell is centred behind the body and is wider, 0.34 against 0.3, so its rim shows
        // from the front. The beak's quarter turn stays inside a Group, so the eyes and headband
        // after it keep plain body coordinates. The water disc lies 0.02 above the dish and is
        // 0.05 narrower, which leaves a rim of bone.
        rig.Torso(
                0.42f,
                m =>
                    m.Blob(new(0, 0.62f, 0), new Vector3(0.3f, 0.34f, 0.26f), skin)
                        .Blob(new(0, 0.6f, 0.12f), new Vector3(0.22f, 0.26f, 0.16f), Hues.Sand)
                        .Blob(new(0, 0.66f, -0.16f), new Vector3(0.34f, 0.36f, 0.2f), Hues.Wood)
                        .Blob(new(0, 0.7f, -0.24f), new Vector3(0.24f, 0.26f, 0.12f), Hues.Wood.Shaded(0.3f))
            )
            .Head(
                new(0, 0.94f, 0),
                m =>
                    m.Blob(new(0, 1.16f, 0), new Vector3(0.3f, 0.27f, 0.28f), skin)
                        .Group(beak =>
                            beak.At(new Vector3(0, 1.1f, 0.26f), new(90, 0, 0)).Cone(0.1f, 0.14f, 5, Hues.Gold)
                        )
                        .GoggleEyes(new(0.12f, 1.22f, 0.22f), 0.085f, Hues.Bone)
                        .Block(new(0, 1.3f, 0.1f), new(0.58f, 0.08f, 0.42f), Hues.Blood)
                        .Mirrored(knot =>
                            knot.Rod(new(0.05f, 1.3f, -0.26f), new(0.22f, 1.18f, -0.42f), 0.05f, 0.02f, 4, Hues.Blood)
                        )
                        .At(0, 1.4f, 0)
                        .Disc(0.2f, 10, Hues.Bone)
                        .At(0, 1.42f, 0)
                        .Disc(0.15f, 10, Hues.Sea.Glowing(0.4f))
            )
            .Arms(
                new(0.27f, 0.76f, 0),
                new(0.42f, 0.5f, 0.06f),
                m =>
                    m.Rod(new(0.25f, 0.76f, 0), new(0.42f, 0.5f, 0.06f), 0.07f, 0.06f, 5, skin)
                        .Blob(new(0.43f, 0.48f, 0.06f), 0.08f, skin.Shaded(0.2f))
            )
            .Legs(
                new(0.13f, 0.36f, 0),
                m =>
                    m.Rod(new(0.13f, 0.38f, 0), new(0.16f, 0.06f, 0.02f), 0.1f, 0.07f, 5, skin)
                        .Blob(new(0.16f, 0.04f, 0.08f), new Vector3(0.1f, 0.04f, 0.14f), skin.Shaded(0.2f))
            );
    }
}
