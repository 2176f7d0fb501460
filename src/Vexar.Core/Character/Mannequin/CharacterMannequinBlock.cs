/*
 * Holds the character's equipped items in lines, one for each item type found in the model, and
 * works out what the server still has to be told. Both Equip methods end in EquipInLine, which
 * writes the line, updates the slot's pending change, raises OnSlotChanged and refreshes
 * HasUnlockedOpenSlot. Accepted changes come back through ClearDirtySync, and RevertDirtyChanges
 * undoes the pending ones. TakeServerSlots and TakeOffLost pass over slots with a pending change
 * and add none. Where a type has no line, untyped lookups log an error and give nothing, while
 * typed ones throw.
 */
namespace Vexar.Core.Character;

/// <summary>The character's equipment, with one pending change for each slot that differs from what the server knows.</summary>
public sealed class CharacterMannequinBlock : ICharacterMannequin
{
    private const string Name = nameof(CharacterMannequinBlock);

    private readonly IContentRepo _contentRepo;
    private readonly ICharacterStats _stats;
    private readonly ICharacterInventory _inventory;
    private readonly ICharacterRecords _records;
    /// <summary>
    /// Keyed by the slot's ItemType and filled only in the constructor, so a type with no slot in
    /// that first model never gets a line. Lookups match the exact type, not a base class.
    /// </summary>
    private readonly Dictionary<Type, IMannequinLine> _lines;

    /// <summary>At most one change waits for the server for each slot.</summary>
    public Dictionary<MannequinSlotId, MannequinChange> DirtyChanges { get; } = [];

    public CharacterMannequinBlock(
        OId<CharacterModel> characterId,
        CharacterMannequinModel m,
        IContentRepo contentRepo,
        ICharacterStats stats,
        ICharacterInventory inventory,
        ICharacterRecords records
    )
    {
        (CharacterId, Id) = (characterId, m.Id);
        (_contentRepo, _stats, _inventory, _records) = (contentRepo, stats, inventory, records);
        _lines = [];
        foreach (var group in ReadSlots(m, "RegisterModel").GroupBy(state => state.Slot.ItemType))
        {
            // A type that no line can hold costs only its own slots: the error is logged and the
            // other groups are still built. GroupBy gives a key once, so Add cannot meet a
            // duplicate.
            try
            {
                _lines.Add(group.Key, CreateLine(m.Id, group));
            }
            catch (ArgumentException e)
            {
                Log.Error(
                    $"{Name}::RegisterModel could not create line for lineType: \"{group.Key.Name}\", e: \"{e.Message}\""
                );
            }
        }
        RefreshHasUnlockedOpenSlot();
    }

    public OId<CharacterMannequinModel> Id { get; }
    public OId<CharacterModel> CharacterId { get; }
    public bool IsDirty => DirtyChanges.Count > 0;
    public Bindable<bool> HasUnlockedOpenSlot { get; } = new(false);
    public SubEventDelta<Option<Id<InventoryItem>>, MannequinSlotChangeContext> OnSlotChanged { get; } = new();

    private IEnumerable<IMannequinSlotState> States => _lines.Values.SelectMany(line => line.GetAll());

    public Option<Id<InventoryItem>> Get(MannequinSlotId slotId) =>
        MannequinSlots.TryGet(slotId).HasValOut(out var slot) ? Get(slot) : default;

    public Option<Id<InventoryItem>> Get(IMannequinSlot slot) => TryGetLine(slot.ItemType)?.GetItem(slot.Id) ?? default;

    public Option<Id<T>> Get<T>(Slot<T> slot)
        where T : InventoryItem, IMannequinSlottable => GetLine<T>().Get(slot.Id);

    public Option<IMannequinSlot> GetFirstOpenSlot(SlotContent content) =>
        new(StatesFor(content).FirstOrDefault(state => !state.HasItem)?.Slot);

    public Option<IMannequinSlot> GetFirstSlot(SlotContent content) => new(StatesFor(content).FirstOrDefault()?.Slot);

