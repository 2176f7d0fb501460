/*
 * Shapes two moths from one Build: the plain one and its don, who differs only by a hat. The base
 * class draws everything and asks the virtual IsDon while drawing the head; the subclass does no
 * more than answer true. A change to the shape here therefore reaches both. Neither has legs, as
 * the gait is a drift.
 */
namespace Vexar.Assets;

/// <summary>A furry moth in a pinstripe waistcoat with feathery feelers and dusty wings; the don wears a fedora.</summary>
internal class MothBody : Body
{
    protected override Gait Gait => Gait.Drift;

    /// <summary>
    /// Read inside the head's callback, so an override must give its answer by the time the mesh is
    /// drawn.
    /// </summary>
    protected virtual bool IsDon => false;

    protected override void Build(BodyRig rig)
    {
        var fur = Hues.Sand.Shaded(0.25f);
        // The waistcoat is a narrower blob set 0.08 forward, so it covers the front and leaves fur
        // at the sides and back.
        rig.Torso(
                0.8f,
                m =>
                    m.Blob(new(0, 0.9f, 0), new Vector3(0.26f, 0.42f, 0.24f), fur)
                        .Blob(new(0, 0.86f, 0.08f), new Vector3(0.2f, 0.34f, 0.18f), Hues.Ink.Paled(0.25f))
                        .Block(new(0, 1.1f, 0.24f), new(0.06f, 0.12f, 0.03f), Hues.Blood)
                        .Blob(new(0, 1.28f, 0), new Vector3(0.22f, 0.08f, 0.2f), Color.White)
            )
            .Head(
                new(0, 1.34f, 0),
                m =>
                    m.Blob(new(0, 1.52f, 0), new Vector3(0.22f, 0.2f, 0.2f), fur)
                        .GoggleEyes(new(0.12f, 1.56f, 0.15f), 0.09f, Hues.Ink)
                        .Mirrored(feeler =>
                            feeler
                                .Rod(
                                    new(0.06f, 1.68f, 0.08f),
                                    new(0.22f, 1.98f, 0.16f),
                                    0.03f,
                                    0.01f,
                                    4,
                                    fur.Shaded(0.3f)
                                )
                                .Blob(
                                    new(0.2f, 1.9f, 0.15f),
                                    new Vector3(0.05f, 0.12f, 0.02f),
                                    fur.Shaded(0.2f),
                                    roll: 25
                                )
                        )
                        .Group(hat =>
                        {
                            // For a plain moth the group stays empty. The brim and crown both
                            // start at y 1.68, below the top of the head at 1.72, so the hat sits
                            // down over it. The band keeps a radius of 0.205 while the crown
                            // narrows from 0.2 to 0.17, so it stands clear of the crown all the
                            // way round.
                            if (IsDon)
                                hat.At(0, 1.68f, 0)
                                    .Disc(0.32f, 10, Hues.Ink)
                                    .At(0, 1.68f, 0)
                                    .Column(0.2f, 0.17f, 0.18f, 8, Hues.Ink.Paled(0.15f))
                                    .At(0, 1.72f, 0)
                                    .Column(0.205f, 0.205f, 0.04f, 8, Hues.Blood);
                        })
            )
            .Arms(
                new(0.22f, 1.08f, 0),
                new(0.36f, 0.8f, 0.12f),
                m => m.Rod(new(0.22f, 1.08f, 0), new(0.36f, 0.8f, 0.12f), 0.05f, 0.04f, 4, Hues.Ink.Paled(0.25f))
            )
            .Wings(
                new(0.16f, 1.1f, -0.16f),
                m =>
                    m.Blob(new(0.5f, 1.2f, -0.24f), new Vector3(0.42f, 0.36f, 0.04f), fur.Paled(0.2f), roll: -15)
                        .Blob(new(0.6f, 1.26f, -0.22f), 0.09f, Hues.Plum)
            );
    }
}

/// <summary>The head of the family, in his hat.</summary>
internal sealed class MothfatherBody : MothBody
{
    protected override bool IsDon => true;
}
