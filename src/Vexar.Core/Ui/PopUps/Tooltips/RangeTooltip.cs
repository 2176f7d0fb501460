/*
 * Words a tooltip whose value is a span between two numbers. The model holds the text, number
 * styles, feelings and icons, while the reference holds the two numbers and names its model by
 * TooltipId. Each query is handed a model already looked up, checks its class with
 * TooltipSteps.Accepts, and gives nothing on a mismatch. Info and delta both go through Describe,
 * so the newer and older ranges are worded alike.
 */
using static System.FormattableString;

namespace Vexar.Core.Ui;

/// <summary>A line with a lowest and a highest number in it, whose feeling and icon follow their midpoint.</summary>
public sealed class RangeTooltipModel : ContentRecord<RangeTooltipModel>, ITooltipModel
{
    public LocId Text { get; set; }
    public TooltipVibe PositiveValueVibe { get; set; } = TooltipVibe.Happy;
    public TooltipVibe ZeroValueVibe { get; set; } = TooltipVibe.Neutral;
    public TooltipVibe NegativeValueVibe { get; set; } = TooltipVibe.Scary;
    public TooltipNumberStyle NumberStyle { get; set; }
    public TooltipSignStyle SignStyle { get; set; }
    public AssetId<Sprite> PositiveIcon { get; set; } = MissingAssetId.Sprite;
    public AssetId<Sprite> NegativeIcon { get; set; } = MissingAssetId.Sprite;

    [AllowDuplicate]
    public TooltipRef[] ExpandedTooltips { get; set; } = [];
    public Id<ContentKeyword>[] Keywords { get; set; } = [];

    /// <summary>
    /// Judges a midpoint and also a change between two uses, so a range that rises from -5 to -3
    /// takes PositiveValueVibe for its change though it still lies below zero.
    /// </summary>
    internal TooltipVibe VibeOf(float value) =>
        TooltipSteps.VibeOf(value, PositiveValueVibe, ZeroValueVibe, NegativeValueVibe);
}

/// <summary>The range for a line, which is judged by its midpoint.</summary>
public sealed class RangeTooltipRef : TooltipRef
{
    public Id<RangeTooltipModel> TooltipId;
    public float RangeMin;
    public float RangeMax;
    public override Id<ITooltipModel> AmbiguousTooltipId => TooltipSteps.Ambiguous(TooltipId);

    private float Midpoint => (RangeMin + RangeMax) * 0.5f;

    public override Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out RangeTooltipModel? model) ? Describe(model, locRepo).Some() : default;

    public override Option<TooltipDeltaInfo> GetDeltaInfo(
        ITooltipModel m,
        TooltipRef deltaOldRef,
        ILocRepo locRepo,
        IContentRepo contentRepo
    )
    {
        // The older reference is checked only once the model has passed. Its TooltipId is not
        // compared, so both uses are worded with this one model.
        if (
            !TooltipSteps.Accepts(this, m, out RangeTooltipModel? model)
            || !TooltipSteps.Accepts(this, deltaOldRef, out RangeTooltipRef? old)
        )
            return default;
        // Half the sum of both ends' changes is the shift of the midpoint: from 2-4 to 3-7 it is
        // (1 + 3) * 0.5 = 2. Even widening, such as 2-4 to 1-5, gives 0 and so ZeroValueVibe.
        var change = ((RangeMin - old.RangeMin) + (RangeMax - old.RangeMax)) * 0.5f;
        return TooltipSteps.Delta(
            change,
            model.NumberStyle,
            model.VibeOf(change),
            Describe(model, locRepo),
            old.Describe(model, locRepo)
        );
    }

    public override Option<string> GetAdditionalText(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out RangeTooltipModel? model)
            ? TooltipSteps.Lines(TooltipSteps.ExpandedEntries(model.ExpandedTooltips, locRepo, contentRepo))
            : default;

    /// <summary>
    /// A midpoint of exactly zero, as for -2 to 2, takes PositiveIcon, although its feeling is
    /// ZeroValueVibe.
    /// </summary>
    public override Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out RangeTooltipModel? model)
            ? TooltipSteps.IconOf(Midpoint, model.PositiveIcon, model.NegativeIcon)
            : default;

    public override bool MatchesId(TooltipRef? other) => other is RangeTooltipRef same && same.TooltipId == TooltipId;

    /// <summary>
    /// Compares the numbers alone, so ranges of two different models can match here; MatchesId
    /// covers the model.
    /// </summary>
    public override bool MatchesValue(TooltipRef? other) =>
        other is RangeTooltipRef same
        && RangeMin.TolerantEquals(same.RangeMin, 0.0001f)
        && RangeMax.TolerantEquals(same.RangeMax, 0.0001f);

    public override string ToString() => Invariant($"{GetType().Name} @ {TooltipId} ({RangeMin} - {RangeMax})");

    private TooltipInfo Describe(RangeTooltipModel model, ILocRepo locRepo)
    {
        // Each end is styled and signed by itself: -1 and 3 as integers with OnlyShowNegative give
        // the short form "-1 - 3".
        var (low, high) = (
            RangeMin.ToStyleStr(model.NumberStyle, model.SignStyle),
            RangeMax.ToStyleStr(model.NumberStyle, model.SignStyle)
        );
        return new(locRepo.Get(model.Text, [low, high]), $"{low} - {high}".Some(), model.VibeOf(Midpoint));
    }
}