    public Option<IMannequinSlotState> GetFirstSlotWithItem(SlotContent content) =>
        GetSlotsWithItem(content).FirstOrDefault().Some();

    public IEnumerable<IMannequinSlotState> GetSlotsWithItem(SlotContent content) =>
        StatesFor(content).Where(state => state.HasItem);

    public int GetEquipCountForContent(SlotContent content) => GetSlotsWithItem(content).Count();

    public int Count(Func<IMannequinSlotState, bool> predicate) => States.Count(predicate);

    public IEnumerable<Id<InventoryItem>> GetAllActive() => _lines.Values.SelectMany(line => line.GetAllActiveItems());

    public IEnumerable<Id<T>> GetAllActive<T>()
        where T : InventoryItem, IMannequinSlottable => GetLine<T>().GetAllActive();

    public bool HasAnyInSlot(IMannequinSlot slot) => Get(slot).HasVal;

    public bool HasAnyInSlot<T>(Slot<T> slot)
        where T : InventoryItem, IMannequinSlottable => Get(slot).HasVal;

    public bool IsEquipped(Id<InventoryItem> id) => GetEquipped(id).HasVal;

    public bool IsEquipped<T>(Id<T> id)
        where T : InventoryItem, IMannequinSlottable => GetLine<T>().IsEquipped(id);

    public bool IsEquipped(Id<ContentKeyword> keyword) =>
        GetAllActive().Any(id => _contentRepo.TryGetOut(id, out var item) && item.Keywords.Contains(keyword));

    /// <summary>
    /// An id that has no type, or whose type cannot go in a slot, gives none before a line is
    /// looked up, so asking about ordinary items logs no error.
    /// </summary>
    public Option<IMannequinSlotState> GetEquipped(Id<InventoryItem> id) =>
        id.Type.HasValOut(out var type) && type.IsAssignableTo(typeof(IMannequinSlottable))
            ? TryGetLine(type)?.GetEquipped(id) ?? default
            : default;

    public Option<MannequinSlotState<T>> GetEquipped<T>(Id<T> id)
        where T : InventoryItem, IMannequinSlottable => GetLine<T>().GetEquipped(id);

    /// <summary>
    /// Only the first slot for the content is weighed. At level 10, an item of level 8 passes if
    /// that slot needs 5, even if a second one needs 12, so a caller with a particular slot in mind
    /// must check its RequiredLevel too. Content with no slot gives false.
    /// </summary>
    public bool CanEquip(IMannequinSlottable item) =>
        _stats.Level >= item.LevelRequirement
        && GetFirstSlot(item.AllowedSlot).HasValOut(out var slot)
        && _stats.Level >= slot.RequiredLevel;

    /// <summary>
    /// The cast picks the interface overload; without it the call would bind to this method again
    /// and never end.
    /// </summary>
    public bool CanEquip<T>(T item)
        where T : IMannequinSlottable => CanEquip((IMannequinSlottable)item);

    public void Equip(Option<Id<InventoryItem>> newEquip, IMannequinSlot slot)
    {
        if (TryGetLine(slot.ItemType) is { } line)
            EquipInLine(line, newEquip, slot, countInRecords: true);
    }

    public void Equip<T>(Option<Id<T>> newEquip, Slot<T> slot)
        where T : InventoryItem, IMannequinSlottable =>
        EquipInLine(GetLine<T>(), Id<InventoryItem>.CastFrom(newEquip), slot, countInRecords: false);

    public void Clear()
    {
        foreach (var slot in MannequinSlots.All)
            Equip(default, slot);
    }

    /// <summary>
    /// A live view of the dictionary, so a caller that keeps the list must copy it before anything
    /// equips or clears.
    /// </summary>
    public IEnumerable<MannequinChange> GetDirtyChanges() => DirtyChanges.Values;

