namespace Vexar.Core.Ui;

/// <summary>A use of a number's tooltip: its feeling, its icon and its change from an older use follow one number.</summary>
public abstract class NumberTooltipRef<TModel, TSelf> : TooltipRef<TModel>
    where TModel : NumberTooltipModel<TModel>
    where TSelf : NumberTooltipRef<TModel, TSelf>
{
    /// <summary>The number that the line is judged and compared by.</summary>
    protected abstract float Judged { get; }

    public override Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        Accepts(m, out TModel? model) ? Describe(model, locRepo).Some() : default;

    public override Option<TooltipDeltaInfo> GetDeltaInfo(
        ITooltipModel m,
        TooltipRef deltaOldRef,
        ILocRepo locRepo,
        IContentRepo contentRepo
    ) =>
        Accepts(m, out TModel? model) && Accepts(deltaOldRef, out TSelf? old)
            ? model.GetDelta(Judged - old.Judged, Describe(model, locRepo), old.Describe(model, locRepo))
            : default;

    public override Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        Accepts(m, out TModel? model) ? model.GetIcon(Judged) : default;

    /// <summary>The line's text with the number written in, and the number alone.</summary>
    protected abstract TooltipInfo Describe(TModel model, ILocRepo locRepo);
}
