/*
 * Turns one float into a tooltip line, a change line, an icon and extra text. The model holds the
 * wording and styles and can be shared, while each ref holds a value and the id of its model.
 * Callers resolve the model through AmbiguousTooltipId and pass it back into the ref's methods,
 * which answer with nothing if it is not a FloatTooltipModel. Shared steps are left to
 * TooltipSteps.
 */
using static System.FormattableString;

namespace Vexar.Core.Ui;

/// <summary>A line with one number in it, whose feeling and icon follow the number's sign.</summary>
public sealed class FloatTooltipModel : ContentRecord<FloatTooltipModel>, ITooltipModel
{
    public LocId Text { get; set; }

    /// <summary>Whether negative values have a wording of their own, which then carries the sign.</summary>
    public bool NegativeValueTextEnabled { get; set; }
    /// <summary>
    /// Read only when NegativeValueTextEnabled is set and the value is below zero; zero uses Text.
    /// </summary>
    public LocId NegativeValueText { get; set; }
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
    /// Takes the number as an argument because it judges both a plain value and the change between
    /// two values.
    /// </summary>
    internal TooltipVibe VibeOf(float value) =>
        TooltipSteps.VibeOf(value, PositiveValueVibe, ZeroValueVibe, NegativeValueVibe);
}

/// <summary>The number for a line.</summary>
public sealed class FloatTooltipRef : TooltipRef
{
    public Id<FloatTooltipModel> TooltipId;
    public float Value;
    public override Id<ITooltipModel> AmbiguousTooltipId => TooltipSteps.Ambiguous(TooltipId);

    public override Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out FloatTooltipModel? model) ? Describe(model, locRepo).Some() : default;

    public override Option<TooltipDeltaInfo> GetDeltaInfo(
        ITooltipModel m,
        TooltipRef deltaOldRef,
        ILocRepo locRepo,
        IContentRepo contentRepo
    )
    {
        // Both the model and the older ref must be of the float kind, since values of different
        // kinds of tooltip cannot be subtracted.
        if (
            !TooltipSteps.Accepts(this, m, out FloatTooltipModel? model)
            || !TooltipSteps.Accepts(this, deltaOldRef, out FloatTooltipRef? old)
        )
            return default;
        // Newer minus older: going from 8 to 5 gives -3 and takes the negative vibe, although 5
        // alone would be positive. Both lines are worded with this ref's model.
        var change = Value - old.Value;
        return TooltipSteps.Delta(
            change,
            model.NumberStyle,
            model.VibeOf(change),
            Describe(model, locRepo),
            old.Describe(model, locRepo)
        );
    }

    public override Option<string> GetAdditionalText(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out FloatTooltipModel? model)
            ? TooltipSteps.Lines(TooltipSteps.ExpandedEntries(model.ExpandedTooltips, locRepo, contentRepo))
            : default;

    /// <summary>
    /// Follows the sign of the value itself, also where the line words a loss without a sign.
    /// </summary>
    public override Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out FloatTooltipModel? model)
            ? TooltipSteps.IconOf(Value, model.PositiveIcon, model.NegativeIcon)
            : default;

    public override bool MatchesId(TooltipRef? other) => other is FloatTooltipRef same && same.TooltipId == TooltipId;

    /// <summary>
    /// Leaves out the tooltip id, so two refs of different models can match here; MatchesId answers
    /// that part. The tolerance keeps rounding noise from counting as a change.
    /// </summary>
    public override bool MatchesValue(TooltipRef? other) =>
        other is FloatTooltipRef same && Value.TolerantEquals(same.Value, 0.0001f);

    /// <summary>
    /// Invariant formatting keeps the decimal point the same under every culture.
    /// </summary>
    public override string ToString() => Invariant($"{GetType().Name} @ {TooltipId} {Value}");

    /// <summary>
    /// The vibe is judged from the signed value, so a loss of 20 shown as "20" still gets the
    /// negative vibe.
    /// </summary>
    private TooltipInfo Describe(FloatTooltipModel model, ILocRepo locRepo)
    {
        // A wording of its own for a loss says the sign, so the number beside it shows none: "Lose 20 health".
        var (pattern, number) =
            Value < 0 && model.NegativeValueTextEnabled
                ? (model.NegativeValueText, (-Value).ToStyleStr(model.NumberStyle, TooltipSignStyle.AlwaysHide))
                : (model.Text, Value.ToStyleStr(model.NumberStyle, model.SignStyle));
        return new(locRepo.Get(pattern, [number]), number.Some(), model.VibeOf(Value));
    }
}
