/*
 * Pairs an item id with a count as a value type, so a changed copy leaves the first one as it was.
 */
namespace Vexar.Core.Content;

/// <summary>The unit of rewards, costs and inventory changes.</summary>
public record struct ItemAndQuantity(Id<InventoryItem> InventoryItemId, int Quantity) : IItemAndQuantity
{
    /// <summary>
    /// This field takes the place of the property that the record would generate, and starts from
    /// the constructor's argument.
    /// </summary>
    [JsonProperty("item_id")]
    public Id<InventoryItem> InventoryItemId = InventoryItemId;

    [JsonProperty("quantity")]
    public int Quantity = Quantity;

    /// <summary>
    /// A field cannot implement an interface property, so these two forward to the fields.
    /// </summary>
    readonly Id<InventoryItem> IItemAndQuantity.InventoryItemId => InventoryItemId;
    readonly int IItemAndQuantity.Quantity => Quantity;

    /// <summary>Both quantities, of the first item.</summary>
    public static ItemAndQuantity Combine(ItemAndQuantity a, ItemAndQuantity b) =>
        a with
        {
            Quantity = a.Quantity + b.Quantity,
        };

    public override readonly string ToString() => $"{InventoryItemId} x{Quantity}";
}
