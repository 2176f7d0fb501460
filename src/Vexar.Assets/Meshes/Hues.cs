namespace Vexar.Assets;

/// <summary>The paint box of the world. Things that share it look as if they belong together.</summary>
public static class Hues
{
    public static Color Ink { get; } = Color.FromRgb(0x1D1640);
    public static Color Plum { get; } = Color.FromRgb(0x53308F);
    public static Color Violet { get; } = Color.FromRgb(0x8B5CF0);
    public static Color Pink { get; } = Color.FromRgb(0xFF7AC6);
    public static Color Blood { get; } = Color.FromRgb(0xE23D55);
    public static Color Ember { get; } = Color.FromRgb(0xFF8A3D);
    public static Color Gold { get; } = Color.FromRgb(0xFCC44B);
    public static Color Slime { get; } = Color.FromRgb(0xA9E34B);
    public static Color Leaf { get; } = Color.FromRgb(0x45BE6B);
    public static Color Pine { get; } = Color.FromRgb(0x1F8467);
    public static Color Mint { get; } = Color.FromRgb(0x4AE5A2);
    public static Color Ice { get; } = Color.FromRgb(0xA8ECFF);
    public static Color Sea { get; } = Color.FromRgb(0x3F8FEA);
    public static Color Bone { get; } = Color.FromRgb(0xF5ECD7);
    public static Color Sand { get; } = Color.FromRgb(0xE3BE86);
    public static Color Wood { get; } = Color.FromRgb(0x9A5F3C);
    public static Color Stone { get; } = Color.FromRgb(0x9892B5);
    public static Color Iron { get; } = Color.FromRgb(0x55527A);

    extension(Color color)
    {
        /// <summary>The colour in shadow, which leans to indigo rather than to black.</summary>
        public Color Shaded(float amount = 0.3f) => Color.Mix(color, Ink with { A = color.A }, amount);

        public Color Paled(float amount = 0.3f) => Color.Mix(color, Color.White with { A = color.A }, amount);

        /// <summary>A paint that shines by itself: eyes, flames, screens, runes.</summary>
        public Paint Glowing(float glow = 1) => new(color, Glow: glow);

        /// <summary>
        /// A paint that shines in its own colour as far as its renderer's emission value says, so that a thing can
        /// brighten and dim: the lucky cat with its happiness.
        /// </summary>
        public Paint Emitting(float amount = 1) => new(color, Emission: new(amount, 0, 0));
    }
}
