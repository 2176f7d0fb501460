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
/// Installs references to a <typeparamref name="TAsset"/> as resources that hold a <typeparamref name="T"/>. One that is
/// empty or fails to load gives the empty resource, or is left out of its list.
/// </summary>
public abstract class AppResourceInstaller<TAsset, T, TResource>
    : AbstractAppResourceInstaller,
        IAppResourceInstaller<T, AssetReference<TAsset>, TResource>
    where TAsset : EngineObject
    where T : EngineObject
{
    protected abstract TResource Empty { get; }

    public override Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    ) => InstallOrNull(val, field.Name, resource => Store(resource, field, property, repo)) ?? Refused(field);

    /// <summary>Starts installing the value when it is of this installer's kind; null when it is not.</summary>
    protected virtual Task? InstallOrNull(object? val, string debugLabel, Action<object?> store) =>
        val is AssetReference<TAsset> reference ? Install(reference, resource => store(resource), debugLabel) : null;

    private Task Refused(FieldInfo field)
    {
        Refuse(field);
        return Task.CompletedTask;
    }

    public virtual async Task Install(
        AssetReference<TAsset> reference,
        Action<TResource> handleInstall,
        string debugLabel
    ) => handleInstall(await GetAppResource(reference, debugLabel));

    public virtual async Task<TResource> GetAppResource(AssetReference<TAsset> reference, string debugLabel) =>
        await TryLoad(reference, debugLabel) is var (id, val) ? Wrap(id, val) : Empty;

    protected abstract TResource Wrap(AssetId<T> id, T val);

    /// <summary>Loads what the reference names as the value this installer keeps.</summary>
    protected abstract Task<Option<T>> Load(AssetReference<TAsset> reference, string label);

    protected async Task<(AssetId<T> Id, T Val)?> TryLoad(AssetReference<TAsset> reference, string label)
    {
        if (!(await Load(reference, label)).HasValOut(out var val))
            return null;
        // Pools load by this identifier later, so it has to spell the key.
        var cut = reference.Key.LastIndexOf('/');
        return (new(reference.Key[(cut + 1)..], reference.Key[..Math.Max(cut, 0)]), val);
    }
}

/// <summary>Also installs arrays of such references, as lists.</summary>
public abstract class AppResourceArrayInstaller<TAsset, T, TResource, TResourceArray>
    : AppResourceInstaller<TAsset, T, TResource>,
        IAppResourceArrayInstaller<T, AssetReference<TAsset>, TResourceArray>
    where TAsset : EngineObject
    where T : EngineObject
{
    protected override Task? InstallOrNull(object? val, string debugLabel, Action<object?> store) =>
        val is AssetReference<TAsset>[] references
            ? Install(references, resources => store(resources), debugLabel)
            : base.InstallOrNull(val, debugLabel, store);

    public virtual async Task Install(
        AssetReference<TAsset>[] references,
        Action<TResourceArray> handleInstall,
        string debugLabel
    ) => handleInstall(await GetAppResource(references, debugLabel));

    public virtual async Task<TResourceArray> GetAppResource(AssetReference<TAsset>[] references, string debugLabel)
    {
        var results = await Task.WhenAll(references.Select(reference => TryLoad(reference, debugLabel)));
        var loaded = results.OfType<(AssetId<T> Id, T Val)>().ToArray();
        return Wrap([.. loaded.Select(one => one.Id)], [.. loaded.Select(one => one.Val)]);
    }

    protected abstract TResourceArray Wrap(AssetId<T>[] ids, T[] vals);
}
