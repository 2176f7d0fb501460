using System.Globalization;

namespace Vexar.Basics;

/// <summary>A colour in gamma space with straight alpha; channels normally lie in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color White => new(1f, 1f, 1f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator *(float factor, Color color) => color * factor;

    public static Color operator /(Color color, float divisor) => FromVector(color.ToVector() / divisor);

    // Written out, not left to the record, so that a colour keeps its own equality wherever values are otherwise compared
    // field by field: each channel by the float's own rule, so a NaN channel equals a NaN channel.
    public readonly bool Equals(Color other) =>
        R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    // The same in every run, as the record's own hash was.
    public override readonly int GetHashCode() =>
        unchecked(((R.GetHashCode() * 31 + G.GetHashCode()) * 31 + B.GetHashCode()) * 31 + A.GetHashCode());

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour written as <c>0xRRGGBB</c>.</summary>
    public static Color FromRgb(uint rgb, float alpha = 1f) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with
        {
            A = alpha,
        };

    /// <summary>A colour from hue, saturation and value, each in 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            var sector = Maths.Wrap(offset + hue * 6f, 6f);
            return value - value * saturation * Maths.Clamp01(MathF.Min(sector, 4f - sector));
        }
    }

    /// <inheritdoc cref="TryParse"/>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA in hexadecimal, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.StartsWith('#'))
            text = text[1..];
        if (text.Length is not (3 or 4 or 6 or 8))
            return false;
        var digits = text.Length > 4 ? 2 : 1;
        Span<byte> channels = [255, 255, 255, 255];
        for (var i = 0; i * digits < text.Length; i++)
        {
            if (!byte.TryParse(text.Slice(i * digits, digits), NumberStyles.AllowHexSpecifier, null, out channels[i]))
                return false;
            if (digits == 1)
                channels[i] *= 0x11;
        }
        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1.</summary>
    public static Color Mix(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The channels as bytes, red in the lowest: RGBA in memory order.</summary>
    public readonly uint ToPacked() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>RRGGBB or RRGGBBAA in capitals, without a '#'.</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{(withAlpha ? $"{ToByte(A):X2}" : "")}";

    /// <summary>Hue, saturation and value, each in 0..1.</summary>
    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        var spread = value - MathF.Min(R, MathF.Min(G, B));
        if (spread <= 0f)
            return (0f, 0f, value);
        var sector =
            value == R ? (G - B) / spread
            : value == G ? 2f + (B - R) / spread
            : 4f + (R - G) / spread;
        return (Maths.Wrap(sector / 6f, 1f), spread / value, value);
    }

    public readonly Color ToLinear() => new(Decode(R), Decode(G), Decode(B), A);

    public readonly Color ToGamma() => new(Encode(R), Encode(G), Encode(B), A);

    private static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);

    private static float Decode(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float Encode(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
}
