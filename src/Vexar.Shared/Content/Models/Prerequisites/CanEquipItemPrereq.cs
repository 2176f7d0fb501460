namespace Vexar.Core.Content;

/// <summary>The character could equip what is on offer.</summary>
public sealed class CanEquipItemPrereq() : OutputItemsPrereq("prereq_equippable/fail")
{
    /// <summary>Which of the items must be equippable.</summary>
    public enum CanEquipOutputScope
    {
        OnlyPrimaryItem,
        AllItems,
        AnyItem,
    }

    public CanEquipOutputScope Scope { get; set; }

    public override bool IsPrereqMet(
        Option<Id<InventoryItem>> primary,
        IEnumerable<Id<InventoryItem>> items,
        ICharacterFacts character,
        IContentRepo contentRepo
    )
    {
        return Scope switch
        {
            CanEquipOutputScope.OnlyPrimaryItem => Slottable(primary.ToEnumerable()).Any(character.CanEquip),
            CanEquipOutputScope.AllItems => Slottable(items).All(character.CanEquip),
            CanEquipOutputScope.AnyItem => Slottable(items).Any(character.CanEquip),
            _ => PassUnknown(Scope),
        };

        IEnumerable<IMannequinSlottable> Slottable(IEnumerable<Id<InventoryItem>> ids) =>
            ids.SelectMany(id => contentRepo.TryGet(id).ToEnumerable()).OfType<IMannequinSlottable>();
    }
}
