namespace Vexar.Core.App;

/// <summary>Gives references up, and takes their results from what was loaded.</summary>
public static class AssetRefUtils
{
    public static Option<IAssetRef<T>> Consume<T>(Option<IAssetRef<T>> assetRef) => assetRef.Dispose();

    public static Option<T> TryGetResult<T>(T h) => new(h);

    /// <summary>Takes nothing: the extractor of a reference that wraps no load.</summary>
    public static Option<T> TryGetNoneResult<T>() => default;

    public static Option<T> TryGetMonoFromGo<T>(SceneObject h) => h.Get(typeof(T)) is T found ? new(found) : default;
}
