namespace Vexar.Core.Ui;

/// <summary>A line with one number in it.</summary>
public sealed class FloatTooltipModel : NumberTooltipModel<FloatTooltipModel>
{
    /// <summary>Whether negative values have a wording of their own, which then carries the sign.</summary>
    public bool NegativeValueTextEnabled { get; set; }
    public LocId NegativeValueText { get; set; }
}

/// <summary>The number for a line.</summary>
public sealed class FloatTooltipRef : NumberTooltipRef<FloatTooltipModel, FloatTooltipRef>
{
    public float Value { get; set; }

    protected override float Judged => Value;

    public override bool MatchesValue(TooltipRef? other) =>
        other is FloatTooltipRef same && Value.TolerantEquals(same.Value, 0.0001f);

    public override string ToString() => $"{base.ToString()} {Value}";

    protected override TooltipInfo Describe(FloatTooltipModel model, ILocRepo locRepo)
    {
        var (pattern, shown) =
            Value < 0 && model.NegativeValueTextEnabled ? (model.NegativeValueText, -Value) : (model.Text, Value);
        var number = model.Format(shown);
        return new(locRepo.Get(pattern, number), number.Some(), model.GetVibe(Value));
    }
}
