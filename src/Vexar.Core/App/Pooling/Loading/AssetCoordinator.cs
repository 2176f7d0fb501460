namespace Vexar.Core.App;

/// <summary>Everything a coordinator does, except taking the result from what was loaded.</summary>
public abstract class AddressablesCoordinator<TBaseAsset, THandle> : IAddressablesCoordinator<TBaseAsset, THandle>
    where TBaseAsset : EngineObject
    where THandle : EngineObject
{
    public AssetHandle<THandle> GetHandle(string label) => AssetService.Load<THandle>(label);

    public IAssetRef<T> GetFallbackRef<T>(AssetId<T> idVal, T fallback)
        where T : TBaseAsset => new AssetRef<T, THandle>(idVal, fallback);

    public IAssetRef<T> GetRef<T>(AssetId<T> idVal, Option<T> fallback, AssetHandle<THandle> h)
        where T : TBaseAsset => new AssetRef<T, THandle>(idVal, fallback, new(h), false, Extract<T>);

    public IAssetRef<T> GetPendedRef<T>(string label, AssetId<T> id, Option<T> fallbackO)
        where T : TBaseAsset
    {
        var reference = new AssetRef<T, THandle>(id, fallbackO, default, true, Extract<T>);
        AddHandleToAssetRef(label, reference);
        return reference;
    }

    public void AddHandleToAssetRef<T>(string label, AssetRef<T, THandle> a)
        where T : TBaseAsset
    {
        AssetHandle<THandle> handle;
        try
        {
            handle = Ask<T>(label);
        }
        catch (Exception e)
        {
            Log.Error($"{Owner}::{nameof(AddHandleToAssetRef)} @ '{label}' failed loading {label}, e: '{e}'");
            return;
        }
        if (!handle.IsValid)
            Log.Error($"{Owner}::{nameof(AddHandleToAssetRef)} @ '{label}' is invalid");
        else if (handle.Status == AssetStatus.Failed)
            Log.Error($"{Owner}::AddHandleToAssetRef @ '{label}' failed loading {label} instantly");
        // A failed handle is given too, or the reference's holders would wait for ever.
        a.SetH(handle);
    }

    /// <summary>The load that a pended reference of <typeparamref name="T"/> is given.</summary>
    protected virtual AssetHandle<THandle> Ask<T>(string label)
        where T : TBaseAsset => GetHandle(label);

    protected abstract Option<T> Extract<T>(THandle loaded)
        where T : TBaseAsset;

    // The class as the log names it, without the mark that the runtime gives a generic class.
    private string Owner => GetType().Name.Split('`')[0];
}

/// <summary>Coordinates plain assets, whose handle loads the asset itself.</summary>
public sealed class AssetCoordinator<TBaseAsset> : AddressablesCoordinator<TBaseAsset, TBaseAsset>
    where TBaseAsset : EngineObject
{
    /// <summary>The service's load of the asset at the label, asked for as a <typeparamref name="T"/>.</summary>
    public AssetHandle<T> GetTHandle<T>(string label)
        where T : TBaseAsset => AssetService.Load<T>(label);

    // Asked for as the kind that is wanted, so that a key holding assets of several kinds gives the one meant.
    protected override AssetHandle<TBaseAsset> Ask<T>(string label)
    {
        var typed = GetTHandle<T>(label);
        var handle = typed.Select<TBaseAsset>(asset => asset);
        if (!typed.IsValid)
            handle.Release();
        return handle;
    }

    protected override Option<T> Extract<T>(TBaseAsset loaded) =>
        loaded is T asset ? AssetRefUtils.TryGetResult(asset) : default;
}

/// <summary>Coordinates templates, which are loaded as their root and answered as one of its components.</summary>
public sealed class MonoCoordinator : AddressablesCoordinator<Component, SceneObject>
{
    protected override Option<T> Extract<T>(SceneObject loaded) => AssetRefUtils.TryGetMonoFromGo<T>(loaded);
}
