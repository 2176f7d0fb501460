namespace Vexar.Core.Ui;

/// <summary>Lends emblems. The caller places one with <see cref="IEmblemWidget.SetRoot(UiTransform)"/> and disposes the result when done.</summary>
[ResolvableAsStatic]
public interface IEmblemFactory
{
    IAssetPoolResult<IEmblemWidget> Get(AssetId<Sprite> sprite, Color? color = null);

    IAssetPoolResult<IEmblemWidget> Get(IAssetRef<Sprite> sprite, Color? color = null);
}
