namespace Vexar.Core.Content;

/// <summary>An amulet, a ring, a wand or a book.</summary>
public sealed class Equipment : InventoryItem<Equipment>, IHasRuleBundle, IMannequinSlottable
{
    public Id<IPawnRuleBundleKind> RulesId { get; set; }
    public int LevelRequirement { get; set; } = 1;
    public SlotContent AllowedSlot { get; set; }
}
