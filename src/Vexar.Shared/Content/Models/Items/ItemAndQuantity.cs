namespace Vexar.Core.Content;

/// <summary>The unit of rewards, costs and inventory changes.</summary>
public record struct ItemAndQuantity(
    [property: JsonProperty("item_id")] Id<InventoryItem> InventoryItemId,
    int Quantity
) : IItemAndQuantity
{
    /// <summary>Both quantities, of the first item.</summary>
    public static ItemAndQuantity Combine(ItemAndQuantity a, ItemAndQuantity b) =>
        a with
        {
            Quantity = a.Quantity + b.Quantity,
        };

    public override string ToString() => $"{InventoryItemId} x{Quantity}";
}
