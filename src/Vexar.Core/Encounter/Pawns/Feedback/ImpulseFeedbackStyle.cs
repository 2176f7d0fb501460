/*
 * Bundles the text around a piece of feedback, its duration, colours and optional icon into one
 * immutable value. The shorter constructors chain down to the positional one, which derives the
 * flash colour from the main colour; those taking a HexStyle then overwrite it from the secondary
 * colour.
 */
namespace Vexar.Core.Encounter;

/// <summary>How feedback looks: it starts in the flash colour and settles to the other.</summary>
public readonly record struct ImpulseFeedbackStyle(
    string Prefix,
    string Suffix,
    float Duration,
    Color Color,
    Option<AssetId<Sprite>> Icon
)
{
    private const float DefaultDuration = 1.4f;

    public static readonly ImpulseFeedbackStyle DefaultNeutral = new(Color.White, DefaultDuration);
    public static readonly ImpulseFeedbackStyle DefaultScary = new(Palette.ScaryRed, DefaultDuration);
    public static readonly ImpulseFeedbackStyle DefaultHappy = new(Palette.HappyGreen, DefaultDuration);

    public ImpulseFeedbackStyle(Color color, float duration)
        : this("", "", duration, color, default) { }

    public ImpulseFeedbackStyle(HexStyle style, float duration)
        : this("", "", duration, style.Color, default) =>
        FlashColor = style.SecondaryColor.GetWithDeltaHsv(0, -0.2f, 0.2f);

    public ImpulseFeedbackStyle(HexStyle style, float duration, AssetId<Sprite> icon)
        : this(style, duration) => Icon = icon.SomeIfValid();

    /// <summary>
    /// Worked out once at construction, so a with-expression that changes Color keeps the old flash
    /// colour, and a default value never runs this.
    /// </summary>
    public Color FlashColor { get; init; } = Color.GetWithDeltaHsv(0, -0.1f, 0.1f);
}
