namespace Vexar.Core.Content;

/// <summary>A piece of clothing.</summary>
public sealed class CostumeItem : InventoryItem<CostumeItem>, IHasRuleBundle, IMannequinSlottable
{
    public Id<IPawnRuleBundleKind> RulesId { get; set; }
    public int LevelRequirement { get; set; }
    public SlotContent AllowedSlot { get; set; } = SlotContent.CostumeMask;
}
