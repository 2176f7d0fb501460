/*
 * Sorts items into lines keyed by their class and answers questions by finding the right line and
 * asking it. Calls with a typed id pick the line by T; calls with a plain id pick it by the type
 * that the id carries. Loading goes from RegisterModel through RegisterLineFromCollection and
 * raises no events, while later changes end in one of the two Delta methods, which update the
 * line, mark the item as known and then raise OnItemChange. A class without a line is logged and
 * treated as holding nothing.
 */
namespace Vexar.Core.Character;

/// <summary>The character's items, in one line for each class. Callers change it once the server has agreed.</summary>
public sealed class CharacterInventoryBlock : ICharacterInventory
{
    private const string Name = nameof(CharacterInventoryBlock);

    /// <summary>
    /// The line under typeof(T) must be an InventoryLine of that same T, since the typed methods
    /// cast to it unchecked. Order of registration is the order in which items are listed.
    /// </summary>
    private readonly OrderedDictionary<Type, ICharacterInventoryLine> _lines = [];
    /// <summary>
    /// Grows with each load and change, and is emptied only by ReplaceModel. Using up an item does
    /// not make it unknown again.
    /// </summary>
    private readonly HashSet<Id<InventoryItem>> _knownItems = [];

    public CharacterInventoryBlock(OId<CharacterModel> characterId, CharacterInventoryModel m)
    {
        (CharacterId, Id) = (characterId, m.Id);
        ReplaceModel(m);
    }

    public OId<CharacterInventoryModel> Id { get; }
    public OId<CharacterModel> CharacterId { get; }
    public SubEvent<InventoryChange> OnItemChange { get; } = new();

    public bool ShowLog { get; set; }
    public bool ShowDataErrors { get; set; }

    /// <summary>Starts again from a document, without announcing any change.</summary>
    public void ReplaceModel(CharacterInventoryModel m)
    {
        // Without this, the old lines would stay and the new ones would be refused as duplicates.
        _lines.Clear();
        _knownItems.Clear();
        RegisterModel(m);
    }

    // Every kind has its line, listed or not, so that an item of a kind the document left out can still be counted.
    public void RegisterModel(CharacterInventoryModel m)
    {
        _knownItems.UnionWith(m.KnownItems);
        // If the document lists only charms, each other kind gets a collection with nothing but
        // its type set, and so a line of its own.
        var unlisted = Enum.GetValues<InventoryCollectionType>()
            .Except(m.InventoryCollections.Select(collection => collection.Type));
        foreach (
            var collection in m.InventoryCollections.Concat(
                unlisted.Select(type => new InventoryCollection { Type = type })
            )
        )
        {
            // The class must be fixed at compile time for the generic method, hence one case for
            // each kind. A new kind needs a case here and in ItemClassOf.
            Action<InventoryCollection>? register = collection.Type switch
            {
                InventoryCollectionType.ingredient => RegisterLineFromCollection<Ingredient>,
                InventoryCollectionType.equipment => RegisterLineFromCollection<Equipment>,
                InventoryCollectionType.innate_hex_item => RegisterLineFromCollection<InnateHexItem>,
                InventoryCollectionType.charm => RegisterLineFromCollection<Charm>,
                InventoryCollectionType.consumable_hex_item => RegisterLineFromCollection<ConsumableHexItem>,
                InventoryCollectionType.crafting_recipe => RegisterLineFromCollection<CraftingRecipe>,
                InventoryCollectionType.costume_item => RegisterLineFromCollection<CostumeItem>,
                _ => null,
            };
            // An unhandled kind is logged and skipped, and the remaining collections still load.
            if (register is null)
                Log.Error(
                    $"{Name}::RegisterModel "
                        + string.Format("could not handle {0} '{1}'", nameof(InventoryCollectionType), collection.Type)
                );
            else
                register(collection);
        }
    }

    /// <summary>The key under which a change of this item waits for the server.</summary>
    public int GetDirtyChangeKey(Id<InventoryItem> id) =>
        MathMore.HashTwo(id.Type.ValOr(null)?.GetHashCode() ?? 0, id.Value);

