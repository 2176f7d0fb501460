namespace Vexar.Core.Ui;

/// <summary>Lends emblems. The caller places one with <see cref="IEmblemWidget.SetRoot(UiTransform)"/> and disposes the result when done.</summary>
[ResolvableAsStatic]
public interface IEmblemFactory
{
    IAssetPoolResult<IEmblemWidget> Get(AssetId<Sprite> sprite, Color? color = null);

    IAssetPoolResult<IEmblemWidget> Get(IAssetRef<Sprite> sprite, Color? color = null);

    IAssetPoolResult<IEmblemWidget> Get(IPawnAnatomy anatomyFab, float scale = 1, Option<AnimTrigKey> anim = default);

    IAssetPoolResult<IEmblemWidget> Get(Id<InventoryItem> itemId, float itemScale = 1);

    IAssetPoolResult<IEmblemWidget> Get(InventoryItem item, float itemScale = 1);

    IAssetPoolResult<IEmblemWidget> Get(AssetId<InventoryItemAnatomy> assetId, float itemScale = 1);

    IAssetPoolResult<IEmblemWidget> Get(
        IInventoryItemAnatomy anatomyFab,
        AssetId<InventoryItemAnatomy> anatomyId,
        float itemScale = 1
    );

    IAssetPoolResult<IEmblemWidget> GetZedozContact(AssetId<Texture> texture, Color? color = null);

    IAssetPoolResult<IEmblemWidget> GetZedozContact(Texture texture, Color? color = null);

    IAssetPoolResult<IEmblemWidget> GetZedozContact(IAssetRef<Texture> texture, Color? color = null);
}
