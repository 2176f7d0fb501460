/*
 * Keeps the quantities of one class of item in a dictionary keyed by the integer value of the id,
 * so that the general and the typed form of an id reach the same entry. The constructor merges the
 * initial entries, and Delta changes or creates entries afterwards. An entry that falls to zero
 * stays in the dictionary: GetAll leaves it out, while Get and GetModel still return it.
 */
namespace Vexar.Core.Character;

/// <summary>The entries for one class of item, by the value of their ids.</summary>
public sealed class InventoryLine<T> : ICharacterInventoryLine
    where T : InventoryItem
{
    private readonly Dictionary<int, ItemInInventory<T>> _content = [];

    public InventoryLine(params IEnumerable<ItemInInventory<T>> initialContent)
    {
        foreach (var entry in initialContent)
        {
            // An invalid id is logged and skipped, and the entries after it still load.
            if (!entry.ItemId.IsValid)
                Log.Error(
                    $"{nameof(InventoryLine<T>)} encountered invalid id '{entry.ItemId}' in {nameof(initialContent)}"
                );
            else if (!_content.TryAdd(entry.ItemId.Value, entry))
            {
                // A repeated id adds to the entry already held: 3 and then 4 give 7. The sum is
                // made as a long, so int.MaxValue plus 1 stays at int.MaxValue.
                var held = _content[entry.ItemId.Value];
                held.Quantity = int.CreateSaturating((long)held.Quantity + entry.Quantity);
            }
        }
    }

    // Every entry here is of class T, so an entry is found by the value of its id alone, in either form.
    public bool Has(Id<InventoryItem> id) => Count(id) > 0;

    public bool Has(Id<T> id) => Count(id) > 0;

    public int Count(Id<InventoryItem> id) => _content.GetValueOrDefault(id.Value)?.Quantity ?? 0;

    public int Count(Id<T> id) => _content.GetValueOrDefault(id.Value)?.Quantity ?? 0;

    public int CountUniqueIds() => _content.Count;

    public int CountUniqueIds(Func<Id<InventoryItem>, bool> predicate) =>
        _content.Values.Count(entry => predicate(entry.InventoryItemId));

    public int CountUniqueIds(Func<Id<T>, bool> predicate) => _content.Values.Count(entry => predicate(entry.ItemId));

    public int CountAll() => _content.Values.Sum(entry => entry.Quantity);

    public int CountAll(Func<Id<InventoryItem>, bool> predicate) =>
        _content.Values.Where(entry => predicate(entry.InventoryItemId)).Sum(entry => entry.Quantity);

    public int CountAll(Func<Id<T>, bool> predicate) =>
        _content.Values.Where(entry => predicate(entry.ItemId)).Sum(entry => entry.Quantity);

    public Option<IItemAndQuantity> Get(Id<InventoryItem> id) => new(_content.GetValueOrDefault(id.Value));

    public Option<ItemInInventory<T>> Get(Id<T> id) => new(_content.GetValueOrDefault(id.Value));

    public IEnumerable<IItemAndQuantity> GetAllItems() => GetAll();

    public IEnumerable<ItemInInventory<T>> GetAll() => _content.Values.Where(entry => entry.Quantity > 0);

    public IItemAndQuantity Delta(Id<InventoryItem> id, int delta) => Delta(IdCast.Cast<InventoryItem, T>(id), delta);

    public ItemInInventory<T> Delta(Id<T> id, int delta)
    {
        if (!id.IsValid)
        {
            Log.Error($"{nameof(InventoryLine<T>)}::Delta cannot handle delta '{delta}' for invalid id '{id}'");
            // This entry is not stored, so changing it has no effect on the line.
            return new(id, 0);
        }

        // An unknown id starts from zero, and a negative delta is raised to zero: -5 stores a new
        // entry with quantity 0.
        if (!_content.TryGetValue(id.Value, out var entry))
            return _content[id.Value] = BuildItemFromId(id, Math.Max(0, delta));
        // Saturating, so that a count near the top does not wrap round to nothing.
        entry.Quantity = int.CreateSaturating(Math.Max(0, (long)entry.Quantity + delta));
        return entry;
    }

    public ItemInInventory<T> BuildItemFromId(Id<T> id, int count) => new(id, count);

    /// <summary>
    /// The array is new but holds the live entries, so a later Delta shows through it.
    /// </summary>
    public ItemInInventory<T>[] GetModel() => [.. _content.Values];

    public override string ToString() => GetModel().ToGroceryList();
}
