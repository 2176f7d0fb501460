/*
 * Maps an item identifier to one of three slot widgets held by the app's resource repo. Every
 * public overload wraps a bare identifier in an option where needed and asks GetItemSlotResource,
 * then takes either the prefab or the asset id from the answer, so both kinds of lookup agree for
 * the same input. The repo field is filled by the second init pass, and no lookup may run before
 * it.
 */
namespace Vexar.Core.Ui;

/// <summary>Picks a slot template by the class that an item identifier names, never by its number.</summary>
public class ItemSlotFactory : IItemSlotFactory, ISystemHasInitSecondPass
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    public void SystemInit_SecondPass() => Resolve.Auto(this);

    public ItemSlotWidget GetItemSlotPrefab(Id<InventoryItem> itemId) => GetItemSlotResource(itemId.Some()).Val!;

    public ItemSlotWidget GetItemSlotPrefab<T>(Id<T> itemId)
        where T : IContentModel => GetItemSlotResource(itemId.Some()).Val!;

    public ItemSlotWidget GetItemSlotPrefab(Option<Id<InventoryItem>> itemId) => GetItemSlotResource(itemId).Val!;

    public ItemSlotWidget GetItemSlotPrefab<T>(Option<Id<T>> itemId)
        where T : IContentModel => GetItemSlotResource(itemId).Val!;

    public AssetId<ItemSlotWidget> GetItemSlotId(Id<InventoryItem> itemId) => GetItemSlotResource(itemId.Some()).Id;

    public AssetId<ItemSlotWidget> GetItemSlotId<T>(Id<T> itemId)
        where T : IContentModel => GetItemSlotResource(itemId.Some()).Id;

    public AssetId<ItemSlotWidget> GetItemSlotId(Option<Id<InventoryItem>> itemId) => GetItemSlotResource(itemId).Id;

    public AssetId<ItemSlotWidget> GetItemSlotId<T>(Option<Id<T>> itemId)
        where T : IContentModel => GetItemSlotResource(itemId).Id;

    private AppMono<ItemSlotWidget> GetItemSlotResource<T>(Option<Id<T>> itemId)
        where T : IContentModel
    {
        var widgets = _appResourceRepo.Widgets;
        // An empty option is a valid input and gets the default slot, so callers need no check of
        // their own.
        if (!itemId.HasValOut(out var id))
            return GetDefaultSlotResource();
        // The comparison is exact: an identifier whose Type is a class derived from InnateHexItem
        // falls through to the default slot.
        if (id.Type == typeof(InnateHexItem))
            return widgets.ItemSlotHex;
        return id.Type == typeof(CraftingRecipe) ? widgets.ItemSlotRecipe : GetDefaultSlotResource();
    }

    private AppMono<ItemSlotWidget> GetDefaultSlotResource() => _appResourceRepo.Widgets.ItemSlotDefault;
}
