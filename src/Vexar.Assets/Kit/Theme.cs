namespace Vexar.Assets;

/// <summary>The colours and measures of the interface. Measures are canvas units, of which a screen has 1080 by 1920.</summary>
public static class Theme
{
    public const float Gap = 16;
    public const float Pad = 32;
    public const float Margin = 48;

    /// <summary>The height of a control, and the least side of anything that is pressed.</summary>
    public const float Touch = 112;
    public const float IconSize = 72;
    public const float SlotSize = 176;

    /// <summary>The strip at the bottom of a screen that is kept free for the way back.</summary>
    public const float Footer = 224;

    /// <summary>How much of a full screen's top the user header's strip covers.</summary>
    public const float UserHeaderStrip = 150;

    public const float TitleSize = 68;
    public const float HeadingSize = 48;
    public const float TextSize = 38;
    public const float SmallSize = 32;

    /// <summary>The darkest ground; also text on a bright face, and the outline of text over the world.</summary>
    public static Color Night { get; } = Color.FromRgb(0x0E0A24);
    public static Color Well { get; } = Color.FromRgb(0x140F33);
    public static Color Panel { get; } = Color.FromRgb(0x241B54);
    public static Color Raised { get; } = Color.FromRgb(0x352A75);
    public static Color Edge { get; } = Color.FromRgb(0x9C8BFF);
    public static Color Scrim { get; } = Night with { A = 0.78f };

    public static Color Text { get; } = Color.FromRgb(0xF6F1FF);
    public static Color Faint { get; } = Color.FromRgb(0xB7ADE6);
    public static Color Disabled { get; } = Color.FromRgb(0x8A84A8);

    /// <summary>For the one main action of a screen.</summary>
    public static Color Accent => Palette.HappyGreen;
    public static Color Danger => Palette.ScaryRed;
    public static Color Gold => Palette.WarningYellow;
    public static Color Info => Palette.QuestionBlue;
    public static Color Magic { get; } = Color.FromRgb(0xFF7AD9);
}
