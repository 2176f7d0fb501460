/*
 * Holds the content record of one delivery kind, which DeliveryFactory reads for the chassis to
 * take from the pool and the rules to attach to it.
 */
namespace Vexar.Core.Encounter;

/// <summary>A kind of delivery: a body, and the rules that move and end it.</summary>
public sealed class DeliveryDefinition : ContentRecord<DeliveryDefinition>
{
    public DeliveryDefinition() { }

    public DeliveryDefinition(
        Id<DeliveryDefinition> id,
        string kestrumName,
        ContentLocalizationSet localization,
        AssetId<AbstractDeliveryChassis> chassisId,
        DeliveryRuleModel[] rules
    )
    {
        (Id, KestrumName, Localization, ChassisId, Rules) = (id, kestrumName, localization, chassisId, rules);
    }

    [JsonProperty("kestrum_name")]
    public override string KestrumName { get; set; } = null!;

    public AssetId<AbstractDeliveryChassis> ChassisId { get; set; }
    public ContentLocalizationSet Localization { get; set; }

    [AllowDuplicate]
    public DeliveryRuleModel[] Rules
    {
        // A null from content or a caller is stored as it is but read as an empty array, so the
        // factory can join these rules with an order's own without a null check.
        get => field ?? [];
        set;
    }

    public override string ToString() =>
        $"{KestrumName} @ {Id} chassis: '{ChassisId}', rules: ({Rules.ToGroceryList()})";
}
