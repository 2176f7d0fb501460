namespace Vexar.Core.App;

/// <summary>Makes copies of templates outside any pool. A copy belongs to whoever asked for it.</summary>
[ResolvableAsStatic]
public interface IAssetFactory
{
    /// <summary>Calls back exactly once, with the copy's component or with none.</summary>
    void Get<T>(AssetId<T> assetId, Transform parent, Action<Option<T>> onFinished)
        where T : Component;
}
