namespace Vexar.Core.Ui;

/// <summary>A line with a lowest and a highest number in it.</summary>
public sealed class RangeTooltipModel : NumberTooltipModel<RangeTooltipModel>;

/// <summary>The range for a line, which is judged by its midpoint.</summary>
public sealed class RangeTooltipRef : NumberTooltipRef<RangeTooltipModel, RangeTooltipRef>
{
    public float RangeMin { get; set; }
    public float RangeMax { get; set; }

    protected override float Judged => (RangeMin + RangeMax) * 0.5f;

    public override bool MatchesValue(TooltipRef? other) =>
        other is RangeTooltipRef same
        && RangeMin.TolerantEquals(same.RangeMin, 0.0001f)
        && RangeMax.TolerantEquals(same.RangeMax, 0.0001f);

    public override string ToString() => $"{base.ToString()} ({RangeMin} - {RangeMax})";

    protected override TooltipInfo Describe(RangeTooltipModel model, ILocRepo locRepo)
    {
        var (low, high) = (model.Format(RangeMin), model.Format(RangeMax));
        return new(locRepo.Get(model.Text, low, high), $"{low} - {high}".Some(), model.GetVibe(Judged));
    }
}
