namespace Vexar.Assets;

/// <summary>
/// A spirit of one element: a glowing core in a body of its element, with a crown of its element's shape. Each element
/// is its own body, so that its colour and crown tell it apart.
/// </summary>
internal abstract class ElementalBody : Body
{
    protected override Gait Gait => Gait.Drift;

    protected abstract Color Hue { get; }

    /// <summary>What rises from its head: flames, stones, a swirl, a droplet.</summary>
    protected abstract void Crown(MeshBuilder m);

    protected override void Build(BodyRig rig)
    {
        var hue = Hue;
        rig.Torso(
                0.9f,
                m =>
                    m.Blob(new(0, 1, 0), new Vector3(0.42f, 0.5f, 0.38f), hue)
                        .Blob(new(0, 1.02f, 0.18f), 0.2f, hue.Paled(0.6f).Glowing())
                        .Group(tail =>
                            tail.At(new Vector3(0, 0.45f, 0), new(180, 0, 0)).Cone(0.3f, 0.4f, 6, hue.Shaded(0.2f))
                        )
            )
            .Head(
                new(0, 1.45f, 0),
                m =>
                    m.Blob(new(0, 1.66f, 0), new Vector3(0.3f, 0.28f, 0.28f), hue)
                        .GoggleEyes(new(0.12f, 1.7f, 0.22f), 0.08f, hue.Paled(0.8f))
                        .Group(Crown)
            )
            .Arms(
                new(0.38f, 1.2f, 0),
                new(0.62f, 0.86f, 0.12f),
                m =>
                    m.Rod(new(0.36f, 1.2f, 0), new(0.62f, 0.86f, 0.12f), 0.12f, 0.07f, 5, hue.Shaded(0.1f))
                        .Blob(new(0.63f, 0.84f, 0.12f), 0.09f, hue.Paled(0.4f).Glowing(0.5f))
            );
    }
}

/// <summary>Air: pale and breezy, with a swirl of rings.</summary>
internal sealed class AirElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Ice.Paled(0.3f);

    protected override void Crown(MeshBuilder m) =>
        m.At(0, 1.98f, 0)
            .Ring(0.18f, 0.04f, 8, Color.White.Glowing(0.4f))
            .At(0, 2.12f, 0)
            .Ring(0.11f, 0.035f, 8, Color.White.Glowing(0.4f));
}

/// <summary>Earth: mossy stone with a crest of rocks.</summary>
internal sealed class EarthElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Stone.Shaded(0.1f);

    protected override void Crown(MeshBuilder m) =>
        m.Blob(new(0, 1.96f, 0), new Vector3(0.14f, 0.1f, 0.12f), Hues.Leaf)
            .Blob(new(0.14f, 1.9f, -0.04f), 0.09f, Hues.Stone.Paled(0.2f))
            .Blob(new(-0.13f, 1.92f, 0.02f), 0.08f, Hues.Stone.Shaded(0.3f));
}

/// <summary>Fire: all ember, with a crown of flames.</summary>
internal sealed class FireElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Ember;

    protected override void Crown(MeshBuilder m) =>
        m.At(0, 1.88f, 0)
            .Cone(0.16f, 0.42f, 5, Hues.Gold.Glowing(0.7f))
            .At(0.15f, 1.84f, 0)
            .Cone(0.1f, 0.28f, 5, Hues.Ember.Glowing(0.5f))
            .At(-0.15f, 1.84f, 0)
            .Cone(0.1f, 0.3f, 5, Hues.Ember.Glowing(0.5f));
}

/// <summary>Water: clear blue, with a droplet on top.</summary>
internal sealed class WaterElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Sea.Paled(0.15f);

    protected override void Crown(MeshBuilder m) =>
        m.Blob(new(0, 2, 0), 0.12f, Hues.Ice.Glowing(0.4f)).At(0, 2.08f, 0).Cone(0.1f, 0.2f, 6, Hues.Ice.Glowing(0.4f));
}

/// <summary>Body: a pink, wobbly lump of pure vigour, with a little heart on top.</summary>
internal sealed class BodyElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Pink.Shaded(0.1f);

    protected override void Crown(MeshBuilder m) =>
        m.Mirrored(lobe => lobe.Blob(new(0.07f, 2, 0), 0.09f, Hues.Blood.Glowing(0.4f)))
            .Group(tip =>
                tip.At(new Vector3(0, 1.94f, 0), new(180, 0, 0)).Cone(0.13f, 0.16f, 6, Hues.Blood.Glowing(0.4f))
            );
}

/// <summary>Moon: pale and glowing, with a crescent on top.</summary>
internal sealed class MoonElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Bone.Paled(0.2f);

    protected override void Crown(MeshBuilder m) =>
        m.Blob(new(0.06f, 2.02f, 0), new Vector3(0.05f, 0.16f, 0.06f), Hues.Gold.Glowing(0.6f), roll: 20)
            .Blob(new(-0.04f, 2.04f, 0), new Vector3(0.04f, 0.12f, 0.05f), Hues.Gold.Glowing(0.6f), roll: -15);
}

/// <summary>Soul: a glowing violet wisp with a halo.</summary>
internal sealed class SoulElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Violet.Paled(0.3f);

    protected override void Crown(MeshBuilder m) => m.At(0, 2.08f, 0).Ring(0.16f, 0.035f, 10, Hues.Gold.Glowing(0.7f));
}

/// <summary>Sun: blazing gold, with a crown of rays.</summary>
internal sealed class SunElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Gold;

    protected override void Crown(MeshBuilder m) =>
        m.At(0, 2.02f, 0).Around(6, ray => ray.At(0.16f, 0, 0).Cone(0.05f, 0.18f, 4, Hues.Ember.Glowing(0.7f)));
}

/// <summary>Spirit: a mint-green shimmer with a little flame of its own.</summary>
internal sealed class SpiritElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Mint;

    protected override void Crown(MeshBuilder m) =>
        m.At(0, 1.9f, 0).Cone(0.12f, 0.34f, 6, Hues.Mint.Paled(0.5f).Glowing(0.7f));
}

/// <summary>The philosopher's stone: a red-gold body with a faceted stone for a crown.</summary>
internal sealed class StoneElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Blood.Paled(0.2f);

    protected override void Crown(MeshBuilder m) => m.At(0, 1.9f, 0).Crystal(0.14f, 0.34f, 6, Hues.Gold.Glowing(0.6f));
}

/// <summary>The damned stone: the same spirit gone a sickly green, with a crown of red horns.</summary>
internal sealed class DamnedElementalBody : ElementalBody
{
    protected override Color Hue => Hues.Slime.Shaded(0.1f);

    protected override void Crown(MeshBuilder m) =>
        m.Mirrored(horn =>
                horn.At(new Vector3(0.14f, 1.88f, 0), new(0, 0, -25)).Cone(0.07f, 0.32f, 5, Hues.Blood.Glowing(0.6f))
            )
            .At(0, 1.9f, 0)
            .Crystal(0.1f, 0.24f, 5, Hues.Violet.Shaded(0.3f));
}
