namespace Vexar.Core.Ui;

/// <summary>What the current use of a slot adds to it: a count it needs, a label of its own and a price.</summary>
public readonly record struct SlotContext
{
    public static readonly SlotContext Default = new(0, default, default);

    public SlotContext(
        int requiredQuantityForContextSpecificUseage,
        Option<string> labelOverride,
        Option<CurrencyValueModel> cost
    )
    {
        (RequiredQuantityForContextSpecificUseage, LabelOverride, Cost) = (
            requiredQuantityForContextSpecificUseage,
            labelOverride,
            cost
        );
    }

    public readonly int RequiredQuantityForContextSpecificUseage;
    public readonly Option<string> LabelOverride;
    public readonly Option<CurrencyValueModel> Cost;

    public override string ToString() =>
        $"requiredQuantity: {RequiredQuantityForContextSpecificUseage}, labelOverride: {LabelOverride}, Cost: {Cost},";
}
