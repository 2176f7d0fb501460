namespace Vexar.Core.Encounter;

/// <summary>
/// An icon at a mandala's rim. The icons of one layer share an arc, along which the mandala spreads them.
/// </summary>
public sealed class MandalaIcon(
    int layer,
    bool keepWhenMinimized,
    LocId titleLoc,
    LocId descriptionLoc,
    Vector2 normalizedPosition,
    float fill,
    float relativeScale,
    string label,
    Color fillColor,
    Color backgroundColor,
    IAssetRef<Sprite> fillSprite,
    IAssetRef<Sprite> backgroundSprite,
    Action? onSelect
)
{
    public Guid Id { get; } = Rand.NewGuid();

    /// <summary>A full icon, white on black, whose one sprite is both its fill and its background.</summary>
    public static MandalaIcon Plain(
        int layer,
        IAssetRef<Sprite> sprite,
        LocId title,
        LocId description,
        Action onSelect
    ) =>
        new(
            layer,
            keepWhenMinimized: false,
            title,
            description,
            Vector2.Zero,
            fill: 1,
            relativeScale: 1,
            label: "",
            Color.White,
            Color.Black,
            sprite,
            sprite,
            onSelect
        );

    public int Layer => layer;
    public bool KeepWhenMinimized => keepWhenMinimized;
    public Bindable<LocId> TitleLoc { get; } = new(titleLoc);
    public Bindable<LocId> DescriptionLoc { get; } = new(descriptionLoc);
    public Bindable<Vector2> NormalizedPosition { get; } = new(normalizedPosition);
    public Bindable<float> Fill { get; } = new(fill);
    public Bindable<float> RelativeScale { get; } = new(relativeScale);
    public Bindable<string> Label { get; } = new(label);
    public Bindable<Color> FillColor { get; } = new(fillColor);
    public Bindable<Color> BackgroundColor { get; } = new(backgroundColor);
    public Bindable<IAssetRef<Sprite>> FillSprite { get; } = new(fillSprite);
    public Bindable<IAssetRef<Sprite>> BackgroundSprite { get; } = new(backgroundSprite);
    public Option<Action> OnSelect { get; } = onSelect.Some();

    public override string ToString() =>
        $"{nameof(MandalaIcon)} '{Label}' fillColor: {FillColor}, bgColor: {BackgroundColor}";

    /// <summary>Takes the icon off its mandala when cancelled.</summary>
    public sealed class Token(Action? cancel, MandalaIcon icon) : CancelToken(cancel)
    {
        public MandalaIcon Icon => icon;
    }
}
