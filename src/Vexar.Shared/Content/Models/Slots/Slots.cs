/*
 * Gathers the slots of the four subclasses into one list and answers how many slots an item type
 * has. The counts are constants kept by hand, so adding a slot means changing its constant too.
 */
namespace Vexar.Core.Content;

/// <summary>The whole catalogue of slots.</summary>
public static class Slots
{
    public const int CharmSlots = 4;
    public const int EquipmentSlots = 4;
    public const int HexSlots = 6;
    public const int CostumeSlots = 7;

    internal static readonly IReadOnlyList<IMannequinSlot> All =
    [
        .. CharmSlot.Values,
        .. GearSlot.Values,
        .. InnateHexSlot.Values,
        .. CostumeSlot.Values,
    ];

    private static readonly Dictionary<Type, int> Counts = new()
    {
        [typeof(Charm)] = CharmSlots,
        [typeof(Equipment)] = EquipmentSlots,
        [typeof(ConsumableHexItem)] = HexSlots,
        [typeof(InnateHexItem)] = HexSlots,
        [typeof(CostumeItem)] = CostumeSlots,
    };

    public static int GetSlotCount<T>()
        where T : InventoryItem
    {
        // Matches the exact type, not its base classes; an unlisted type is logged and returns 0.
        if (!Counts.TryGetValue(typeof(T), out var count))
            Log.Error($"Slots::GetSlotCount could not handle IMannequinSlottable type '{typeof(T).Name}'");
        return count;
    }
}
