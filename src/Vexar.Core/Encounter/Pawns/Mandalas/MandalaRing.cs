/*
 * Carries the live state of one continuous ring, with fill, thickness and edges inherited from its
 * base. Apart from the name, priority and minimize flag, the constructor arguments are only
 * starting values for bindables and change later through them. MandalaBlock.Add hands back the
 * token that removes the ring. RadialMandala draws rings of this type alone and logs an error for
 * others.
 */
namespace Vexar.Core.Encounter;

/// <summary>A ring that is filled from 0 to 1, as for health.</summary>
public sealed class MandalaRing(
    string debugName,
    int priority,
    bool keepWhenMinimized,
    string titleText,
    Option<Sprite> icon,
    string valueText,
    float fill,
    bool flashWhenLow,
    float relativeThickness,
    Color brightColor,
    Color mainColor,
    Color darkColor,
    Color textColor,
    Texture? uvOverlay,
    Texture? polarOverlay
) : MandalaRingBase(debugName, priority, keepWhenMinimized, titleText, icon, fill, relativeThickness)
{
    public Bindable<string> ValueText { get; } = new(valueText);
    public Bindable<bool> FlashWhenLow { get; } = new(flashWhenLow);
    public Bindable<Color> BrightColor { get; } = new(brightColor);
    public Bindable<Color> MainColor { get; } = new(mainColor);
    public Bindable<Color> DarkColor { get; } = new(darkColor);
    public Bindable<Color> TextColor { get; } = new(textColor);
    public Bindable<Texture?> UvOverlay { get; } = new(uvOverlay);
    public Bindable<Texture?> PolarOverlay { get; } = new(polarOverlay);

    /// <summary>Takes the ring off its mandala when cancelled.</summary>
    public sealed class Token(Action? cancel, MandalaRing ring) : CancelToken(cancel)
    {
        public MandalaRing Ring => ring;
    }
}
