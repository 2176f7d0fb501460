namespace Vexar.Core.App;

/// <summary>
/// Installs references to a <typeparamref name="TAsset"/> as resources that hold a <typeparamref name="T"/>. One that is
/// empty or fails to load gives the empty resource, or is left out of its list.
/// </summary>
public abstract class AppResourceInstaller<TAsset, T> : AbstractAppResourceInstaller
    where TAsset : EngineObject
    where T : EngineObject
{
    protected abstract object Empty { get; }

    public override Task<object>? TryGetAppResource(object? val, string debugLabel) =>
        val is AssetReference<TAsset> reference ? GetAppResource(reference, debugLabel) : null;

    protected abstract object Wrap(AssetId<T> id, T val);

    protected virtual T? Take(TAsset loaded) => loaded as T;

    protected async Task<(AssetId<T> Id, T Val)?> TryLoad(AssetReference<TAsset> reference, string label)
    {
        if (!reference.HasKey)
            return null;
        var handle = reference.Load();
        if (await handle is { } loaded && Take(loaded) is { } val)
        {
            // Pools load by this identifier later, so it has to spell the key.
            var cut = reference.Key.LastIndexOf('/');
            return (new(reference.Key[(cut + 1)..], reference.Key[..Math.Max(cut, 0)]), val);
        }
        Log.Error(
            $"{GetType().Name}<{typeof(T).Name}>::TryLoad '{label}' did not succeed @ ref: '{reference}' - status: '{handle.Status}', e: '{handle.Exception?.Message}'"
        );
        return null;
    }

    private async Task<object> GetAppResource(AssetReference<TAsset> reference, string debugLabel) =>
        await TryLoad(reference, debugLabel) is var (id, val) ? Wrap(id, val) : Empty;
}

/// <summary>Also installs arrays of such references, as lists.</summary>
public abstract class AppResourceArrayInstaller<TAsset, T> : AppResourceInstaller<TAsset, T>
    where TAsset : EngineObject
    where T : EngineObject
{
    public override Task<object>? TryGetAppResource(object? val, string debugLabel) =>
        val is AssetReference<TAsset>[] references
            ? GetAppResource(references, debugLabel)
            : base.TryGetAppResource(val, debugLabel);

    protected abstract object Wrap(AssetId<T>[] ids, T[] vals);

    private async Task<object> GetAppResource(AssetReference<TAsset>[] references, string debugLabel)
    {
        var results = await Task.WhenAll(references.Select(reference => TryLoad(reference, debugLabel)));
        var loaded = results.OfType<(AssetId<T> Id, T Val)>().ToArray();
        return Wrap([.. loaded.Select(one => one.Id)], [.. loaded.Select(one => one.Val)]);
    }
}
