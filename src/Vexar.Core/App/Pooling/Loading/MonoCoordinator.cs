namespace Vexar.Core.App;

/// <summary>Coordinates templates, which are loaded as their root and answered as one of its components.</summary>
public class MonoCoordinator : IAddressablesCoordinator<Component, SceneObject>
{
    public AssetHandle<SceneObject> GetHandle(string label) => AssetService.Load<SceneObject>(label);

    public IAssetRef<T> GetFallbackRef<T>(AssetId<T> idVal, T fallback)
        where T : Component => new AssetRef<T, SceneObject>(idVal, fallback);

    public IAssetRef<T> GetRef<T>(AssetId<T> idVal, Option<T> fallback, AssetHandle<SceneObject> h)
        where T : Component =>
        new AssetRef<T, SceneObject>(idVal, fallback, new(h), false, AssetRefUtils.TryGetMonoFromGo<T>);

    public IAssetRef<T> GetPendedRef<T>(string label, AssetId<T> id, Option<T> fallbackO)
        where T : Component
    {
        var reference = new AssetRef<T, SceneObject>(id, fallbackO, default, true, AssetRefUtils.TryGetMonoFromGo<T>);
        AddHandleToAssetRef(label, reference);
        return reference;
    }

    // Unlike a plain asset's, a template's handle is not tested for validity: only a load that failed at once is told.
    public void AddHandleToAssetRef<T>(string label, AssetRef<T, SceneObject> a)
        where T : Component
    {
        AssetHandle<SceneObject> handle;
        try
        {
            handle = GetHandle(label);
        }
        catch (Exception e)
        {
            Log.Error($"MonoCoordinator::{nameof(AddHandleToAssetRef)} @ '{label}' failed loading {label}, e: '{e}'");
            return;
        }
        if (handle.Status == AssetStatus.Failed)
            Log.Error($"MonoCoordinator::AddHandleToAssetRef @ '{label}' failed loading {label} instantly");
        else
            a.SetH(handle);
    }
}
