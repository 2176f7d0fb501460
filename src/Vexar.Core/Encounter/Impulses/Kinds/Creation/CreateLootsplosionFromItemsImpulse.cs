namespace Vexar.Core.Encounter;

/// <summary>Bursts one drop of loot for each item out of the hit's origin. It is made empty and its items set.</summary>
public record struct CreateLootsplosionFromItemsImpulse : IEncounterImpulse
{
    public Id<InventoryItem>[] Items
    {
        get => field ?? [];
        set;
    }

    public override string ToString() => $"create lootsplosion from items: '{Items.ToGroceryList()}'";
}
