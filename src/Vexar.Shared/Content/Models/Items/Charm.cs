namespace Vexar.Core.Content;

/// <summary>A trinket worn in a charm slot.</summary>
public sealed class Charm : InventoryItem<Charm>, IHasRuleBundle, IMannequinSlottable
{
    public Id<IPawnRuleBundleKind> RulesId { get; set; }
    public int LevelRequirement { get; set; } = 1;
    public SlotContent AllowedSlot => SlotContent.Charm;
}
