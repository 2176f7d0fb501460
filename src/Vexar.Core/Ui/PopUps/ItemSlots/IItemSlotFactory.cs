namespace Vexar.Core.Ui;

/// <summary>Says which slot template shows an item: hexes and recipes have a look of their own.</summary>
[ResolvableAsStatic]
public interface IItemSlotFactory
{
    ItemSlotWidget GetItemSlotPrefab(Id<InventoryItem> itemId);

    ItemSlotWidget GetItemSlotPrefab<T>(Id<T> itemId)
        where T : IContentModel;

    ItemSlotWidget GetItemSlotPrefab(Option<Id<InventoryItem>> itemId);

    ItemSlotWidget GetItemSlotPrefab<T>(Option<Id<T>> itemId)
        where T : IContentModel;

    AssetId<ItemSlotWidget> GetItemSlotId(Id<InventoryItem> itemId);

    AssetId<ItemSlotWidget> GetItemSlotId<T>(Id<T> itemId)
        where T : IContentModel;

    AssetId<ItemSlotWidget> GetItemSlotId(Option<Id<InventoryItem>> itemId);

    AssetId<ItemSlotWidget> GetItemSlotId<T>(Option<Id<T>> itemId)
        where T : IContentModel;
}
