namespace Vexar.Engine;

/// <summary>A colour as a texture stores it: one byte for each channel, with straight alpha.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static Pixel From(Color color)
    {
        var packed = color.ToPacked();
        return new Pixel((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
    }

    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
