namespace Vexar.Assets;

/// <summary>The look of a face under the standard shader. A plain colour converts to it.</summary>
/// <param name="Color">The face's own colour.</param>
/// <param name="Dye">How much of each of the four dyes (r, g, b, a) multiplies the colour.</param>
/// <param name="Emission">How much of each of the three emission colours (r, g, b) covers it.</param>
/// <param name="Glow">From 0, lit like anything else, to 1, shining in its own colour.</param>
public readonly record struct Paint(Color Color, Vector4 Dye = default, Vector3 Emission = default, float Glow = 0)
{
    public static implicit operator Paint(Color color) => new(color);
}
