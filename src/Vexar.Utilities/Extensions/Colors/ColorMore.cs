using System.Globalization;

namespace Vexar.Utilities;

/// <summary>Hexadecimal colour texts, rich-text tags, and changes of alpha, brightness and hue.</summary>
public static partial class ColorMore
{
    /// <summary>Reads RRGGBB or RRGGBBAA after an optional 0x and #. A bad text is logged and gives magenta.</summary>
    public static Color ColorFromHex(string hex)
    {
        if (hex.StartsWith("0x", StringComparison.Ordinal))
            hex = hex[2..];
        if (hex.StartsWith('#'))
            hex = hex[1..];
        try
        {
            return Color.FromBytes(Pair(0), Pair(2), Pair(4), hex.Length == 8 ? Pair(6) : byte.MaxValue);
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException)
        {
            Log.Error($"error parsing color '{hex}': '{e.Message}'");
            return Color.Magenta;
        }

        byte Pair(int start) => byte.Parse(hex.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    /// <summary>RRGGBB with each channel truncated, where <see cref="Color.ToHex"/> rounds.</summary>
    public static string ToHex(Color color) => HexPair(color.R) + HexPair(color.G) + HexPair(color.B);

    public static string ToHexWithAlpha(this Color color) => ToHex(color) + HexPair(color.A);

    public static string WithColorTag(this string str, Color c) => $"<color=#{ToHex(c)}>{str}</color>";

    /// <summary>The colour's numbers, shown in that colour, written the same whatever the player's culture.</summary>
    public static string ToColorString(this Color c) =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({c.R:F3}, {c.G:F3}, {c.B:F3}, {c.A:F3})").WithColorTag(c);

    public static Color WithZeroAlpha(this Color color) => color.WithAlpha(0);

    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>Scales the channels so that the largest is the brightness. The result is opaque.</summary>
    public static Color WithBrightness(this Color color, float brightness) =>
        color.WithAlphaAndBrightness(1, brightness);

    public static Color WithAlphaAndBrightness(this Color color, float alpha, float brightness) =>
        (color / color.GetBrightness() * brightness).WithAlpha(alpha);

    public static Color AverageColorSet(this IEnumerable<Color> colors)
    {
        var (sum, count) = (Color.Clear, 0);
        foreach (var color in colors)
            (sum, count) = (sum + color, count + 1);
        return sum / count;
    }

    /// <summary>Blends, then raises all four channels to the power 2.2.</summary>
    public static Color LerpAndLinearize(Color a, Color b, float t)
    {
        const float Gamma = 2.2f;
        var mix = Color.Mix(a, b, t);
        return new(MathF.Pow(mix.R, Gamma), MathF.Pow(mix.G, Gamma), MathF.Pow(mix.B, Gamma), MathF.Pow(mix.A, Gamma));
    }

    private static string HexPair(float channel) => $"{(int)(channel * 255):X2}";
}
