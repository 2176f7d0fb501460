/*
 * Pins down how colours are derived, blended and printed: the three-colour `HexStyle`, the dyes it
 * produces, the mandala colours and the fixed palette values. Derived colours are mostly compared
 * as hue, saturation, value and alpha through `Hsva`, because the rules are stated in those terms,
 * while colours that are given or blended are compared directly as RGBA. Some expected values are
 * computed from other palette entries, so those tests hold the relation between colours and not a
 * fixed shade.
 */
namespace Vexar.Core.Tests;

public sealed class PaletteTests
{
    /// <summary>
    /// Rounds hue to two places and saturation and value to three, so that float noise from the
    /// conversion does not break exact tuple comparison. Alpha is passed through unrounded.
    /// </summary>
    private static (float H, float S, float V, float A) Hsva(Color color)
    {
        // A grey has no hue of its own, so the colours fed through here are better judged on hue
        // only when they have some saturation.
        color.ColorToHsv(out var h, out var s, out var v);
        return (MathF.Round(h, 2), MathF.Round(s, 3), MathF.Round(v, 3), color.A);
    }

    // The two darker colours are a tenth and a fifth more saturated and darker, held within range, and opaque; the
    // bright one is the colour as it was given.
    [Fact]
    public void A_style_made_from_one_colour_derives_two_darker_opaque_ones()
    {
        // Rose has saturation 0.5 and value 0.5, so its darker colours come out at 0.6 and 0.4,
        // then 0.7 and 0.3. Red is already at saturation 1, which must not go past 1. Dim has a
        // value of only 0.05, so taking off 0.1 would go below zero and must stop at 0.
        var rose = new HexStyle(new Color(0.5f, 0.25f, 0.25f, 0.5f));
        var red = new HexStyle(new Color(1, 0, 0, 0.5f));
        var dim = new HexStyle(new Color(0.05f, 0.025f, 0.025f, 1));

        Assert.Equal(new Color(0.5f, 0.25f, 0.25f, 0.5f), rose.Color);
        Assert.Equal((0f, 0.6f, 0.4f, 1f), Hsva(rose.SecondaryColor));
        Assert.Equal((0f, 0.7f, 0.3f, 1f), Hsva(rose.DarkColor));
        Assert.Equal([(0f, 1f, 0.9f, 1f), (0f, 1f, 0.8f, 1f)], [Hsva(red.SecondaryColor), Hsva(red.DarkColor)]);
        Assert.Equal((0.5f, 1f), (red.Color.A, red.DarkColor.A));
        Assert.Equal([0f, 0f], [dim.SecondaryColor.GetBrightness(), dim.DarkColor.GetBrightness()]);
    }

    [Fact]
    public void A_blend_of_two_styles_holds_its_weight_between_them()
    {
        var a = new HexStyle(new Color(0, 0, 0, 0), new Color(1, 1, 1, 1), new Color(0, 1, 0, 1));
        var b = new HexStyle(new Color(1, 1, 1, 1), new Color(0, 0, 0, 0), new Color(1, 0, 0, 0.5f));

        // Weights outside 0 to 1 are held at the ends: -1 gives the first style and 2 the second,
        // with no extrapolation.
        Assert.Equal(a, HexStyle.Lerp(a, b, -1));
        Assert.Equal(b, HexStyle.Lerp(a, b, 2));
        // All four components of each colour blend, alpha included: the dark alphas 1 and 0.5 meet
        // at 0.75.
        Assert.Equal(
            new HexStyle(
                new Color(0.5f, 0.5f, 0.5f, 0.5f),
                new Color(0.5f, 0.5f, 0.5f, 0.5f),
                new Color(0.5f, 0.5f, 0, 0.75f)
            ),
            HexStyle.Lerp(a, b, 0.5f)
        );
    }

