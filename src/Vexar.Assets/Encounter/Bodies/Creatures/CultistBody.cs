namespace Vexar.Assets;

/// <summary>A hooded cultist in a long robe, whose sect shows in the colour of its robe and the glow under its hood.</summary>
internal abstract class CultistBody : Body
{
    protected override Gait Gait => Gait.Stride;

    protected abstract Color Robe { get; }

    /// <summary>What a cultist of rank wears over the hood.</summary>
    protected virtual void Headdress(MeshBuilder m) { }

    protected override void Build(BodyRig rig)
    {
        var robe = Robe;
        rig.Torso(
                1,
                m =>
                    m.Lathe(
                            [new(0.4f, 0), new(0.36f, 0.5f), new(0.26f, 1.1f), new(0.22f, 1.4f), new(0.05f, 1.5f)],
                            10,
                            robe
                        )
                        .Block(new(0, 0.95f, 0.2f), new(0.42f, 0.08f, 0.06f), Hues.Gold)
                        .At(0, 1.2f, 0.24f)
                        .Star(0.07f, 5, 0.03f, Hues.Gold.Glowing(0.5f))
            )
            .Head(
                new(0, 1.45f, 0),
                m =>
                    m.Blob(new(0, 1.68f, -0.02f), new Vector3(0.27f, 0.3f, 0.28f), robe.Shaded(0.15f))
                        .Blob(new(0, 1.66f, 0.12f), new Vector3(0.17f, 0.2f, 0.16f), Hues.Ink)
                        .Mirrored(eye => eye.Blob(new(0.07f, 1.68f, 0.26f), 0.035f, robe.Paled(0.5f).Glowing()))
                        .Group(tip =>
                            tip.At(new Vector3(0, 1.96f, -0.12f), new(-30, 0, 0))
                                .Cone(0.12f, 0.3f, 5, robe.Shaded(0.15f))
                        )
                        .Group(Headdress)
            )
            .Arms(
                new(0.26f, 1.28f, 0),
                new(0.42f, 0.82f, 0.12f),
                m =>
                    m.Rod(new(0.24f, 1.28f, 0), new(0.42f, 0.82f, 0.12f), 0.11f, 0.09f, 5, robe)
                        .Blob(new(0.43f, 0.79f, 0.13f), 0.07f, Hues.Bone)
            );
    }
}

/// <summary>Of the air sect.</summary>
internal sealed class AirCultistBody : CultistBody
{
    protected override Color Robe => Hues.Ice.Shaded(0.2f);
}

/// <summary>Of the earth sect.</summary>
internal sealed class EarthCultistBody : CultistBody
{
    protected override Color Robe => Hues.Pine;
}

/// <summary>Of the fire sect.</summary>
internal sealed class FireCultistBody : CultistBody
{
    protected override Color Robe => Hues.Ember.Shaded(0.1f);
}

/// <summary>Of the water sect.</summary>
internal sealed class WaterCultistBody : CultistBody
{
    protected override Color Robe => Hues.Sea;
}

/// <summary>Of the body sect, who does the cooking.</summary>
internal sealed class BodyCultistBody : CultistBody
{
    protected override Color Robe => Hues.Blood.Paled(0.1f);
}

/// <summary>Mother Verse, the cult's high priestess on the moon, in violet.</summary>
internal sealed class MotherVerseBody : CultistBody
{
    protected override Color Robe => Hues.Violet;
}

/// <summary>Of the soul sect, who sings in the chapel.</summary>
internal sealed class SoulCultistBody : CultistBody
{
    protected override Color Robe => Hues.Plum.Paled(0.25f);
}

/// <summary>Father Big, head of the cult, in gold.</summary>
internal sealed class FatherBigBody : CultistBody
{
    protected override Color Robe => Hues.Gold.Shaded(0.1f);
}

/// <summary>The conclave's rank and file, in the grey of the White Circle.</summary>
internal sealed class ConclaveCultistBody : CultistBody
{
    protected override Color Robe => Hues.Stone.Paled(0.35f);
}

/// <summary>The chanter who leads the singing, in a hungry shade of mustard.</summary>
internal sealed class ChanterBody : CultistBody
{
    protected override Color Robe => Hues.Gold.Paled(0.2f);
}

/// <summary>The pontiff of the White Circle, in white, under a tall golden mitre.</summary>
internal sealed class PontiffBody : CultistBody
{
    protected override Color Robe => Color.White.Shaded(0.08f);

    protected override void Headdress(MeshBuilder m) =>
        m.At(0, 1.9f, -0.04f)
            .Cone(0.2f, 0.55f, 6, Hues.Gold)
            .At(0, 2.05f, 0.15f)
            .Star(0.07f, 4, 0.03f, Hues.Ember.Glowing(0.6f));
}

/// <summary>Of the spirit sect, who keeps the door of the dance club.</summary>
internal sealed class SpiritCultistBody : CultistBody
{
    protected override Color Robe => Hues.Mint.Shaded(0.15f);
}

/// <summary>The Elder Zedoz, eldest of the cult, in robes as pale as the starlight he waits in.</summary>
internal sealed class ElderZedozBody : CultistBody
{
    protected override Color Robe => Hues.Violet.Paled(0.45f);
}
