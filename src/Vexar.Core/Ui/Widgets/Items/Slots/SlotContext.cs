namespace Vexar.Core.Ui;

/// <summary>What the current use of a slot adds to it: a count it needs, a label of its own and a price.</summary>
public readonly record struct SlotContext(
    int RequiredQuantityForContextSpecificUseage,
    Option<string> LabelOverride,
    Option<CurrencyValueModel> Cost
)
{
    public readonly int RequiredQuantityForContextSpecificUseage = RequiredQuantityForContextSpecificUseage;
    public readonly Option<string> LabelOverride = LabelOverride;
    public readonly Option<CurrencyValueModel> Cost = Cost;

    public static readonly SlotContext Default = new(0, default, default);

    public override string ToString() =>
        $"requiredQuantity: {RequiredQuantityForContextSpecificUseage}, labelOverride: {LabelOverride}, Cost: {Cost},";
}
