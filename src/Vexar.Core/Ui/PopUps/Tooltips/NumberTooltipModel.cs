/*
 * Holds the wording, number styles, vibes and icons for tooltips judged by one number, and turns
 * such a number into each of them. NumberTooltipRef calls GetIcon with its own number and GetDelta
 * with the difference between two.
 */
namespace Vexar.Core.Ui;

/// <summary>A tooltip model whose feeling and icon follow the sign of a number.</summary>
public abstract class NumberTooltipModel<TSelf> : TooltipModel<TSelf>
    where TSelf : NumberTooltipModel<TSelf>
{
    public LocId Text { get; set; }
    public TooltipVibe PositiveValueVibe { get; set; } = TooltipVibe.Happy;
    public TooltipVibe ZeroValueVibe { get; set; } = TooltipVibe.Neutral;
    public TooltipVibe NegativeValueVibe { get; set; } = TooltipVibe.Scary;
    public TooltipNumberStyle NumberStyle { get; set; }
    public TooltipSignStyle SignStyle { get; set; }
    public AssetId<Sprite> PositiveIcon { get; set; } = MissingAssetId.Sprite;
    public AssetId<Sprite> NegativeIcon { get; set; } = MissingAssetId.Sprite;

    internal string Format(float value) => value.ToStyleStr(NumberStyle, SignStyle);

    /// <summary>
    /// The last arm takes zero, and also NaN, which fails both comparisons.
    /// </summary>
    internal TooltipVibe GetVibe(float value) =>
        value switch
        {
            > 0 => PositiveValueVibe,
            < 0 => NegativeValueVibe,
            _ => ZeroValueVibe,
        };

    /// <summary>
    /// Zero counts as positive here, unlike in GetVibe. An icon that is not valid gives an empty
    /// option.
    /// </summary>
    internal Option<AssetId<Sprite>> GetIcon(float value) => (value < 0 ? NegativeIcon : PositiveIcon).SomeIfValid();

    /// <summary>
    /// The sign is shown whatever SignStyle says, since a change without one could not be told from
    /// a value.
    /// </summary>
    internal Option<TooltipDeltaInfo> GetDelta(float change, TooltipInfo newer, TooltipInfo older) =>
        new TooltipDeltaInfo(
            change.ToStyleStr(NumberStyle, TooltipSignStyle.AlwaysShow),
            GetVibe(change),
            newer,
            older
        ).Some();
}
