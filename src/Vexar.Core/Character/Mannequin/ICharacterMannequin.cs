namespace Vexar.Core.Character;

/// <summary>What the character has equipped. Typed operations throw if no slot holds that class of item.</summary>
public interface ICharacterMannequin
{
    OId<CharacterMannequinModel> Id { get; }
    OId<CharacterModel> CharacterId { get; }
    bool IsDirty { get; }

    /// <summary>Whether something in the inventory could go into an empty, unlocked slot. Costumes do not count.</summary>
    Bindable<bool> HasUnlockedOpenSlot { get; }
    SubEventDelta<Option<Id<InventoryItem>>, MannequinSlotChangeContext> OnSlotChanged { get; }

    Option<Id<InventoryItem>> Get(MannequinSlotId slotId);
    Option<Id<InventoryItem>> Get(IMannequinSlot slot);
    Option<Id<T>> Get<T>(Slot<T> slot)
        where T : InventoryItem, IMannequinSlottable;

    /// <summary>The first empty slot for the content, whether or not the character's level has unlocked it.</summary>
    Option<IMannequinSlot> GetFirstOpenSlot(SlotContent content);
    Option<IMannequinSlot> GetFirstSlot(SlotContent content);
    Option<IMannequinSlotState> GetFirstSlotWithItem(SlotContent content);
    IEnumerable<IMannequinSlotState> GetSlotsWithItem(SlotContent content);
    int GetEquipCountForContent(SlotContent content);
    int Count(Func<IMannequinSlotState, bool> predicate);
    IEnumerable<Id<InventoryItem>> GetAllActive();
    IEnumerable<Id<T>> GetAllActive<T>()
        where T : InventoryItem, IMannequinSlottable;
    bool HasAnyInSlot(IMannequinSlot slot);
    bool HasAnyInSlot<T>(Slot<T> slot)
        where T : InventoryItem, IMannequinSlottable;
    bool IsEquipped(Id<InventoryItem> id);
    bool IsEquipped<T>(Id<T> id)
        where T : InventoryItem, IMannequinSlottable;
    bool IsEquipped(Id<ContentKeyword> keyword);
    Option<IMannequinSlotState> GetEquipped(Id<InventoryItem> id);
    Option<MannequinSlotState<T>> GetEquipped<T>(Id<T> id)
        where T : InventoryItem, IMannequinSlottable;

    /// <summary>Whether the character's level is enough for the item and for the first slot that takes it.</summary>
    bool CanEquip(IMannequinSlottable item);

    bool CanEquip<T>(T item)
        where T : IMannequinSlottable;
    void Equip(Option<Id<InventoryItem>> newEquip, IMannequinSlot slot);

    /// <summary>Equips without counting it in the character's records.</summary>
    void Equip<T>(Option<Id<T>> newEquip, Slot<T> slot)
        where T : InventoryItem, IMannequinSlottable;
    void Clear();
    IEnumerable<MannequinChange> GetDirtyChanges();

    /// <summary>Notes that the server accepted these changes. A slot that has changed again since is dirty afterwards.</summary>
    void ClearDirtySync(IReadOnlyList<MannequinChange> clearedChanges);

    /// <summary>
    /// Puts back what the server last took into every slot changed since, with an event for each and nothing counted in
    /// the records: the server refused the changes, or never heard of them, and the screens must show what it holds.
    /// </summary>
    void RevertDirtyChanges();

    /// <summary>
    /// Puts what the server holds into every slot that has no change waiting and differs from it, with an event for each
    /// and nothing counted in the records: a change whose answer was lost may have been made all the same.
    /// </summary>
    void TakeServerSlots(CharacterMannequinModel m);

    /// <summary>
    /// Empties every slot with no change waiting whose item the inventory no longer holds, with an event for each and
    /// nothing counted or left to send: the server takes off what is discarded to the last unit in the same way.
    /// Returns whether a slot was emptied.
    /// </summary>
    bool TakeOffLost();
}
