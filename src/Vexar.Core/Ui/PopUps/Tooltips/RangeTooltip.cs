namespace Vexar.Core.Ui;

/// <summary>A line with a lowest and a highest number in it.</summary>
public sealed class RangeTooltipModel : NumberTooltipModel<RangeTooltipModel>;

/// <summary>The range for a line, which is judged by its midpoint.</summary>
public sealed class RangeTooltipRef : TooltipRef<RangeTooltipModel>
{
    public float RangeMin { get; set; }
    public float RangeMax { get; set; }
    private float Midpoint => (RangeMin + RangeMax) * 0.5f;

    public override Option<TooltipInfo> GetInfo(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        Accepts(m, out RangeTooltipModel? model) ? Describe(model, locRepo).Some() : default;

    public override Option<TooltipDeltaInfo> GetDeltaInfo(
        ITooltipModel m,
        TooltipRef deltaOldRef,
        ILocRepo locRepo,
        IContentRepo contentRepo
    ) =>
        Accepts(m, out RangeTooltipModel? model) && Accepts(deltaOldRef, out RangeTooltipRef? old)
            ? model.GetDelta(Midpoint - old.Midpoint, Describe(model, locRepo), old.Describe(model, locRepo))
            : default;

    public override Option<AssetId<Sprite>> GetIcon(ITooltipModel m, ILocRepo locRepo, IContentRepo contentRepo) =>
        Accepts(m, out RangeTooltipModel? model) ? model.GetIcon(Midpoint) : default;

    public override bool MatchesValue(TooltipRef? other) =>
        other is RangeTooltipRef same
        && RangeMin.TolerantEquals(same.RangeMin, 0.0001f)
        && RangeMax.TolerantEquals(same.RangeMax, 0.0001f);

    public override string ToString() => $"{base.ToString()} ({RangeMin} - {RangeMax})";

    private TooltipInfo Describe(RangeTooltipModel model, ILocRepo locRepo)
    {
        var (low, high) = (model.Format(RangeMin), model.Format(RangeMax));
        return new(locRepo.Get(model.Text, low, high), $"{low} - {high}".Some(), model.GetVibe(Midpoint));
    }
}
