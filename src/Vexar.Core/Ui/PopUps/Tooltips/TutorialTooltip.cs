/*
 * Shows the body text of a tutorial as a tooltip. The reference names a tooltip model, which in
 * turn names the tutorial, so the text is reached by two lookups in the content and one in the
 * translations. Only GetInfo reads the model; the other queries have fixed answers.
 */
namespace Vexar.Core.Ui;

/// <summary>The body of a tutorial, shown as a tooltip.</summary>
public sealed class TutorialTooltipModel : ContentRecord<TutorialTooltipModel>, ITooltipModel
{
    public Id<TutorialModel> TutorialId { get; set; }

    [AllowDuplicate]
    public TooltipRef[] ExpandedTooltips { get; set; } = [];
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
}

/// <summary>A use of a tutorial's body.</summary>
public sealed class TutorialTooltipRef : TooltipRef
{
    public Id<TutorialTooltipModel> TooltipId;
    public override Id<ITooltipModel> AmbiguousTooltipId => TooltipSteps.Ambiguous(TooltipId);

    /// <summary>
    /// Each step needs the one before: the class check gives the TutorialId, the tutorial gives
    /// BodyLoc, and that gives the text. If any fails, the result is nothing, and only a wrong
    /// class is logged here. TryGet is used so that a missing translation hides the tooltip.
    /// </summary>
    public override Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        TooltipSteps.Accepts(this, m, out TutorialTooltipModel? model)
        && contentRepo.TryGetOut(model.TutorialId, out var tutorial)
        && locRepo.TryGet(tutorial.BodyLoc, []) is { HasVal: true, Val: var body }
            ? new TooltipInfo(body, default, TooltipVibe.Neutral).Some()
            : default;

    // A tutorial's body neither changes, nor has more to say, nor an icon.
    public override Option<TooltipDeltaInfo> GetDeltaInfo(
        ITooltipModel m,
        TooltipRef deltaOldRef,
        ILocRepo locRepo,
        IContentRepo contentRepo
    ) => default;

    public override Option<string> GetAdditionalText(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        default;

    public override Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        default;

    public override bool MatchesId(TooltipRef? other) =>
        other is TutorialTooltipRef same && same.TooltipId == TooltipId;

    /// <summary>
    /// There are no values to differ in, so this holds even for null; MatchesId tells tutorials
    /// apart.
    /// </summary>
    public override bool MatchesValue(TooltipRef? other) => true;

    public override string ToString() => $"{GetType().Name} @ {TooltipId}";
}
