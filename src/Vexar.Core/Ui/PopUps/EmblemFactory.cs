namespace Vexar.Core.Ui;

/// <summary>Takes the emblem widget of the right kind from the interface's pools.</summary>
public sealed class EmblemFactory : IEmblemFactory, ISystemHasInit
{
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    public void SystemInit() => Resolve.Auto(this);

    public IAssetPoolResult<IEmblemWidget> Get(AssetId<Sprite> sprite, Color? color = null) =>
        Get(_assetRepo.Sprites.ByRef.Get(sprite), color);

    public IAssetPoolResult<IEmblemWidget> Get(IAssetRef<Sprite> sprite, Color? color = null) =>
        Lend(_appResourceRepo.Widgets.EmblemSprite, new EmblemSpriteWidget.Model(sprite, color ?? Color.White));

    private CastAssetPoolResult<IEmblemWidget, T> Lend<T, TModel>(AppMono<T> template, TModel model)
        where T : EmblemWidget<TModel>
        where TModel : struct, IFlowModel => new(_pools.GetForUi(template.Id, null, model));
}
