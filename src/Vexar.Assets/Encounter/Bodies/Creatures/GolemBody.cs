/*
 * Builds a boulder creature from rocks, blocks and crystals, chained onto the rig as torso, head,
 * arms and legs. Most pieces are placed by moving the mesh builder's origin with At, which stays
 * in force until the next At, so the order of calls matters.
 */
namespace Vexar.Assets;

/// <summary>A mossy heap of boulders with crystals growing from its shoulders.</summary>
internal sealed class GolemBody : Body
{
    protected override Gait Gait => Gait.Stomp;

    protected override void Build(BodyRig rig)
    {
        // The chest star and the eyes share this glow, so they change together.
        var rune = Hues.Gold.Glowing();
        // At(Vector3.Zero) clears the star's offset before the moss, whose position is measured
        // from the floor; without it the moss would land far too high. In the head, brow and jaw
        // reach forward to about 0.62 and 0.61, past the face at 0.55, so the eyes, whose fronts
        // are at 0.57, look sunken between them.
        rig.Torso(
                0.65f,
                m =>
                    m.At(0, 0.8f, 0)
                        .Rock(0.42f, 4, Hues.Iron)
                        .At(new Vector3(0, 1.4f, -0.05f), scale: new(1.15f, 0.95f, 0.85f))
                        .Rock(0.66f, 2, Hues.Stone)
                        .At(0, 1.28f, 0.5f)
                        .Star(0.2f, 4, 0.14f, rune)
                        .At(Vector3.Zero)
                        .Blob(new(0, 1.86f, -0.18f), new Vector3(0.55f, 0.18f, 0.38f), Hues.Leaf)
                        .Mirrored(side =>
                            side.At(new Vector3(0.42f, 1.8f, -0.2f), new(-12, 0, -22))
                                .Crystal(0.14f, 0.65f, 5, Hues.Pink.Glowing(0.5f))
                                .At(new Vector3(0.58f, 1.72f, -0.1f), new(0, 0, -50))
                                .Crystal(0.09f, 0.42f, 5, Hues.Violet.Glowing(0.5f))
                        )
            )
            .Head(
                new(0, 1.7f, 0.25f),
                m =>
                    m.Block(new(0, 1.88f, 0.32f), new(0.52f, 0.42f, 0.46f), Hues.Stone.Paled(0.2f))
                        .Block(new(0, 2.03f, 0.38f), new(0.6f, 0.13f, 0.48f), Hues.Iron)
                        .Block(new(0, 1.7f, 0.42f), new(0.58f, 0.14f, 0.38f), Hues.Iron)
                        .Mirrored(eye => eye.Block(new(0.13f, 1.89f, 0.55f), new(0.12f, 0.09f, 0.04f), rune))
            )
            .Arms(
                new(0.75f, 1.55f, 0),
                new(0.98f, 0.55f, 0.1f),
                m =>
                    m.At(0.82f, 1.5f, 0)
                        .Rock(0.32f, 5, Hues.Stone)
                        .At(0.95f, 1.08f, 0)
                        .Rock(0.23f, 6, Hues.Iron)
                        .At(0.98f, 0.62f, 0.1f)
                        .Rock(0.37f, 7, Hues.Stone)
            )
            .Legs(
                new(0.32f, 0.62f, 0),
                m =>
                    m.At(0.33f, 0.45f, 0)
                        .Rock(0.23f, 8, Hues.Iron)
                        .At(0.36f, 0, 0.05f)
                        .Column(0.3f, 0.22f, 0.32f, 6, Hues.Stone)
            );
    }
}
