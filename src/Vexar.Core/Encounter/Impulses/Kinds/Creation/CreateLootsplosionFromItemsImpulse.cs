namespace Vexar.Core.Encounter;

/// <summary>Bursts one drop of loot for each item out of the hit's origin.</summary>
public readonly record struct CreateLootsplosionFromItemsImpulse(Id<InventoryItem>[] Items) : IEncounterImpulse
{
    public Id<InventoryItem>[] Items
    {
        get => field ?? [];
        init;
    } = Items;

    public override string ToString() => $"create lootsplosion from items: '{Items.ToGroceryList()}'";
}
