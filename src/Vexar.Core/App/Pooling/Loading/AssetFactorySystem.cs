/*
 * Instantiates a template under a parent and answers through a callback with the wanted component,
 * or with none. `Get` answers inside the call when the handle is invalid or has already failed;
 * otherwise `OnHComplete` checks and places the copy once the handle completes. Failures go
 * through `Fail`, which logs the reason, so a caller only has to handle none.
 */
namespace Vexar.Core.App;

/// <summary>The asset factory over the engine's asset service.</summary>
public class AssetFactorySystem : IAssetFactory
{
    public void Get<T>(AssetId<T> assetId, Transform parent, Action<Option<T>> onFinished)
        where T : Component
    {
        var handle = AssetService.Instantiate($"{assetId.FolderName}/{assetId.ResourceName}", parent);
        if (!handle.IsValid)
            onFinished(Fail<T>("Get", "handle is invalid"));
        else if (handle.Status == AssetStatus.Failed)
            onFinished(Fail<T>("Get", "handle is failed"));
        else
            handle.Completed += _ => onFinished(OnHComplete<T>(handle));
    }

    private static Option<T> OnHComplete<T>(AssetHandle<SceneObject> handle)
        where T : Component
    {
        if (!handle.IsValid)
            return Fail<T>(nameof(OnHComplete), "handle is invalid");
        if (handle.Result is not { } copy || copy.IsMissing())
            return Fail<T>(nameof(OnHComplete), "Result is null");
        // Position and rotation are reset relative to the parent, so the copy sits at its origin;
        // scale is left as instantiated.
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        if (copy.Get<T>() is not { } component)
            return Fail<T>(nameof(OnHComplete), $"Result does have expected {typeof(T).Name} component");

        // Enabling it again lets its components see the place where it ended up.
        copy.SetActive(false);
        copy.SetActive(true);
        return new(component);
    }

    private static Option<T> Fail<T>(string operation, string reason)
    {
        Log.Error($"{nameof(AssetFactorySystem)}::{operation}<{typeof(T).Name}> {reason}");
        return default;
    }
}
