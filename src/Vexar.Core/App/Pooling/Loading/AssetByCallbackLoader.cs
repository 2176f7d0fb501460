/*
 * Loads one asset and reports the outcome through callbacks that carry an AssetLoadKey. The Get
 * overloads of the two real loaders only choose the callbacks, key and fallback, then go through
 * their private Load to CallbackLoading.Load, which checks existence, starts the load, and either
 * answers inside the call or waits for the handle to complete. Callbacks can therefore run before
 * Get returns, and the key is then an immediate one instead of the key of a pending load. The two
 * dummy loaders offer the same interfaces without touching the asset service, and are finished
 * when they return.
 */
namespace Vexar.Core.App;

/// <summary>The steps that both loaders by callback take: answer inside the call when they can, else when it loads.</summary>
internal static class CallbackLoading
{
    /// <summary>
    /// The callbacks and the key may be null, so that one routine serves all the overloads.
    /// TBaseAsset bounds the kind that is answered with, while THandle is what the handle loads;
    /// they are separate so that a coordinator can load one kind and answer with another. The
    /// returned key is an immediate one when the outcome is known on return, and the plain key
    /// while the load is pending.
    /// </summary>
    internal static AssetLoadKey Load<TBaseAsset, THandle, T>(
        string owner,
        LoadKeyFactory keyGen,
        AddressableLabelFactory labelGen,
        Func<string, bool> has,
        IAddressablesCoordinator<TBaseAsset, THandle> addressables,
        AssetId<T> assetId,
        AssetLoadKey? loadKey,
        Option<T> fallback,
        Action<AssetLoadKey, IAssetRef<T>>? onLoaded,
        Action<AssetLoadKey>? onFailure,
        Action<AssetLoadKey, Option<IAssetRef<T>>>? onGet,
        bool isExpectingToFind
    )
        where TBaseAsset : EngineObject
        where THandle : EngineObject
        where T : TBaseAsset
    {
        var label = labelGen.Get(assetId);
        // A caller's own key is kept. Otherwise a new one is made for a load that is still open,
        // hence false; the dummy loader passes true for an answer it gives at once.
        var key = loadKey ?? keyGen.Get(false);
        var where = $"{owner}::Get @ '{label}' ";
        // Asking first spares the service a load for a label it does not have. Both providers
        // remember the answer by label, so repeated requests do not search the catalogue again.
        if (!has(label))
            return Refuse($"asset @ {label} does not exist");

        AssetHandle<THandle> handle;
        try
        {
            handle = addressables.GetHandle(label);
        }
        catch (Exception e)
        {
            // A load that throws leaves no handle to wait on, so it is refused like a missing
            // asset, with the fallback if there is one.
            return Refuse($"failed loading {label}, e: '{e}'");
        }
        // A handle that is already done is answered here, without a completion handler. Success is
        // judged by the absence of an exception, not by Status.
        if (handle.IsDone)
            return handle.Exception is null
                ? Succeed(key.ToImmediateSuccess(), addressables.GetRef(assetId, fallback, handle))
                : Refuse($"failed loading {label} instantly");
        // The handler captures the key, the handle and the callbacks. It answers with the same key
        // that is returned below, so the caller can match the late answer to its request.
        handle.Completed += _ =>
        {
            if (handle.Exception is null)
            {
                Succeed(key, addressables.GetRef(assetId, fallback, handle));
                return;
            }
            // Logged whatever isExpectingToFind says: the label was known to exist, so this is not
            // a plain miss.
            Log.Error($"{where}status {handle.Status} e: '{handle.Exception}'");
            Fail(key);
        };
        return key;

        // Ends a request that fails inside the call. For a missing label with a fallback, onLoaded
        // gets a reference to the fallback and the key says immediate success. Without a fallback,
        // the same label leads to onFailure and an immediate failure key.
        AssetLoadKey Refuse(string reason)
        {
            if (isExpectingToFind)
                Log.Error(where + reason);
            return fallback.HasValOut(out var stand)
                ? Succeed(key.ToImmediateSuccess(), addressables.GetFallbackRef(assetId, stand))
                : Fail(key.ToImmediateFailure());
        }

        // The overloads pass either onLoaded or onGet, not both, so one of them runs. It runs
        // before the return, so on an immediate answer the callback sees the key before the caller
        // of Get does.
        AssetLoadKey Succeed(AssetLoadKey answer, IAssetRef<T> reference)
        {
            onLoaded?.Invoke(answer, reference);
            onGet?.Invoke(answer, new(reference));
            return answer;
        }

        // An overload that takes neither onFailure nor onGet has nobody to call here, and the
        // answer is then the key alone.
        AssetLoadKey Fail(AssetLoadKey answer)
        {
            onFailure?.Invoke(answer);
            onGet?.Invoke(answer, default);
            return answer;
        }
    }
}

