namespace Vexar.Server;

/// <summary>What a character has equipped.</summary>
internal sealed class Wardrobe(CharacterModel character, ServerContent content)
{
    private readonly Belongings _belongings = new(character, content);

    public void Reset() =>
        character.Mannequin.Slots = [
            .. Slots.All.Select(slot => new CharacterMannequinSlotModel { SlotType = slot.Id, Item = Nothing(slot) }),
        ];

    /// <summary>An item with a negative number empties the slot.</summary>
    public void Equip(MannequinSlotId slotId, Id<InventoryItem> item)
    {
        var slot = Slots.All.FirstOrDefault(slot => slot.Id == slotId) ?? throw Refusal.NoSuch("slot");
        if (item.Value >= 0 && _belongings.Count(item) == 0)
            throw Refusal.Invalid("You do not have that item.", MissingInventoryItem);
        if (item.Value >= 0 && !Fits(item, slot))
            throw Refusal.Invalid("That item cannot go in that slot.", InvalidInventoryType);
        StateOf(slot).Item = item.Value >= 0 ? item : Nothing(slot);
    }

    public void WearWhatFits()
    {
        foreach (var slot in Slots.All.Where(slot => slot.RequiredLevel <= character.Level))
            FillFrom(slot, _belongings.Items.Select(line => line.ItemId));
    }

    /// <summary>Takes off whatever is no longer owned, and wears the first of the successors that fits in its place.</summary>
    public void ReplaceLost(IEnumerable<Id<InventoryItem>> successors)
    {
        foreach (var slot in Slots.All)
        {
            if (StateOf(slot).Item is { Value: >= 0 } worn && _belongings.Count(worn) == 0)
                FillFrom(slot, successors);
        }
    }

    private static Id<InventoryItem> Nothing(IMannequinSlot slot) => new(slot.ItemType, -1);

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
