namespace Vexar.Core.Ui;

/// <summary>A fixed line of text.</summary>
public sealed class SimpleTooltipModel : TooltipModel<SimpleTooltipModel>
{
    public LocId Text { get; set; }
    public TooltipVibe Vibe { get; set; }
    public AssetId<Sprite> Icon { get; set; } = MissingAssetId.Sprite;
}

/// <summary>A use of a fixed line.</summary>
public sealed class SimpleTooltipRef : TooltipRef<SimpleTooltipModel>
{
    public override Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        Accepts(m, out SimpleTooltipModel? model)
            ? new TooltipInfo(locRepo.Get(model.Text), default, model.Vibe).Some()
            : default;

    public override Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        Accepts(m, out SimpleTooltipModel? model) ? model.Icon.SomeIfValid() : default;
}
