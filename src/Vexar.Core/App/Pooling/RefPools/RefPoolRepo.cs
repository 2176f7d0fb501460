using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>Makes a pool when a template is first asked for, and drops it when it has long had nothing out.</summary>
public class RefPoolRepo(string debugName, Transform inactiveParent) : IRefPoolRepo, IPools
{
    private const float IdleSeconds = 300f;

    // Switches for following the pools' loads; both are off.
    public static bool ShowLog;
    public static bool ShowBadHandlesLog;

    private readonly Transform _inactiveParent = inactiveParent;

    private readonly Dictionary<int, IRefPool> _refPools = [];

    // The pools as they stood when the frame's check began, so that disposing one never changes what is walked.
    private readonly List<KeyValuePair<int, IRefPool>> _wPoolUpdate = [];

    /// <summary>The host's name for its pools.</summary>
    public readonly string DebugName = debugName;

    public override string ToString() => DebugName;

    public virtual AssetPoolResult<T> Get<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
        where T : Component =>
        GetPool(id).HasValOut(out var pool)
            ? pool.Get(Answer(parent, onResponse))
            : PoolAnswers.Refuse(id, new MissingAssetVexarException(id), onResponse);

    public virtual AssetPoolResult<T> Get<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => Get(id, parent, PoolAnswers.SettingModel<T, TModel>(m, onResponse));

    public virtual void Dispose()
    {
        foreach (var pool in _refPools.Values)
            pool.Dispose();
        _refPools.Clear();
    }

    /// <summary>Puts a lent instance under its requester's parent, at its origin, unscaled and unturned.</summary>
    internal static void InitFab<T>(T fab, Transform? parent)
        where T : Component => fab.Transform.PlaceUnder(parent);

    // The requester hears of an instance already in place; the model form sets the model after this, inside onResponse.
    // A requester whose parent went while the template loaded has gone with it: its instance goes straight back, the
    // loan ends invalid, and nobody is called.
    private static Action<PoolResponse<T>> Answer<T>(Transform? parent, Action<PoolResponse<T>>? onResponse)
        where T : Component =>
        response =>
        {
            if (parent is { IsDestroyed: true })
            {
                if (response.HasFabOut(out _))
                    response.Fp.Ref.TryReturn();
                return;
            }
            if (response.HasFabOut(out var fab))
                InitFab(fab, parent);
            onResponse?.Invoke(response);
        };

    /// <summary>A repository is one space's pools, so whichever space is named, its own pools lend.</summary>
    public virtual AssetPoolResult<T> Get<T>(
        PoolSpace space,
        AssetId<T> id,
        Transform? parent,
        Action<PoolResponse<T>>? onResponse
    )
        where T : Component => Get(id, parent, onResponse);

    public virtual AssetPoolResult<T> Get<T, TModel>(
        PoolSpace space,
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => Get(id, parent, m, onResponse);

    public virtual AssetPoolResult<T> GetForScene<T>(
        AssetId<T> id,
        Transform? parent,
        Action<PoolResponse<T>>? onResponse
    )
        where T : Component => Get(PoolSpace.ActiveScene, id, parent, onResponse);

    public virtual AssetPoolResult<T> GetForScene<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => Get(PoolSpace.ActiveScene, id, parent, m, onResponse);

    public virtual AssetPoolResult<T> GetForUi<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
        where T : Component => Get(PoolSpace.Ui, id, parent, onResponse);

    public virtual AssetPoolResult<T> GetForUi<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => Get(PoolSpace.Ui, id, parent, m, onResponse);

    public void Update()
    {
        var now = FrameTime.Now;
        _wPoolUpdate.AddRange(_refPools);
        foreach (var (key, pool) in _wPoolUpdate)
        {
            if (pool.EmptyTimeStampO.HasValOut(out var since) && MathF.Abs(since - now) >= IdleSeconds)
            {
                _refPools.Remove(key);
                pool.Dispose();
            }
        }
        _wPoolUpdate.Clear();
    }

    private static ICleanUpHandler<T> CleanUpFor<T>() =>
        typeof(T).IsAssignableTo(typeof(ICanEnd)) ? new CanEndCleanUpHandler<T>()
        : typeof(T).IsAssignableTo(typeof(IDisposable)) ? new DisposableCleanUpHandler<T>()
        : new CleanUpHandler<T>();

    /// <summary>
    /// The key that an asset's pool is kept under: its two names' hashes combined, as the identifier's own hash is,
    /// whatever component it is lent as.
    /// </summary>
    internal static int GetKey<T>(AssetId<T> id) =>
        MathMore.HashTwo((id.FolderName ?? "").GetHashCode(), (id.ResourceName ?? "").GetHashCode());

    /// <summary>
    /// The asset's pool, made and kept on its first request; none when its template cannot be asked for, or when it
    /// failed to load, a pool that stays kept so that later requests fail at once.
    /// </summary>
    internal Option<RefPool<T>> GetPool<T>(AssetId<T> id)
        where T : Component
    {
        var key = GetKey(id);
        if (_refPools.TryGetValue(key, out var known))
            return known.IsValid ? new((RefPool<T>)known) : default;
        if (!GetAsset(id).HasValOut(out var asset))
            return default;
        var pool = new RefPool<T>($"{DebugName}_{typeof(T).Name}_{id}", asset, CleanUpFor<T>(), _inactiveParent);
        _refPools[key] = pool;
        return pool.Some();
    }

    /// <summary>The reference that loads an asset's template, or none when it cannot be asked for.</summary>
    internal Option<IAssetRef<T>> GetAsset<T>(AssetId<T> id)
        where T : Component
    {
        var at = $"{nameof(RefPoolRepo)}::{nameof(GetAsset)}<{typeof(T).Name}> @ {DebugName} ";
        if (!id.IsValid)
        {
            if (ShowLog)
                Log.Warning($"{at}invalid id: \"{id}\"");
            return default;
        }
        var handle = AssetService.Load<SceneObject>(AddressableLabelBuilder.BuildLabel(id));
        if (!handle.IsValid || handle.Status == AssetStatus.Failed)
        {
            if (ShowBadHandlesLog && !handle.IsValid)
                Log.Warning($"{at}handle for id: \"{id}\" is invalid");
            else if (ShowBadHandlesLog)
                Log.Error($"{at}handle for id: \"{id}\" failed e: {handle.Exception}");
            return default;
        }
        return new(
            new AssetRef<T, SceneObject>(id, default, new(handle), !handle.IsDone, AssetRefUtils.TryGetMonoFromGo<T>)
        );
    }
}
