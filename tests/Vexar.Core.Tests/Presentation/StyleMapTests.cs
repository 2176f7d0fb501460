/*
 * Checks how a style entry recolours a subject colour through ModColor. Each row of Bends pairs an
 * entry with an input and the expected colour, and the one theory compares the channels within
 * 1e-4, since a trip through hue, saturation and value rounds. Results must come back fully
 * opaque, whatever alpha went in.
 */
using Entry = Vexar.Core.Presentation.MatStyleMap.ShaderColorPropStyle;

namespace Vexar.Core.Tests;

public sealed class StyleMapTests
{
    /// <summary>
    /// Hue 30 at full saturation and brightness. The alpha of 0.25 is there to be replaced by 1.
    /// The override row sets no number of its own, so its expected 0.7 is the entry's default
    /// override.
    /// </summary>
    private static readonly Color Orange = new(1, 0.5f, 0, 0.25f);

    public static TheoryData<string, Entry, Color, Color> Bends =>
        new()
        {
            { "untouched but opaque", new Entry(), Orange, Orange with { A = 1 } },
            {
                "black stays black whatever its saturation",
                new Entry { SaturationMode = MatStyleMap.ColorMode.UseOverride },
                Color.Black,
                Color.Black
            },
            // Hue 350 turned by 30 wraps past 360 by the period 361, to 19.
            {
                "hue wraps",
                new Entry { HueDelta = 30 },
                ColorMore.ColorFromHsv(350, 1, 1, 1),
                ColorMore.ColorFromHsv(19, 1, 1, 1)
            },
            {
                "saturation is held to its bounds",
                new Entry { SaturationDelta = 0.6f, SaturationMax = 0.8f },
                ColorMore.ColorFromHsv(120, 0.5f, 1, 1),
                ColorMore.ColorFromHsv(120, 0.8f, 1, 1)
            },
            {
                "a value override replaces the brightness",
                new Entry { ValueMode = MatStyleMap.ColorMode.UseOverride },
                Orange,
                ColorMore.ColorFromHsv(30, 1, 0.7f, 1)
            },
        };

    [Theory]
    [MemberData(nameof(Bends))]
    public void AStyleColourIsBentInHueSaturationAndValue(string why, Entry entry, Color subject, Color expected)
    {
        var bent = entry.ModColor(subject);
        Assert.True(
            MathF.Abs(bent.R - expected.R) < 1e-4f
                && MathF.Abs(bent.G - expected.G) < 1e-4f
                && MathF.Abs(bent.B - expected.B) < 1e-4f
                && bent.A == 1,
            $"{why}: {bent} is not {expected}"
        );
    }
}
