/*
 * Gives out pooled widgets that show a pawn, an item, a sprite or a texture, all under the one
 * type IEmblemWidget. The short overloads fill in a scale of 1, a white colour or no animation and
 * call the fuller ones, which build the widget's model. Every path ends in Lend, the one place
 * that asks the pools; item emblems pass through LendItem on the way. Identifiers of sprites and
 * textures are first turned into asset references through the asset repository. SystemInit has to
 * fill the services before the first call.
 */
namespace Vexar.Core.Ui;

/// <summary>Takes the emblem widget of the right kind from the interface's pools.</summary>
public class EmblemFactory : IEmblemFactory, ISystemHasInit
{
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    private IAppWidgetRepo Widgets => _appResourceRepo.Widgets;
    /// <summary>
    /// Read anew at each use, so it is not touched before SystemInit has filled the repository.
    /// </summary>
    private AssetId<InventoryItemAnatomy> DefaultItemAnatomy => _appResourceRepo.Prefabs.DefaultInventoryItemAnatomy.Id;

    public void SystemInit() => Resolve.Auto(this);

    public IAssetPoolResult<IEmblemWidget> Get(IPawnAnatomy anatomyFab) => Get(anatomyFab, 1, default);

    public IAssetPoolResult<IEmblemWidget> Get(IPawnAnatomy anatomyFab, Option<AnimTrigKey> anim) =>
        Get(anatomyFab, 1, anim);

    public IAssetPoolResult<IEmblemWidget> Get(IPawnAnatomy anatomyFab, float scale, Option<AnimTrigKey> anim) =>
        Lend(Widgets.EmblemPawnAnatomy, new EmblemPawnAnatomyWidget.Model(anatomyFab, scale, anim, null));

    public IAssetPoolResult<IEmblemWidget> Get(Id<InventoryItem> itemId) => Get(itemId, 1);

    /// <summary>
    /// An unknown identifier still gives an emblem: the default anatomy at the same scale, with no
    /// item in the model.
    /// </summary>
    public IAssetPoolResult<IEmblemWidget> Get(Id<InventoryItem> itemId, float itemScale) =>
        _contentRepo.TryGet(itemId).HasValOut(out var item) ? Get(item, itemScale) : Get(DefaultItemAnatomy, itemScale);

    public IAssetPoolResult<IEmblemWidget> Get(AssetId<InventoryItemAnatomy> assetId) => Get(assetId, 1);

    public IAssetPoolResult<IEmblemWidget> Get(AssetId<InventoryItemAnatomy> assetId, float itemScale) =>
        LendItem(new(default, assetId.Some(), default, itemScale, null));

    public IAssetPoolResult<IEmblemWidget> Get(
        IInventoryItemAnatomy anatomyFab,
        AssetId<InventoryItemAnatomy> anatomyId
    ) => Get(anatomyFab, anatomyId, 1);

    /// <summary>
    /// Passes the anatomy itself along with its identifier, while the overloads that take only an
    /// identifier leave the anatomy empty in the model.
    /// </summary>
    public IAssetPoolResult<IEmblemWidget> Get(
        IInventoryItemAnatomy anatomyFab,
        AssetId<InventoryItemAnatomy> anatomyId,
        float itemScale
    ) => LendItem(new(default, anatomyId.Some(), anatomyFab.Some(), itemScale, null));

    public IAssetPoolResult<IEmblemWidget> Get(AssetId<Sprite> sprite) => Get(sprite, Color.White);

    public IAssetPoolResult<IEmblemWidget> Get(AssetId<Sprite> sprite, Color color) =>
        Get(_assetRepo.Sprites.ByRef.Get(sprite), color);

    public IAssetPoolResult<IEmblemWidget> Get(IAssetRef<Sprite> sprite) => Get(sprite, Color.White);

    public IAssetPoolResult<IEmblemWidget> Get(IAssetRef<Sprite> sprite, Color color) =>
        Lend(Widgets.EmblemSprite, new EmblemSpriteWidget.Model(sprite, color));

    public IAssetPoolResult<IEmblemWidget> GetZedozContact(AssetId<Texture> texture) =>
        GetZedozContact(texture, Color.White);

    public IAssetPoolResult<IEmblemWidget> GetZedozContact(AssetId<Texture> texture, Color color) =>
        GetZedozContact(_assetRepo.Textures.ByRef.Get(texture), color);

    public IAssetPoolResult<IEmblemWidget> GetZedozContact(IAssetRef<Texture> texture) =>
        GetZedozContact(texture, Color.White);

    public IAssetPoolResult<IEmblemWidget> GetZedozContact(IAssetRef<Texture> texture, Color color) =>
        Lend(Widgets.EmblemZedozContact, new EmblemZedozContactWidget.Model(texture, color));

    public IAssetPoolResult<IEmblemWidget> GetZedozContact(Texture texture) => GetZedozContact(texture, Color.White);

    /// <summary>
    /// The texture is already at hand, so it is wrapped in a reference made on the spot, with an
    /// identifier built from its name and the texture folder. That lets it share the path of the
    /// other textures with no lookup in the repository.
    /// </summary>
    public IAssetPoolResult<IEmblemWidget> GetZedozContact(Texture texture, Color color) =>
        GetZedozContact(new AssetRef<Texture, Texture>(new(texture.Name, Folders.Texture.Some()), texture), color);

    /// <summary>An item's own anatomy, or the default one when it names none.</summary>
    public IAssetPoolResult<IEmblemWidget> Get(InventoryItem item) => Get(item, 1);

    /// <summary>
    /// The model carries both the item and an anatomy identifier. The identifier is replaced by the
    /// default when it is not valid, so it is always filled in here.
    /// </summary>
    public IAssetPoolResult<IEmblemWidget> Get(InventoryItem item, float itemScale) =>
        LendItem(
            new(
                item.Some(),
                item.AnatomyId.As<InventoryItemAnatomy>().ValidOr(DefaultItemAnatomy).Some(),
                default,
                itemScale,
                null
            )
        );

    private CastAssetPoolResult<IEmblemWidget, EmblemItemAnatomyWidget> LendItem(EmblemItemAnatomyWidget.Model model) =>
        Lend(Widgets.EmblemItemAnatomy, model);

    /// <summary>
    /// The constraints tie each widget to its own model type, so a template paired with the wrong
    /// model does not compile. The cast result lets callers handle the widget as an IEmblemWidget.
    /// </summary>
    private CastAssetPoolResult<IEmblemWidget, T> Lend<T, TModel>(AppMono<T> template, TModel model)
        where T : EmblemWidget<TModel>
        where TModel : struct, IFlowModel => new(_pools.GetForUi(template.Id, null, model, null));
}
