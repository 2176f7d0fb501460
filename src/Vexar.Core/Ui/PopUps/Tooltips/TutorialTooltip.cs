namespace Vexar.Core.Ui;

/// <summary>The body of a tutorial, shown as a tooltip.</summary>
public sealed class TutorialTooltipModel : TooltipModel<TutorialTooltipModel>
{
    public Id<TutorialModel> TutorialId { get; set; }
}

/// <summary>A use of a tutorial's body.</summary>
public sealed class TutorialTooltipRef : TooltipRef<TutorialTooltipModel>
{
    public override Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        Accepts(m, out TutorialTooltipModel? model)
        && contentRepo.TryGetOut(model.TutorialId, out var tutorial)
        && locRepo.TryGet(tutorial.BodyLoc) is { HasVal: true, Val: var body }
            ? new TooltipInfo(body, default, TooltipVibe.Neutral).Some()
            : default;

    public override Option<string> GetAdditionalText(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        default;
}