/// <summary>The loader by callback of one kind of plain asset.</summary>
public class AssetByCallbackLoader<T>(
    LoadKeyFactory keyGen,
    AddressableLabelFactory labelGen,
    AddressableAssetExistsProvider<T> exists,
    AssetCoordinator<T> addressables
) : IAssetByCallbackLoader<T>
    where T : EngineObject
{
    public readonly LoadKeyFactory KeyGen = keyGen;
    public readonly AddressableLabelFactory LabelGen = labelGen;
    public readonly AssetCoordinator<T> Addressables = addressables;
    private readonly AddressableAssetExistsProvider<T> _exists = exists;

    /// <summary>
    /// Takes no failure callback: an immediate failure shows in the returned key, and a later one
    /// in the log.
    /// </summary>
    public AssetLoadKey Get(AssetId<T> assetId, Action<AssetLoadKey, IAssetRef<T>> onLoaded, bool isExpectingToFind) =>
        Load(assetId, null, default, onLoaded, null, null, isExpectingToFind);

    /// <summary>
    /// With a fallback, a missing asset still reaches onLoaded, as a success. The fallback is also
    /// handed to the reference of a load that succeeds.
    /// </summary>
    public AssetLoadKey Get(
        AssetId<T> assetId,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    ) => Load(assetId, null, new(fallback), onLoaded, null, null, isExpectingToFind);

    /// <summary>
    /// Passes false for isExpectingToFind, so a refusal is not logged; onFailure tells the caller
    /// instead.
    /// </summary>
    public AssetLoadKey Get(
        AssetId<T> assetId,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    ) => Load(assetId, null, default, onLoaded, onFailure, null, false);

    /// <summary>
    /// One callback takes both outcomes: an option with the reference on success, an empty one on
    /// failure.
    /// </summary>
    public AssetLoadKey Get(AssetId<T> assetId, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet) =>
        Load(assetId, null, default, null, null, onGet, false);

    /// <summary>
    /// Returns nothing, since the caller already holds a key. An answer given inside the call
    /// carries an immediate key made from loadKey; a later one carries loadKey as it was passed.
    /// </summary>
    public void Get(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    ) => Load(assetId, loadKey, default, onLoaded, null, null, isExpectingToFind);

    public void Get(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    ) => Load(assetId, loadKey, new(fallback), onLoaded, null, null, isExpectingToFind);

    public void Get(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    ) => Load(assetId, loadKey, default, onLoaded, onFailure, null, false);

    public void Get(AssetId<T> assetId, AssetLoadKey loadKey, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet) =>
        Load(assetId, loadKey, default, null, null, onGet, false);

    /// <summary>
    /// The expected Func&lt;string, bool&gt; makes _exists.Has pick the overload by label. The
    /// nameof leaves out the type argument, so the log names the loader alike for materials and
    /// sprites.
    /// </summary>
    private AssetLoadKey Load(
        AssetId<T> assetId,
        AssetLoadKey? key,
        Option<T> fallback,
        Action<AssetLoadKey, IAssetRef<T>>? onLoaded,
        Action<AssetLoadKey>? onFailure,
        Action<AssetLoadKey, Option<IAssetRef<T>>>? onGet,
        bool isExpectingToFind
    ) =>
        CallbackLoading.Load(
            nameof(AssetByCallbackLoader<T>),
            KeyGen,
            LabelGen,
            _exists.Has,
            Addressables,
            assetId,
            key,
            fallback,
            onLoaded,
            onFailure,
            onGet,
            isExpectingToFind
        );
}

