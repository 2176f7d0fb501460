using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Loads one reference into a resource value, and hands the value on or gives it back.</summary>
public interface IAppResourceInstaller<TObject, TEngineAssetRef, TAppResource>
{
    Task Install(TEngineAssetRef reference, Action<TAppResource> handleInstall, string debugLabel);

    Task<TAppResource> GetAppResource(TEngineAssetRef reference, string debugLabel);
}

/// <summary>The same for a list of references, which gives one value for all of them.</summary>
public interface IAppResourceArrayInstaller<TObject, TEngineAssetRef, TAppResourceArray>
{
    Task Install(TEngineAssetRef[] references, Action<TAppResourceArray> handleInstall, string debugLabel);

    Task<TAppResourceArray> GetAppResource(TEngineAssetRef[] references, string debugLabel);
}

/// <summary>Loads one template reference as the component of its root.</summary>
public interface IAppMonoInstaller<TMono, TEngineAssetRef>
    : IAppResourceInstaller<TMono, TEngineAssetRef, AppMono<TMono>>
    where TMono : Component;

/// <summary>Loads a list of template references as the components of their roots.</summary>
public interface IAppMonoArrayInstaller<TMono, TEngineAssetRef>
    : IAppResourceArrayInstaller<TMono, TEngineAssetRef, AppMonoArray<TMono>>
    where TMono : Component;

/// <summary>
/// The loading that the sound, sprite, texture and material installers share. A reference that is empty or fails to
/// load gives nothing, and is left out of its list.
/// </summary>
internal static class ResourceLoading
{
    public static async Task<(AssetId<T> Id, T Val)?> TryLoad<T>(
        SimpleResourceLoader<T, AssetReference<T>> loader,
        AssetReference<T> reference,
        string label
    )
        where T : EngineObject
    {
        if (!(await loader.TryLoad(reference, label)).HasValOut(out var val))
            return null;
        // Pools load by this identifier later, so it has to spell the key.
        var cut = reference.Key.LastIndexOf('/');
        return (new(reference.Key[(cut + 1)..], reference.Key[..Math.Max(cut, 0)]), val);
    }

    /// <summary>Sets off every load of the list at once, and keeps those that loaded in the list's order.</summary>
    public static async Task<(AssetId<T>[] Ids, T[] Vals)> TryLoadAll<T>(
        SimpleResourceLoader<T, AssetReference<T>> loader,
        AssetReference<T>[] references,
        string label
    )
        where T : EngineObject
    {
        var results = await Task.WhenAll(references.Select(reference => TryLoad(loader, reference, label)));
        var loaded = results.OfType<(AssetId<T> Id, T Val)>().ToArray();
        return ([.. loaded.Select(one => one.Id)], [.. loaded.Select(one => one.Val)]);
    }
}
