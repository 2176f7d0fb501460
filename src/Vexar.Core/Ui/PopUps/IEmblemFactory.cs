/*
 * Declares the ways to borrow a pooled IEmblemWidget for a pawn, an inventory item, a sprite or a
 * texture. The type of the first argument picks the source, and the longer overloads add a scale,
 * a colour or an animation key to the same request. A call returns a pool result that wraps the
 * widget, so the caller must hold on to the result, not just the widget, for as long as the emblem
 * is shown.
 */
namespace Vexar.Core.Ui;

/// <summary>Lends emblems. The caller places one with <see cref="IEmblemWidget.SetRoot(UiTransform)"/> and disposes the result when done.</summary>
[ResolvableAsStatic]
public interface IEmblemFactory
{
    IAssetPoolResult<IEmblemWidget> Get(IPawnAnatomy anatomyFab);

    IAssetPoolResult<IEmblemWidget> Get(IPawnAnatomy anatomyFab, Option<AnimTrigKey> anim);

    /// <summary>
    /// A scale for a pawn comes together with the animation option, so a caller that wants only the
    /// scale passes an empty option.
    /// </summary>
    IAssetPoolResult<IEmblemWidget> Get(IPawnAnatomy anatomyFab, float scale, Option<AnimTrigKey> anim);

    IAssetPoolResult<IEmblemWidget> Get(Id<InventoryItem> itemId);

    IAssetPoolResult<IEmblemWidget> Get(Id<InventoryItem> itemId, float itemScale);

    IAssetPoolResult<IEmblemWidget> Get(AssetId<InventoryItemAnatomy> assetId);

    IAssetPoolResult<IEmblemWidget> Get(AssetId<InventoryItemAnatomy> assetId, float itemScale);

    IAssetPoolResult<IEmblemWidget> Get(IInventoryItemAnatomy anatomyFab, AssetId<InventoryItemAnatomy> anatomyId);

    IAssetPoolResult<IEmblemWidget> Get(
        IInventoryItemAnatomy anatomyFab,
        AssetId<InventoryItemAnatomy> anatomyId,
        float itemScale
    );

    IAssetPoolResult<IEmblemWidget> Get(AssetId<Sprite> sprite);

    IAssetPoolResult<IEmblemWidget> Get(AssetId<Sprite> sprite, Color color);

    IAssetPoolResult<IEmblemWidget> Get(IAssetRef<Sprite> sprite);

    IAssetPoolResult<IEmblemWidget> Get(IAssetRef<Sprite> sprite, Color color);

    IAssetPoolResult<IEmblemWidget> GetZedozContact(AssetId<Texture> texture);

    IAssetPoolResult<IEmblemWidget> GetZedozContact(AssetId<Texture> texture, Color color);

    IAssetPoolResult<IEmblemWidget> GetZedozContact(IAssetRef<Texture> texture);

    IAssetPoolResult<IEmblemWidget> GetZedozContact(IAssetRef<Texture> texture, Color color);

    IAssetPoolResult<IEmblemWidget> GetZedozContact(Texture texture);

    IAssetPoolResult<IEmblemWidget> GetZedozContact(Texture texture, Color color);
}