/// <summary>The loader by callback of templates.</summary>
public class MonoAssetByCallbackLoader(
    LoadKeyFactory keyGen,
    AddressableLabelFactory labelGen,
    MonoAssetExistsProvider assetExists,
    MonoCoordinator addressables
) : IMonoAssetByCallbackLoader
{
    public readonly LoadKeyFactory KeyGen = keyGen;
    public readonly AddressableLabelFactory LabelGen = labelGen;
    public readonly MonoAssetExistsProvider AssetExists = assetExists;
    public readonly MonoCoordinator Addressables = addressables;

    /// <summary>
    /// T is chosen by the call and not by the loader, so one loader serves templates of differing
    /// component types.
    /// </summary>
    public AssetLoadKey Get<T>(AssetId<T> assetId, Action<AssetLoadKey, IAssetRef<T>> onLoaded, bool isExpectingToFind)
        where T : Component => Load(assetId, null, default, onLoaded, null, null, isExpectingToFind);

    public AssetLoadKey Get<T>(
        AssetId<T> assetId,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
        where T : Component => Load(assetId, null, new(fallback), onLoaded, null, null, isExpectingToFind);

    public AssetLoadKey Get<T>(
        AssetId<T> assetId,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    )
        where T : Component => Load(assetId, null, default, onLoaded, onFailure, null, false);

    public AssetLoadKey Get<T>(AssetId<T> assetId, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet)
        where T : Component => Load(assetId, null, default, null, null, onGet, false);

    public void Get<T>(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
        where T : Component => Load(assetId, loadKey, default, onLoaded, null, null, isExpectingToFind);

    public void Get<T>(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
        where T : Component => Load(assetId, loadKey, new(fallback), onLoaded, null, null, isExpectingToFind);

    public void Get<T>(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    )
        where T : Component => Load(assetId, loadKey, default, onLoaded, onFailure, null, false);

    public void Get<T>(AssetId<T> assetId, AssetLoadKey loadKey, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet)
        where T : Component => Load(assetId, loadKey, default, null, null, onGet, false);

    /// <summary>
    /// Existence is asked with Component whatever T is, because a template's label has one answer
    /// for all components. Whether the template carries a T is not checked at that step.
    /// </summary>
    private AssetLoadKey Load<T>(
        AssetId<T> assetId,
        AssetLoadKey? key,
        Option<T> fallback,
        Action<AssetLoadKey, IAssetRef<T>>? onLoaded,
        Action<AssetLoadKey>? onFailure,
        Action<AssetLoadKey, Option<IAssetRef<T>>>? onGet,
        bool isExpectingToFind
    )
        where T : Component =>
        CallbackLoading.Load(
            nameof(MonoAssetByCallbackLoader),
            KeyGen,
            LabelGen,
            AssetExists.Has<Component>,
            Addressables,
            assetId,
            key,
            fallback,
            onLoaded,
            onFailure,
            onGet,
            isExpectingToFind
        );
}

/// <summary>Has no plain assets: it answers inside the call, with the fallback it is given or with a failure.</summary>
public class DummyByCallbackLoader<T>(LoadKeyFactory keyGen) : IAssetByCallbackLoader<T>
    where T : EngineObject
{
    private readonly LoadKeyFactory _keyGen = keyGen;

    /// <summary>
    /// Calls nobody, since onLoaded is for success only; the returned key alone tells of the
    /// failure.
    /// </summary>
    public AssetLoadKey Get(AssetId<T> assetId, Action<AssetLoadKey, IAssetRef<T>> onLoaded, bool isExpectingToFind) =>
        AssetLoadKey.ImmediateFailure;

    /// <summary>
    /// Nothing is loaded, so the new key is made as immediate from the start, and onLoaded has
    /// already run when the caller receives it.
    /// </summary>
    public AssetLoadKey Get(
        AssetId<T> assetId,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
    {
        var key = _keyGen.Get(true);
        onLoaded(key, new AssetRef<T, T>(assetId, fallback));
        return key;
    }

    public AssetLoadKey Get(
        AssetId<T> assetId,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    )
    {
        onFailure(AssetLoadKey.ImmediateFailure);
        return AssetLoadKey.ImmediateFailure;
    }

    public AssetLoadKey Get(AssetId<T> assetId, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet)
    {
        onGet(AssetLoadKey.ImmediateFailure, default);
        return AssetLoadKey.ImmediateFailure;
    }

    /// <summary>
    /// With no failure callback to call and no key to return, a failure has no way out of this
    /// overload.
    /// </summary>
    public void Get(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    ) { }

    /// <summary>
    /// Makes the immediate key from the caller's own instead of asking the factory for a new one,
    /// as the real loader does for a fallback.
    /// </summary>
    public void Get(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    ) => onLoaded(loadKey.ToImmediateSuccess(), new AssetRef<T, T>(assetId, fallback));

    /// <summary>
    /// The failure key is made from loadKey, whereas the overload that returns a key hands out the
    /// shared ImmediateFailure.
    /// </summary>
    public void Get(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    ) => onFailure(loadKey.ToImmediateFailure());

    public void Get(AssetId<T> assetId, AssetLoadKey loadKey, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet) =>
        onGet(loadKey.ToImmediateFailure(), default);
}

/// <summary>Has no templates: it answers every request inside the call with a failure, whatever the fallback.</summary>
public class DummyMonoByCallbackLoader(LoadKeyFactory keyGen) : IMonoAssetByCallbackLoader
{
    private readonly LoadKeyFactory _keyGen = keyGen;

    public AssetLoadKey Get<T>(AssetId<T> assetId, Action<AssetLoadKey, IAssetRef<T>> onLoaded, bool isExpectingToFind)
        where T : Component => AssetLoadKey.ImmediateFailure;

    /// <summary>
    /// Neither the fallback nor onLoaded is used, unlike in the plain dummy, so a caller learns the
    /// outcome from the returned key.
    /// </summary>
    public AssetLoadKey Get<T>(
        AssetId<T> assetId,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
        where T : Component => AssetLoadKey.ImmediateFailure;

    public AssetLoadKey Get<T>(
        AssetId<T> assetId,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    )
        where T : Component
    {
        onFailure(AssetLoadKey.ImmediateFailure);
        return AssetLoadKey.ImmediateFailure;
    }

    /// <summary>
    /// The callback runs before the return, and gets the same failure key that is then returned.
    /// </summary>
    public AssetLoadKey Get<T>(AssetId<T> assetId, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet)
        where T : Component
    {
        onGet(AssetLoadKey.ImmediateFailure, default);
        return AssetLoadKey.ImmediateFailure;
    }

    public void Get<T>(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
        where T : Component { }

    public void Get<T>(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
        where T : Component { }

    /// <summary>
    /// Passes the shared ImmediateFailure, not a key made from loadKey as the plain dummy does.
    /// </summary>
    public void Get<T>(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    )
        where T : Component => onFailure(AssetLoadKey.ImmediateFailure);

    public void Get<T>(AssetId<T> assetId, AssetLoadKey loadKey, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet)
        where T : Component => onGet(AssetLoadKey.ImmediateFailure, default);
}