    /// <summary>
    /// Goes through the plain id so that both overloads work out the key in the same way. The key
    /// includes a Type's hash code, which holds only within the running process, so it should not
    /// be saved.
    /// </summary>
    public int GetDirtyChangeKey<T>(Id<T> id)
        where T : InventoryItem => GetDirtyChangeKey(Plain(id));

    public void TakeServerCounts(CharacterInventoryModel m)
    {
        // Entries for the same item are added up, in long so that the sum can pass the range of
        // int.
        var held = new Dictionary<Id<InventoryItem>, long>();
        foreach (var element in m.InventoryCollections.SelectMany(collection => collection.Items))
            held[element.ItemId] = held.GetValueOrDefault(element.ItemId) + element.Quantity;
        // Items held here but absent from the document are entered as zero, which brings them down
        // to nothing below. TryAdd leaves the sums already taken from the document alone.
        foreach (var stack in GetAllItems().ToArray())
            held.TryAdd(stack.InventoryItemId, 0);
        foreach (var (id, quantity) in held)
        {
            // If the document has stacks of 3 and 4 and the count here is 5, the delta is 2; if it
            // has none, the delta is -5. Clamping keeps a huge difference from wrapping round in
            // the cast.
            var delta = (int)Math.Clamp(quantity - Count(id), int.MinValue, int.MaxValue);
            // Equal counts are passed over because Delta raises its event even when nothing
            // changes.
            if (delta != 0)
                Delta(id, delta);
        }
        _knownItems.UnionWith(m.KnownItems);
    }

    public bool Has(Id<InventoryItem> id) => Count(id) > 0;

    public bool Has<T>(Id<T> id)
        where T : InventoryItem => TryGetLine<T>()?.Has(id) ?? false;

    public bool Has<T>()
        where T : InventoryItem => CountAll<T>() > 0;

    /// <summary>
    /// Without a line the left side is null and the comparison is false, even for a quantity of 0.
    /// With a line, a count of 0 does satisfy a quantity of 0.
    /// </summary>
    public bool HasAtLeast(IItemAndQuantity stack) =>
        TryGetLine(stack.InventoryItemId.Type.ValOr(null))?.Count(stack.InventoryItemId) >= stack.Quantity;

    public bool IsUnknown(Id<InventoryItem> id) => !_knownItems.Contains(id);

    public bool IsUnknown<T>(Id<T> id)
        where T : InventoryItem
    {
        // Checked first so that the list of known items is not turned into text on every call.
        if (ShowLog)
            Log.Info($"{Name}::IsUnknown " + string.Format("'{0}' knownItems: '{1}'", id, _knownItems.ToGroceryList()));
        return IsUnknown(Plain(id));
    }

    /// <summary>
    /// Runs as the caller enumerates, so copy the result before changing the inventory in a loop,
    /// as TakeServerCounts does.
    /// </summary>
    public IEnumerable<IItemAndQuantity> GetAllItems() => _lines.Values.SelectMany(line => line.GetAllItems());

    public IEnumerable<ItemInInventory<T>> GetAll<T>()
        where T : InventoryItem => TryGetLine<T>()?.GetAll() ?? [];

    public Option<IItemAndQuantity> Get(Id<InventoryItem> id) => TryGetLine(id.Type.ValOr(null))?.Get(id) ?? default;

    public Option<ItemInInventory<T>> Get<T>(Id<T> id)
        where T : InventoryItem => TryGetLine<T>()?.Get(id) ?? default;

    /// <summary>
    /// Relies on the type carried by the id: an id without one counts as 0 and logs an error.
    /// </summary>
    public int Count(Id<InventoryItem> id) => TryGetLine(id.Type.ValOr(null))?.Count(id) ?? 0;

    /// <summary>
    /// Looks up exactly typeof(T); a base class of the item's class finds no line.
    /// </summary>
    public int Count<T>(Id<T> id)
        where T : InventoryItem => TryGetLine<T>()?.Count(id) ?? 0;

