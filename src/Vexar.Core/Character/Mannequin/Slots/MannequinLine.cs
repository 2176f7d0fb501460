/*
 * Keeps a dictionary from slot id to slot state whose keys are fixed by the constructor; Equip
 * replaces values but adds no slot. The untyped members serve callers that know only
 * IMannequinLine: they convert ids to or from T and share the same dictionary with the typed ones.
 * Searches by item walk the slots through GetAll.
 */
namespace Vexar.Core.Character;

/// <summary>The slots for one class of item, in the order the server listed them.</summary>
public sealed class MannequinLine<T> : IMannequinLine
    where T : InventoryItem
{
    // The server's name for the mannequin this line belongs to, kept for reference.
    private readonly OId<CharacterMannequinModel> _mannequinId;
    private readonly Dictionary<MannequinSlotId, MannequinSlotState<T>> _slotState = [];

    /// <summary>
    /// When two entries name the same slot the first one stays and the later one is only logged. An
    /// item that isn't a T leaves its slot present but empty.
    /// </summary>
    public MannequinLine(OId<CharacterMannequinModel> id, IEnumerable<MannequinSlotState> initialContent)
    {
        _mannequinId = id;
        foreach (var (item, slot) in initialContent)
            if (!_slotState.TryAdd(slot.Id, new(IdCast.Try<InventoryItem, T>(item), slot)))
                Log.Warning($"{GetType().Name} encountered duplicate {nameof(MannequinSlotId)} '{slot.Id}'");
    }

    public Option<Id<T>> Get(MannequinSlotId slot) => _slotState[slot].ItemInSlot;

    public Option<Id<InventoryItem>> GetItem(MannequinSlotId slot) => _slotState[slot].InventoryItemInSlot;

    public bool HasAnyInSlot(MannequinSlotId slot) => _slotState[slot].HasItem;

    public bool IsEquipped(Id<InventoryItem> id) => GetEquipped(id).HasVal;

    public bool IsEquipped(Id<T> id) => GetEquipped(id).HasVal;

    /// <summary>
    /// Gives the first match in the line's order. GetAll boxes the states as interfaces, so a
    /// search without a match yields null and not a blank struct.
    /// </summary>
    public Option<IMannequinSlotState> GetEquipped(Id<InventoryItem> id) =>
        GetAll().FirstOrDefault(state => state.InventoryItemInSlot == id).Some();

    /// <summary>
    /// The cast back holds because the dictionary stores only MannequinSlotState of T.
    /// </summary>
    public Option<MannequinSlotState<T>> GetEquipped(Id<T> id) =>
        GetEquipped(Id<InventoryItem>.CastFrom(id)).Cast<MannequinSlotState<T>>();

    public MannequinEquipResult Equip(Option<Id<InventoryItem>> newEquip, MannequinSlotId slot)
    {
        var result = Equip(IdCast.Try<InventoryItem, T>(newEquip), slot);
        return new(
            result.Failure == MannequinEquipFailure.DuplicateEquip
                ? newEquip
                : result.PreviouslyEquippedAsInventoryItem,
            result.Failure
        );
    }

    /// <summary>
    /// Both refusals return before the write, so a failed equip leaves the slot as it was.
    /// </summary>
    public MannequinEquipResult<T> Equip(Option<Id<T>> newEquip, MannequinSlotId slot)
    {
        if (!_slotState.TryGetValue(slot, out var state))
            return new(default, MannequinEquipFailure.SlotOutOfBounds.Some());
        if (state.ItemInSlot == newEquip)
            return new(newEquip, MannequinEquipFailure.DuplicateEquip.Some());

        // The local state is a struct copied before this write, so the next line still returns the
        // old item: putting B where A was stores B and returns A.
        _slotState[slot] = new(newEquip, state.Slot);
        return new(state.ItemInSlot);
    }

    /// <summary>Puts each state's item in its slot, in order.</summary>
    public void ReplaceContents(MannequinSlotState[] contents)
    {
        // Results are ignored, so an entry for an unknown slot is passed over, and slots that
        // contents doesn't name keep their items.
        foreach (var state in contents)
            Equip(state.InventoryItemInSlot, state.Slot.Id);
    }

    /// <summary>Every slot's item, in the line's order.</summary>
    public Option<Id<T>>[] GetModel() => [.. _slotState.Values.Select(state => state.ItemInSlot)];

    /// <summary>
    /// Empty slots yield nothing here, whereas GetModel keeps a place for them.
    /// </summary>
    public IEnumerable<Id<T>> GetAllActive() => _slotState.Values.SelectMany(state => state.ItemInSlot.ToEnumerable());

    public IEnumerable<Id<InventoryItem>> GetAllActiveItems() => GetAllActive().Select(Id<InventoryItem>.CastFrom);

    public IEnumerable<IMannequinSlotState> GetAll() => _slotState.Values.Cast<IMannequinSlotState>();

    public override string ToString() =>
        _slotState.Select(entry => $"{entry.Key}: {entry.Value}").ToGroceryList() + "\n";
}
