namespace Vexar.Core.App;

/// <summary>Asks the asset service for single assets of one kind, and wraps their handles in references.</summary>
public interface IAddressablesCoordinator<TBaseAsset, THandle>
    where TBaseAsset : EngineObject
    where THandle : EngineObject
{
    AssetHandle<THandle> GetHandle(string label);

    IAssetRef<T> GetFallbackRef<T>(AssetId<T> idVal, T fallback)
        where T : TBaseAsset;

    IAssetRef<T> GetRef<T>(AssetId<T> idVal, Option<T> fallback, AssetHandle<THandle> h)
        where T : TBaseAsset;

    /// <summary>Starts a load, and gives the reference that owns it.</summary>
    IAssetRef<T> GetPendedRef<T>(string label, AssetId<T> id, Option<T> fallbackO)
        where T : TBaseAsset;
}