    /// <summary>
    /// The item that was sent becomes the new baseline for its slot. If A to B was sent and the
    /// slot still holds B, the change goes; if it holds C by now, a change from B to C stays. The
    /// slots themselves are untouched, so no event is raised.
    /// </summary>
    public void ClearDirtySync(IReadOnlyList<MannequinChange> clearedChanges)
    {
        foreach (var sent in clearedChanges)
            TrackChange(sent.Slot, synced: sent.InventoryItemId);
    }

    public void RevertDirtyChanges()
    {
        // Copied first, since the loop removes entries and a listener may equip something while it
        // runs.
        foreach (var change in DirtyChanges.Values.ToArray())
        {
            DirtyChanges.Remove(change.Slot.Id);
            if (TryGetLine(change.Slot.ItemType) is not { } line)
                continue;
            var (previous, failure) = line.Equip(change.PreviousInventoryItemId, change.Slot.Id);
            if (failure.IsNone)
                OnSlotChanged.Invoke(previous, change.PreviousInventoryItemId, new(change.Slot));
        }
        RefreshHasUnlockedOpenSlot();
    }

    public void TakeServerSlots(CharacterMannequinModel m)
    {
        foreach (var (item, slot) in ReadSlots(m, nameof(TakeServerSlots)))
        {
            if (DirtyChanges.ContainsKey(slot.Id) || TryGetLine(slot.ItemType) is not { } line)
                continue;
            if (line.GetItem(slot.Id) == item)
                continue;
            var (previous, failure) = line.Equip(item, slot.Id);
            if (failure.IsNone)
                OnSlotChanged.Invoke(previous, item, new(slot));
        }
        RefreshHasUnlockedOpenSlot();
    }

    public bool TakeOffLost()
    {
        // ToList finishes the query before the loop below empties the slots that it reads.
        var lost = States
            .Where(state =>
                state.InventoryItemInSlot.HasValOut(out var item)
                && !_inventory.Has(item)
                && !DirtyChanges.ContainsKey(state.Slot.Id)
            )
            .Select(state => state.Slot)
            .ToList();
        foreach (var slot in lost)
        {
            if (TryGetLine(slot.ItemType) is not { } line)
                continue;
            var (previous, failure) = line.Equip(default, slot.Id);
            if (failure.IsNone)
                OnSlotChanged.Invoke(previous, default, new(slot));
        }
        RefreshHasUnlockedOpenSlot();
        return lost.Count > 0;
    }

    /// <summary>Writes the server's contents straight into the slots, with no pending change, record or event.</summary>
    public void ReplaceModel(CharacterMannequinModel m)
    {
        foreach (var (item, slot) in ReadSlots(m, nameof(ReplaceModel)))
        {
            // Looks in the dictionary directly, since TryGetLine would log the same miss a second
            // time.
            if (_lines.TryGetValue(slot.ItemType, out var line))
                line.Equip(item, slot.Id);
            else
                Log.Error($"{Name}::ReplaceModel could not handle ItemType '{slot.ItemType.Name}'");
        }
    }

    /// <summary>
    /// Nothing here listens to the inventory or the level, so whoever changes those has to call
    /// this for the flag to follow.
    /// </summary>
    public void RefreshHasUnlockedOpenSlot()
    {
        var fillable = (
            from stack in _inventory.GetAllItems()
            where !IsEquipped(stack.InventoryItemId)
            from item in _contentRepo.TryGet(stack.InventoryItemId).ToEnumerable().OfType<IMannequinSlottable>()
            where item is not CostumeItem && CanEquip(item)
            select item.AllowedSlot
        ).ToHashSet();
        // CanEquip looked only at the first slot for the content, so an empty slot's own level is
        // tested here. With a spare item that fits, a full first slot and an empty second one that
        // needs level 12, the flag is false at level 10 and true at 12.
        var open = States.FirstOrDefault(state =>
            !state.HasItem && state.Slot.RequiredLevel <= _stats.Level && fillable.Contains(state.Slot.AllowedContent)
        );
        HasUnlockedOpenSlot.Set(open is not null);
        if (open is not null)
            Log.Info($"{Name}::RefreshHasUnlockedOpenSlot true unequipped: '{open.Slot}'");
    }

