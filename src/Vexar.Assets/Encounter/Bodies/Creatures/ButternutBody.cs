/*
 * Builds a squash-shaped detective by chaining torso, head, arms and legs onto the rig, each with
 * a joint point and a mesh callback. The coat and the head are lathed from profiles of radius and
 * height, and the smaller details are set on their surfaces. Heights are measured from the floor
 * throughout, so making the body taller means shifting the head, hat and arms as well.
 */
namespace Vexar.Assets;

/// <summary>Butternut of the Dozur: a squash in a trench coat and a trilby, with a magnifying glass and short legs.</summary>
internal sealed class ButternutBody : Body
{
    protected override Gait Gait => Gait.Stride;

    protected override void Build(BodyRig rig)
    {
        // The skin colour is shared by the head and the hands, which keeps them matched when the
        // mix changes.
        var squash = Color.Mix(Hues.Sand, Hues.Ember, 0.3f).Paled(0.1f);
        // Used for both the coat and its sleeves, which are separate parts of the rig and would
        // otherwise drift apart in colour.
        var coat = Hues.Sand.Shaded(0.3f);
        // The head's profile begins at 1.02, below the coat's top at 1.1, so the neck has no gap.
        // The hat depends on small differences: its crown rises from 1.76, under the brim's top at
        // 1.77, and the band's 0.175 radius stands just outside the crown's 0.17. The squash ends
        // at 1.8, hidden inside the crown. The magnifying glass is a ring turned 90 degrees to
        // stand upright, and its handle stops about 0.1 from the ring's centre, which is the
        // ring's radius, so the two meet at the rim.
        rig.Torso(
                0.42f,
                m =>
                    m.Lathe(
                            [
                                new(0.02f, 0.34f),
                                new(0.42f, 0.42f),
                                new(0.46f, 0.62f),
                                new(0.36f, 0.88f),
                                new(0.24f, 1.1f),
                            ],
                            10,
                            coat
                        )
                        .Block(new(0, 0.64f, 0.42f), new(0.5f, 0.06f, 0.08f), Hues.Wood.Shaded(0.3f))
                        .Mirrored(button => button.Blob(new(0.1f, 0.8f, 0.36f), 0.035f, Hues.Gold))
                        .At(0, 0.9f, 0.32f)
                        .Star(0.06f, 5, 0.025f, Hues.Gold.Glowing(0.4f))
            )
            .Head(
                new(0, 1.05f, 0),
                m =>
                    m.Lathe(
                            [
                                new(0.02f, 1.02f),
                                new(0.28f, 1.1f),
                                new(0.25f, 1.34f),
                                new(0.2f, 1.56f),
                                new(0.17f, 1.72f),
                                new(0.02f, 1.8f),
                            ],
                            10,
                            squash
                        )
                        .Mirrored(eye =>
                            eye.Blob(new(0.09f, 1.42f, 0.21f), new Vector3(0.065f, 0.075f, 0.04f), Color.White)
                                .Blob(new(0.09f, 1.42f, 0.25f), 0.032f, Hues.Ink)
                        )
                        .Block(new(0, 1.28f, 0.25f), new(0.16f, 0.04f, 0.04f), Hues.Wood.Shaded(0.4f))
                        .Mirrored(brow =>
                            brow.Block(
                                new(0.09f, 1.53f, 0.21f),
                                new(0.1f, 0.025f, 0.03f),
                                Hues.Wood.Shaded(0.4f),
                                roll: 12
                            )
                        )
                        .At(0, 1.74f, 0)
                        .Column(0.32f, 0.32f, 0.03f, 12, Hues.Iron.Shaded(0.2f))
                        .At(0, 1.76f, 0)
                        .Column(0.17f, 0.15f, 0.2f, 10, Hues.Iron.Shaded(0.2f))
                        .At(0, 1.78f, 0)
                        .Column(0.175f, 0.175f, 0.05f, 10, Hues.Blood.Shaded(0.2f))
            )
            .Arms(
                new(0.36f, 0.86f, 0),
                new(0.52f, 0.6f, 0.14f),
                m =>
                    m.Rod(new(0.36f, 0.86f, 0), new(0.52f, 0.6f, 0.14f), 0.08f, 0.07f, 5, coat)
                        .Blob(new(0.53f, 0.58f, 0.15f), 0.07f, squash),
                held: m =>
                    m.Rod(new(0.54f, 0.56f, 0.16f), new(0.6f, 0.78f, 0.24f), 0.025f, 0.025f, 4, Hues.Wood)
                        .At(new Vector3(0.62f, 0.88f, 0.27f), new(0, 0, 90))
                        .Ring(0.1f, 0.022f, 10, Hues.Gold)
            )
            .Legs(
                new(0.15f, 0.4f, 0),
                m =>
                    m.Rod(new(0.15f, 0.4f, 0), new(0.16f, 0.08f, 0), 0.06f, 0.05f, 5, Hues.Iron.Shaded(0.3f))
                        .Blob(new(0.16f, 0.05f, 0.07f), new Vector3(0.09f, 0.06f, 0.15f), Hues.Wood.Shaded(0.4f))
            );
    }
}
