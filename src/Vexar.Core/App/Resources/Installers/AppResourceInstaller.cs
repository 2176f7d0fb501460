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
    where TMono : Component
{
    Task Install(TEngineAssetRef reference, Action<AppMono<TMono>> handleInstall, string debugLabel);

    Task<AppMono<TMono>> GetAppResource(TEngineAssetRef reference, string debugLabel);
}

/// <summary>Loads a list of template references as the components of their roots.</summary>
public interface IAppMonoArrayInstaller<TMono, TEngineAssetRef>
    where TMono : Component
{
    Task Install(TEngineAssetRef[] references, Action<AppMonoArray<TMono>> handleInstall, string debugLabel);

    Task<AppMonoArray<TMono>> GetAppResource(TEngineAssetRef[] references, string debugLabel);
}

/// <summary>
/// The loading that the sound, sprite, texture and material installers share. A reference that is empty or fails to
/// load gives nothing, and is left out of its list.
/// </summary>
internal static class ResourceLoading
{
    /// <summary>Loads one reference, named by the loaded object and filed under its kind's folder.</summary>
    public static async Task<(AssetId<T> Id, T Val)?> TryLoad<T>(
        SimpleResourceLoader<T, AssetReference<T>> loader,
        AssetReference<T> reference,
        string label,
        string folder,
        Func<T, string>? nameOf = null
    )
        where T : EngineObject
    {
        if (!(await loader.TryLoad(reference, label)).HasValOut(out var val))
            return null;
        return (new(nameOf?.Invoke(val) ?? val.Name, folder.Some()), val);
    }

    /// <summary>Sets off every load of the list at once, and keeps those that loaded in the list's order.</summary>
    public static async Task<(AssetId<T>[] Ids, T[] Vals)> TryLoadAll<T>(
        SimpleResourceLoader<T, AssetReference<T>> loader,
        AssetReference<T>[] references,
        string label,
        string folder
    )
        where T : EngineObject
    {
        var results = await Task.WhenAll(references.Select(reference => TryLoad(loader, reference, label, folder)));
        var loaded = results.OfType<(AssetId<T> Id, T Val)>().ToArray();
        return ([.. loaded.Select(one => one.Id)], [.. loaded.Select(one => one.Val)]);
    }

    /// <summary>A manifest field whose value the installer does not take is told, and its property left as it was.</summary>
    public static void Refuse(string installer, FieldInfo field, string typeText) =>
        Log.Error($"{installer} could not handle app manifest field '{field.Name}' of type '{typeText}'");

    /// <summary>
    /// A single sprite is named by what its reference holds as loaded; copies carry a "(Clone)" ending that is cut.
    /// </summary>
    public static string SpriteName(AssetReference<Sprite> reference) =>
        reference.Asset is { } held
            ? held.Name.EndsWith("(Clone)", StringComparison.Ordinal)
                ? held.Name[..^7]
                : held.Name
            : "";
}