    public override string ToString() =>
        string.Concat(_lines.Select(line => $"{line.Key.Name.ToSnakeCase()}: {line.Value}\n"));

    private void EquipInLine(
        IMannequinLine line,
        Option<Id<InventoryItem>> newEquip,
        IMannequinSlot slot,
        bool countInRecords
    )
    {
        var (previous, failure) = line.Equip(newEquip, slot.Id);
        if (failure.IsNone)
        {
            // The baseline is what the server knows, not what the slot held last. From A,
            // equipping B stores A to B; equipping C next keeps the baseline and stores A to C;
            // going back to A removes the change, with nothing left to send.
            TrackChange(
                slot,
                synced: DirtyChanges.TryGetValue(slot.Id, out var pending) ? pending.PreviousInventoryItemId : previous
            );
            if (countInRecords)
                _records.Handle_EquipItem(newEquip, slot);
            // Raised after the change is tracked, so listeners see the current DirtyChanges, but
            // before the refresh, so HasUnlockedOpenSlot can still hold its earlier value.
            OnSlotChanged.Invoke(previous, newEquip, new(slot));
        }
        RefreshHasUnlockedOpenSlot();
    }

    /// <summary>
    /// Reads the current item from the slot, so the line must be written before this is called.
    /// </summary>
    private void TrackChange(IMannequinSlot slot, Option<Id<InventoryItem>> synced)
    {
        var current = Get(slot);
        if (current == synced)
            DirtyChanges.Remove(slot.Id);
        else
            DirtyChanges[slot.Id] = new(slot, synced, current);
    }

    private IEnumerable<IMannequinSlotState> StatesFor(SlotContent content) =>
        States.Where(state => state.Slot.AllowedContent == content);

    private IMannequinLine? TryGetLine(Type itemType)
    {
        if (!_lines.TryGetValue(itemType, out var line))
            Log.Error($"{Name}::TryGetLine handling type: '{itemType.Name}' failed to get line @ key '{itemType}'");
        return line;
    }

    private MannequinLine<T> GetLine<T>()
        where T : InventoryItem =>
        _lines.GetValueOrDefault(typeof(T)) as MannequinLine<T>
        ?? throw new KeyNotFoundException(
            $"{Name}::TryGetLine<{typeof(T).Name}> failed to get line @ key '{typeof(T)}'"
        );

    /// <summary>
    /// Runs only as it is enumerated. Slot types that MannequinSlots does not know are reported and
    /// skipped. Slots that the model leaves out yield nothing, so TakeServerSlots and ReplaceModel
    /// leave them as they were.
    /// </summary>
    private static IEnumerable<MannequinSlotState> ReadSlots(CharacterMannequinModel m, string operation)
    {
        foreach (var model in m.Slots)
        {
            if (MannequinSlots.TryGet(model.SlotType).HasValOut(out var slot))
                yield return new(model.GetItem(), slot);
            else
                Unhandled.Report(Name, model.SlotType, operation: operation);
        }
    }

    /// <summary>
    /// The first state speaks for the whole group, which shares one ItemType and, coming from
    /// GroupBy, is never empty. The line's item class has to match that ItemType, or the cast in
    /// GetLine fails.
    /// </summary>
    private static IMannequinLine CreateLine(OId<CharacterMannequinModel> id, IEnumerable<MannequinSlotState> states) =>
        states.First().Slot switch
        {
            CharmSlot => new MannequinLine<Charm>(id, states),
            GearSlot => new MannequinLine<Equipment>(id, states),
            InnateHexSlot => new MannequinLine<InnateHexItem>(id, states),
            CostumeSlot => new MannequinLine<CostumeItem>(id, states),
            var slot => throw new ArgumentException($"no line holds {slot}", nameof(states)),
        };
}
