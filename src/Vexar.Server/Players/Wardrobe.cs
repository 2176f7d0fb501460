using Vexar.Utilities;

namespace Vexar.Server;

/// <summary>What a character has equipped.</summary>
internal sealed class Wardrobe(CharacterModel character, ServerContent content)
{
    /// <summary>The part of the player's document that what is worn is kept in.</summary>
    public const string Part = "character.mannequin";

    private readonly Belongings _belongings = new(character, content);

    public void Reset() =>
        character.Mannequin.Slots = [
            .. Slots.All.Select(slot => new CharacterMannequinSlotModel { SlotType = slot.Id, Item = Nothing(slot) }),
        ];

    /// <summary>An item numbered -1 empties the slot.</summary>
    public void Equip(MannequinSlotId slotId, Id<InventoryItem> item)
    {
        var slot = Slots.All.FirstOrDefault(slot => slot.Id == slotId) ?? throw Refusal.NoSuch("slot");
        if (item.Value >= 0 && _belongings.Count(item) == 0)
            throw Refusal.Invalid("You do not have that item.", MissingInventoryItem);
        // A slot opens at its level; until then nothing can be put in it.
        if (item.Value >= 0 && slot.RequiredLevel > character.Level)
            throw Refusal.Invalid("That slot opens at a higher level.", InvalidInventoryType);
        if (item.Value >= 0 && !Fits(item, slot))
            throw Refusal.Invalid("That item cannot go in that slot.", InvalidInventoryType);
        StateOf(slot).Item = item.Value >= 0 ? item : Nothing(slot);
    }

    public void WearWhatFits()
    {
        foreach (var slot in Slots.All.Where(slot => slot.RequiredLevel <= character.Level))
            FillFrom(slot, _belongings.Items.Select(line => line.ItemId));
    }

    /// <summary>
    /// Takes off whatever is no longer owned, or worn more often than owned, and wears the first of the successors that
    /// fits in its place.
    /// </summary>
    public void ReplaceLost(IEnumerable<Id<InventoryItem>> successors)
    {
        var kept = new Dictionary<Id<InventoryItem>, long>();
        foreach (var slot in Slots.All)
        {
            if (StateOf(slot).Item is not { Value: >= 0 } worn)
                continue;
            kept[worn] = kept.GetValueOrDefault(worn) + 1;
            if (kept[worn] > _belongings.Count(worn))
                FillFrom(slot, successors);
        }
    }

    /// <summary>Refuses what a set of slot changes left worn in more slots than the character has of it.</summary>
    public void MustOwnWhatIsWorn()
    {
        var worn = character
            .Mannequin.Slots.Where(state => state.Item.Value >= 0)
            .CountBy(state => state.Item)
            .FirstOrDefault(worn => worn.Value > _belongings.Count(worn.Key));
        if (worn.Value > 0)
            throw Refusal.Invalid("You do not have enough of that item to wear it there too.", MissingInventoryItem);
    }

    private static Id<InventoryItem> Nothing(IMannequinSlot slot) => new(slot.ItemType.Some(), -1);

    private void FillFrom(IMannequinSlot slot, IEnumerable<Id<InventoryItem>> items) =>
        StateOf(slot).Item = items.FirstOrDefault(
            item => Fits(item, slot) && character.Mannequin.Slots.All(state => state.Item != item),
            Nothing(slot)
        );

    private bool Fits(Id<InventoryItem> id, IMannequinSlot slot) =>
        content.Find(id) is IMannequinSlottable item
        && item.AllowedSlot == slot.AllowedContent
        && item.LevelRequirement <= character.Level;

    private CharacterMannequinSlotModel StateOf(IMannequinSlot slot) =>
        character.Mannequin.Slots.Single(state => state.SlotType == slot.Id);
}
