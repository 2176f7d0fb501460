namespace Vexar.Core.App;

/// <summary>Coordinates plain assets, whose handle loads the asset itself.</summary>
public class AssetCoordinator<TBaseAsset> : IAddressablesCoordinator<TBaseAsset, TBaseAsset>
    where TBaseAsset : EngineObject
{
    public AssetHandle<TBaseAsset> GetHandle(string label) => AssetService.Load<TBaseAsset>(label);

    public IAssetRef<T> GetFallbackRef<T>(AssetId<T> idVal, T fallback)
        where T : TBaseAsset => new AssetRef<T, T>(idVal, fallback);

    // The reference holds the same load, seen as the kind it answers with.
    public IAssetRef<T> GetRef<T>(AssetId<T> idVal, Option<T> fallback, AssetHandle<TBaseAsset> h)
        where T : TBaseAsset
    {
        var typed = h.Select(asset => asset as T);
        // A handle let go before it came here stays one that the reference refuses.
        if (!h.IsValid)
            typed.Release();
        return new AssetRef<T, T>(idVal, fallback, new(typed), false, AssetRefUtils.TryGetResult);
    }

    public IAssetRef<T> GetPendedRef<T>(string label, AssetId<T> id, Option<T> fallbackO)
        where T : TBaseAsset
    {
        var reference = new AssetRef<T, T>(id, fallbackO, default, true, AssetRefUtils.TryGetResult);
        AddHandleToAssetRef(label, reference);
        return reference;
    }

    /// <summary>The service's load of the asset at the label, asked for as a <typeparamref name="T"/>.</summary>
    public AssetHandle<T> GetTHandle<T>(string label)
        where T : TBaseAsset => AssetService.Load<T>(label);

    public void AddHandleToAssetRef<T>(string label, AssetRef<T, T> a)
        where T : TBaseAsset
    {
        AssetHandle<T> handle;
        try
        {
            handle = GetTHandle<T>(label);
        }
        catch (Exception e)
        {
            Log.Error($"AssetCoordinator::{nameof(AddHandleToAssetRef)} @ '{label}' failed loading {label}, e: '{e}'");
            return;
        }
        if (handle.IsValid && handle.Status != AssetStatus.Failed)
            a.SetH(handle);
        else if (handle.IsValid)
            Log.Error($"AssetCoordinator::AddHandleToAssetRef @ '{label}' failed loading {label} instantly");
        else
            Log.Error($"AssetCoordinator::AddHandleToAssetRef @ '{label}' is invalid");
        // A handle that did not reach the reference is not released, and the reference goes on waiting: its fallback
        // can be read, but nobody who registered is called.
    }
}