    // A style picks its colours by source, and dyes a material's red, green and blue channels with them, one each.
    [Fact]
    public void A_style_gives_its_colours_by_source_and_as_one_dye_for_each_of_three_channels()
    {
        var style = new HexStyle(Color.Red, Color.Green, Color.Blue);

        Assert.Equal(
            [Color.Red, Color.Green, Color.Blue],
            new[] { StyleColorSource.Bright, StyleColorSource.Mid, StyleColorSource.Dark }.Select(style.GetColor)
        );
        // Only 0 to 2 name a colour here; any other source has to throw and not fall back to one
        // of the three.
        Assert.Throws<UnhandledCaseException<StyleColorSource>>(() => style.GetColor((StyleColorSource)3));
        Assert.Equal(
            [$"Mult 0.5 {Color.Red} @ R", $"Mult 0.5 {Color.Green} @ G", $"Mult 0.5 {Color.Blue} @ B"],
            style.GetDyes(DyeColorMode.Mult, 0.5f).Select(dye => dye.ToString())
        );
        Assert.Equal($"Override 1 {new Color(1, 1, 1, 1)} @ RGBA", DyeChange.Default.ToString());
        // With all four channel flags off, the channel part prints as an underscore, so the text
        // keeps its shape.
        Assert.Equal(
            $"Add 2 {Color.Red} @ _",
            new DyeChange(DyeColorMode.Add, false, false, false, false, Color.Red, 2).ToString()
        );
        Assert.Equal($"bright: {Color.Red}, mid: {Color.Green}, dark: {Color.Blue}", style.ToString());
    }

    // Each ring colour keeps the hue; the flash and the light keep the saturation too and only brighten.
    [Fact]
    public void Mandala_colours_keep_the_hue_and_set_their_own_saturation_and_value()
    {
        var blue = new Color(0.2f, 0.4f, 0.8f, 0.3f);
        // The expected hue goes through the same rounding as the results. The input has saturation
        // 0.75, value 0.8 and alpha 0.3, so the flash keeps 0.75, rises to 0.95 and becomes
        // opaque.
        var hue = Hsva(blue).H;

        Assert.Equal(
            [
                (hue, 0.75f, 0.95f, 1f),
                (hue, 0.75f, 0.95f, 1f),
                (hue, 0.45f, 0.35f, 1f),
                (hue, 0.7f, 1f, 1f),
                (hue, 0.5f, 0.3f, 1f),
            ],
            new[]
            {
                Palette.GetMandalaFlashColor(blue),
                Palette.GetMandalaLightColor(blue),
                Palette.GetMandalaDarkColor(blue),
                Palette.GetMandalaRimColor(blue),
                Palette.GetMandalaOverlayColor(blue),
            }.Select(Hsva)
        );
    }

    [Fact]
    public void The_derived_palette_values_follow_from_the_colours_they_are_made_of()
    {
        Assert.Equal(("#7F7F7F", "#B2B2B2"), (Palette.HalfClearCode, Palette.PlayerNavigationOptionDeselectedCode));
        Assert.Equal(Color.Mix(Palette.CategorySelectedColor, new(0, 0, 0, 1), 0.3f), Palette.CategoryDeselectedColor);
        var warning = HexStyle.WarningDefault;
        Assert.Equal(Palette.WarningYellow, warning.Color);
        // The error style shares both darker colours with the warning style and differs in the
        // bright one, so changing the warning's darker colours must change both styles.
        Assert.Equal(
            new HexStyle(ColorMore.ColorFromHex("FA9191"), warning.SecondaryColor, warning.DarkColor),
            HexStyle.ErrorDefault
        );
        // These defaults keep an alpha of 64/255, about a quarter, unlike the opaque colours
        // derived from a single colour.
        Assert.Equal(new Color(180 / 255f, 25 / 255f, 50 / 255f, 64 / 255f), warning.SecondaryColor);
        var notice = HexStyle.NotificationDefault;
        Assert.Equal(new Color(36 / 255f, 83 / 255f, 90 / 255f, 64 / 255f), notice.SecondaryColor);
        Assert.Equal(notice.SecondaryColor, notice.DarkColor);

        var flash = CommonMatProps.FlashScale;
        // The hash code is the shader property identifier itself, so a key hashes without touching
        // its name.
        Assert.Equal((ShaderProperty.Id("_FlashScale"), flash.Hash), (flash.Hash, flash.GetHashCode()));
        Assert.Equal(("_FlashScale", ""), (flash.ToString(), default(MatPropKey).ToString()));
        // A key's identifier is made with it from its name, so the name cannot be swapped afterwards.
        Assert.True(typeof(MatPropKey).GetField(nameof(MatPropKey.Name))!.IsInitOnly);
    }
}
