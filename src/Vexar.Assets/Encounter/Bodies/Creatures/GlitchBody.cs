/*
 * Builds a walking monitor: a keyboard-like base as the torso, the screen as the head, jointed
 * legs and a cable for a tail. The face is made of thin glowing blocks laid over the dark screen.
 */
namespace Vexar.Assets;

/// <summary>An old monitor that grew legs and a grudge.</summary>
internal sealed class GlitchBody : Body
{
    protected override Gait Gait => Gait.Scuttle;

    protected override void Build(BodyRig rig)
    {
        var phosphor = Hues.Mint.Glowing();
        // Depths are stacked so that nothing on the face is hidden: the casing's front is at 0.32,
        // the screen's at 0.335 and the glowing features' at 0.35. A thicker casing needs the
        // others moved forward with it.
        rig.Torso(
                0.42f,
                m =>
                    m.Block(new(0, 0.44f, 0), new(0.6f, 0.18f, 0.6f), Hues.Sea)
                        .Block(new(0, 0.44f, 0.3f), new(0.3f, 0.035f, 0.02f), Hues.Ink)
                        .At(0, 0.5f, 0)
                        .Column(0.13f, 0.1f, 0.16f, 6, Hues.Iron)
            )
            .Head(
                new(0, 0.62f, 0),
                m =>
                    m.Block(new(0, 0.97f, 0.08f), new(0.84f, 0.68f, 0.48f), Hues.Bone)
                        .Block(new(0, 0.95f, -0.26f), new(0.58f, 0.5f, 0.3f), Hues.Sand)
                        .Block(new(0, 1, 0.32f), new(0.68f, 0.48f, 0.03f), Hues.Ink)
                        .Block(new(0.3f, 0.69f, 0.32f), new(0.06f, 0.04f, 0.03f), Hues.Blood.Glowing())
                        .Frown(new(0.16f, 1.14f, 0.31f), 0.18f, phosphor)
                        .Block(new(0, 0.86f, 0.34f), new(0.26f, 0.045f, 0.02f), phosphor)
                        .Mirrored(side =>
                            side.Block(new(0.15f, 1.04f, 0.34f), new(0.09f, 0.11f, 0.02f), phosphor)
                                .Block(new(0.15f, 0.9f, 0.34f), new(0.05f, 0.05f, 0.02f), phosphor)
                                .Rod(new(0.04f, 1.3f, 0), new(0.28f, 1.65f, 0), 0.02f, 0.015f, 4, Hues.Stone)
                                .Blob(new(0.28f, 1.65f, 0), 0.055f, Hues.Blood.Glowing())
                        )
            )
            .Legs(
                new(0.25f, 0.42f, 0),
                m =>
                {
                    // Draws three legs for one side under a single joint point. The spread grows
                    // from hip to foot, as z is halved at the hip and multiplied by 1.3 at the
                    // floor: for 0.42 the hip is at 0.21, the knee at 0.42 and the foot at about
                    // 0.55, while the middle leg goes straight out.
                    foreach (var z in new[] { -0.42f, 0, 0.42f })
                        m.Rod(new(0.25f, 0.42f, z / 2), new(0.6f, 0.56f, z), 0.04f, 0.05f, 4, Hues.Iron)
                            .Rod(new(0.6f, 0.58f, z), new(0.76f, 0, z * 1.3f), 0.075f, 0.015f, 4, Hues.Sea);
                }
            )
            .Tail(
                new(0, 0.44f, -0.3f),
                m =>
                    m.Tube(
                            [new(0, 0.44f, -0.3f), new(0, 0.3f, -0.55f), new(0, 0.6f, -0.72f)],
                            0.03f,
                            0.03f,
                            4,
                            Hues.Ink
                        )
                        .Block(new(0, 0.66f, -0.73f), new(0.14f, 0.14f, 0.09f), Hues.Gold)
            );
    }
}
