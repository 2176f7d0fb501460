namespace Vexar.Core.Content;

/// <summary>The character does not already own what is on offer.</summary>
public sealed class UniqueItemPrereq() : OutputItemsPrereq("prereq_unique_item/fail")
{
    /// <summary>Which items must be owned for the offer to be refused.</summary>
    public enum UniqueItemScope
    {
        OnlyPrimaryItem,
        AllItems,
        AnyItem,
    }

    public UniqueItemScope Scope { get; set; }

    public override bool IsPrereqMet(
        Option<Id<InventoryItem>> primary,
        IEnumerable<Id<InventoryItem>> items,
        ICharacterFacts character,
        IContentRepo contentRepo
    ) =>
        Scope switch
        {
            UniqueItemScope.OnlyPrimaryItem => primary.IsNone || !character.HasInInventory(primary.Val),
            UniqueItemScope.AllItems => !items.Any() || !items.All(character.HasInInventory),
            UniqueItemScope.AnyItem => !items.Any(character.HasInInventory),
            _ => PassUnknown(Scope),
        };
}
