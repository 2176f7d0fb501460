/*
 * Shows a fixed text with a feeling and an optional icon, with no numbers to fill in. The
 * reference names its model by TooltipId, and the queries that read a model check its class first.
 * With no value to compare, there is never a delta, and two uses differ only by their identifier.
 */
namespace Vexar.Core.Ui;

/// <summary>A fixed line of text.</summary>
public sealed class SimpleTooltipModel : ContentRecord<SimpleTooltipModel>, ITooltipModel
{
    public LocId Text { get; set; }
    /// <summary>
    /// Neutral when left unset, since that is the enum's zero value.
    /// </summary>
    public TooltipVibe Vibe { get; set; }
    public AssetId<Sprite> Icon { get; set; } = MissingAssetId.Sprite;

    [AllowDuplicate]
    public TooltipRef[] ExpandedTooltips { get; set; } = [];
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
}

/// <summary>A use of a fixed line.</summary>
public sealed class SimpleTooltipRef : TooltipRef
{
    public Id<SimpleTooltipModel> TooltipId;
    public override Id<ITooltipModel> AmbiguousTooltipId => TooltipSteps.Ambiguous(TooltipId);

    /// <summary>
    /// The short form stays empty, so a tooltip that lists this one in its ExpandedTooltips shows
    /// the whole text instead.
    /// </summary>
    public override Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out SimpleTooltipModel? model)
            ? new TooltipInfo(locRepo.Get(model.Text, []), default, model.Vibe).Some()
            : default;

    // A fixed line does not change.
    public override Option<TooltipDeltaInfo> GetDeltaInfo(
        ITooltipModel m,
        TooltipRef deltaOldRef,
        ILocRepo locRepo,
        IContentRepo contentRepo
    ) => default;

    /// <summary>
    /// Goes one level deep: each expanded tooltip adds its own info, not its own additional text.
    /// When no entry yields a text, the result is nothing.
    /// </summary>
    public override Option<string> GetAdditionalText(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out SimpleTooltipModel? model)
            ? TooltipSteps.Lines(TooltipSteps.ExpandedEntries(model.ExpandedTooltips, locRepo, contentRepo))
            : default;

    public override Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out SimpleTooltipModel? model) ? model.Icon.SomeIfValid() : default;

    public override bool MatchesId(TooltipRef? other) => other is SimpleTooltipRef same && same.TooltipId == TooltipId;

    /// <summary>
    /// True even for null or another kind of tooltip, so it only tells something together with
    /// MatchesId.
    /// </summary>
    public override bool MatchesValue(TooltipRef? other) => true;

    public override string ToString() => $"{GetType().Name} @ {TooltipId}";
}
