namespace Vexar.Core.Encounter;

/// <summary>A ring of separate pips, as for mana. Its fill and its highlight are counted in pips.</summary>
public sealed class MandalaPipRing(
    string debugName,
    int priority,
    bool keepWhenMinimized,
    string titleText,
    Option<Sprite> icon,
    float fill,
    float relativeThickness,
    MandalaPip[] pips,
    float highlightStart,
    float highlightEnd,
    float highlightScale
) : MandalaRingBase(debugName, priority, keepWhenMinimized, titleText, icon, fill, relativeThickness)
{
    public Bindable<MandalaPip[]> Pips { get; } = new(pips);
    public Bindable<float> HighlightStart { get; } = new(highlightStart);
    public Bindable<float> HighlightEnd { get; } = new(highlightEnd);
    public Bindable<float> HighlightScale { get; } = new(highlightScale);

    /// <summary>Takes the ring off its mandala when cancelled.</summary>
    public sealed class Token(Action? cancel, MandalaPipRing ring) : CancelToken(cancel)
    {
        public MandalaPipRing Ring => ring;
    }
}