    public int CountUniqueIds() => _lines.Values.Sum(line => line.CountUniqueIds());

    public int CountUniqueIds<T>()
        where T : InventoryItem => TryGetLine<T>()?.CountUniqueIds() ?? 0;

    public int CountUniqueIds(Func<Id<InventoryItem>, bool> predicate) =>
        _lines.Values.Sum(line => line.CountUniqueIds(predicate));

    public int CountUniqueIds<T>(Func<Id<T>, bool> predicate)
        where T : InventoryItem => TryGetLine<T>()?.CountUniqueIds(predicate) ?? 0;

    public int CountAll<T>()
        where T : InventoryItem => TryGetLine<T>()?.CountAll() ?? 0;

    public int CountAll(Func<Id<InventoryItem>, bool> predicate) => _lines.Values.Sum(line => line.CountAll(predicate));

    public int CountAll<T>(Func<Id<T>, bool> predicate)
        where T : InventoryItem => TryGetLine<T>()?.CountAll(predicate) ?? 0;

    public IItemAndQuantity Add(Id<InventoryItem> id) => Delta(id, 1);

    public ItemInInventory<T> Add<T>(Id<T> id)
        where T : InventoryItem => Delta(id, 1);

    public IItemAndQuantity Delta(IItemAndQuantity stack) => Delta(stack.InventoryItemId, stack.Quantity);

    public ItemInInventory<T> Delta<T>(ItemInInventory<T> item)
        where T : InventoryItem => Delta(item.ItemId, item.Quantity);

    /// <summary>
    /// Returns the entry after the change. When the class has no line, it returns an entry of zero,
    /// marks nothing as known and raises no event.
    /// </summary>
    public ItemInInventory<T> Delta<T>(Id<T> id, int delta)
        where T : InventoryItem
    {
        if (!_lines.TryGetValue(typeof(T), out var found))
        {
            Log.Error($"{Name}::Delta failed no line for type {typeof(T).Name} @ id {id}\n{DescribeValidTypes()}");
            return new(id, 0);
        }

        var line = (InventoryLine<T>)found;
        // Read before the change, as the event needs both counts. Since counts stop at zero, a
        // delta of -5 on 2 items is announced as 2 to 0, a change of -2.
        var previous = line.Count(id);
        var entry = line.Delta(id, delta);
        // Done before the event so that handlers already see the item as known. A negative delta
        // marks it as well.
        _knownItems.Add(Plain(id));
        OnItemChange.Invoke(new(entry.InventoryItemId, previous, entry.Quantity));
        return entry;
    }

    /// <summary>
    /// Follows the same steps as the typed overload, with the line found from the id's own type.
    /// Keep the two in step, or typed and plain callers will see different effects.
    /// </summary>
    public IItemAndQuantity Delta(Id<InventoryItem> id, int delta)
    {
        if (!id.Type.HasValOut(out var type) || !_lines.TryGetValue(type, out var line))
        {
            Log.Error(
                $"{Name}::Delta failed no line for type {id.Type.ValOr(null)?.Name} @ id {id}\n{DescribeValidTypes()}"
            );
            // The item class cannot be named here, so a stand-alone empty entry takes the place of
            // a typed one.
            return new EmptyItemInInventory(id);
        }

        var previous = line.Count(id);
        var entry = line.Delta(id, delta);
        _knownItems.Add(id);
        OnItemChange.Invoke(new(entry.InventoryItemId, previous, entry.Quantity));
        return entry;
    }

    public override string ToString() =>
        string.Concat(_lines.Select(line => $"{line.Key.Name.ToSnakeCase()}: {line.Value}\n"));

