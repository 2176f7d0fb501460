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
        // A wording of its own for a loss says the sign, so the number beside it shows none: "Lose 20 health".
        var (pattern, number) =
            Value < 0 && model.NegativeValueTextEnabled
                ? (model.NegativeValueText, (-Value).ToStyleStr(model.NumberStyle, TooltipSignStyle.AlwaysHide))
                : (model.Text, model.Format(Value));
        return new(locRepo.Get(pattern, number), number.Some(), model.GetVibe(Value));
    }
}
