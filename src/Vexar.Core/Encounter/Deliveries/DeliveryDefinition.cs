namespace Vexar.Core.Encounter;

/// <summary>A kind of delivery: a body, and the rules that move and end it.</summary>
public sealed class DeliveryDefinition : ContentRecord<DeliveryDefinition>
{
    public AssetId<AbstractDeliveryChassis> ChassisId { get; set; }
    public ContentLocalizationSet Localization { get; set; }

    [AllowDuplicate]
    public DeliveryRuleModel[] Rules
    {
        get => field ?? [];
        set;
    }

    public override string ToString() =>
        $"{KestrumName} @ {Id} chassis: '{ChassisId}', rules: ({Rules.ToGroceryList()})";
}