    private void RegisterLineFromCollection<T>(InventoryCollection collection)
        where T : InventoryItem
    {
        if (ItemClassOf(collection.Type) is null)
        {
            Log.Error(
                $"{Name}::RegisterLineFromCollection "
                    + string.Format("could not handle {0} '{1}'", nameof(InventoryCollectionType), collection.Type)
            );
            return;
        }
        // A second collection of the same kind is dropped whole, not merged into the first.
        if (_lines.ContainsKey(typeof(T)))
        {
            Log.Error($"{Name}::RegisterLine " + string.Format("duplicate inventory key: '{0}'", typeof(T).Name));
            return;
        }
        var entries = new List<ItemInInventory<T>>();
        // An element whose id does not belong to T is logged and left out; the others still load.
        foreach (var element in collection.Items)
            if (TryGetItemInInventoryFromCollectionElement<T>(element) is { } entry)
                entries.Add(entry);
        _lines.Add(typeof(T), new InventoryLine<T>(entries));
    }

    /// <summary>Adds a line for a class of item that has none; the first line of a class stays.</summary>
    public void RegisterLine<T>(IEnumerable<ItemInInventory<T>> initialContent)
        where T : InventoryItem
    {
        var line = new InventoryLine<T>(initialContent);
        if (!_lines.TryAdd(typeof(T), line))
            Log.Error($"{Name}::RegisterLine " + string.Format("duplicate inventory key: '{0}'", typeof(T).Name));
    }

    private static ItemInInventory<T>? TryGetItemInInventoryFromCollectionElement<T>(InventoryCollectionElement element)
        where T : InventoryItem
    {
        if (IdCast.Try<InventoryItem, T>(element.ItemId).HasValOut(out var id))
            // A count past what the game counts in is held at the top rather than wrapped round to nothing.
            return new(id, int.CreateSaturating(element.Quantity));
        Log.Error(
            $"{Name}::TryGetItemInInventoryFromCollectionElement<{typeof(T).Name}> "
                + string.Format("failed to cast id {0} as {1}, skipping", element.ItemId, typeof(T).Name)
        );
        return null;
    }

    /// <summary>
    /// Has to cover the same kinds as the switch in RegisterModel, because
    /// RegisterLineFromCollection refuses a kind for which this gives null.
    /// </summary>
    private static Type? ItemClassOf(InventoryCollectionType type) =>
        type switch
        {
            InventoryCollectionType.ingredient => typeof(Ingredient),
            InventoryCollectionType.equipment => typeof(Equipment),
            InventoryCollectionType.innate_hex_item => typeof(InnateHexItem),
            InventoryCollectionType.charm => typeof(Charm),
            InventoryCollectionType.consumable_hex_item => typeof(ConsumableHexItem),
            InventoryCollectionType.crafting_recipe => typeof(CraftingRecipe),
            InventoryCollectionType.costume_item => typeof(CostumeItem),
            _ => null,
        };

    /// <summary>
    /// Logs an error when nothing is found, while the typed overload only warns. Callers turn the
    /// null into zero, false or an empty result.
    /// </summary>
    private ICharacterInventoryLine? TryGetLine(Type? itemType)
    {
        if (itemType is not null && _lines.TryGetValue(itemType, out var line))
            return line;
        Log.Error(itemType is null ? $"{Name}::TryGetLine failed, null key" : DescribeMissingLine(itemType));
        return null;
    }

    private InventoryLine<T>? TryGetLine<T>()
        where T : InventoryItem
    {
        if (!_lines.TryGetValue(typeof(T), out var line))
            Log.Warning(DescribeMissingLine(typeof(T)));
        // After a failed lookup the line is null, and the cast lets null through.
        return (InventoryLine<T>?)line;
    }

    private string DescribeMissingLine(Type itemType) =>
        $"{Name}::TryGetLine failed has no repo for content type {itemType.Name}\n{DescribeValidTypes()}";

    private string DescribeValidTypes() => $"valid types: '{_lines.Keys.Select(type => type.Name).ToGroceryList()}'";

    /// <summary>
    /// The known set and the change event use plain ids, so typed ids are converted before they
    /// reach either.
    /// </summary>
    private static Id<InventoryItem> Plain<T>(Id<T> id)
        where T : InventoryItem => Id<InventoryItem>.CastFrom(id);
}
