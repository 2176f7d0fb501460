namespace Vexar.Core.App;

/// <summary>What every pool by asset identifier answers a get with.</summary>
public class AssetPoolResult<T>(AssetPoolResultState state, AssetPoolRef poolRef, Option<T> fab) : IAssetPoolResult<T>
{
    /// <summary>The answer to every failed get. It owns nothing.</summary>
    public static readonly AssetPoolResult<T> Invalid = new(AssetPoolResultState.Invalid, AssetPoolRef.Empty, default);

    public AssetPoolResult(AssetPoolRef poolRef, T fab)
        : this(AssetPoolResultState.Valid, poolRef, new(fab)) { }

    public AssetPoolResult(AssetPoolRef poolRef)
        : this(AssetPoolResultState.Pending, poolRef, default) { }

    public virtual Option<T> Fab { get; private set; } = fab;

    public virtual void RegisterChange(Action<Option<T>> onChange)
    {
        if (State == AssetPoolResultState.Pending)
            OnFab += onChange;
        else
            onChange(Fab);
    }

    // A pending result made with an instance in hand tells it at once and again when it is served.
    public virtual void RegisterValidChange(Action<T> onVal)
    {
        if (State == AssetPoolResultState.Invalid)
            return;
        if (State == AssetPoolResultState.Pending)
            OnFab += fabO =>
            {
                if (fabO.HasValOut(out var served))
                    onVal(served);
            };
        if (Fab.HasValOut(out var instance))
            onVal(instance);
    }

    public virtual void RegisterChange(Action<T> onVal, Action onNone)
    {
        if (State == AssetPoolResultState.Pending)
            OnFab += fabO =>
            {
                if (fabO.HasValOut(out var served))
                    onVal(served);
                else
                    onNone();
            };
        else if (Fab.HasValOut(out var instance))
            onVal(instance);
        else
            onNone();
    }

    public virtual AssetPoolRef Ref => poolRef;

    public virtual AssetPoolResultState State { get; private set; } = state;

    /// <summary>The callbacks that wait for a pending result, in the order they came; none once it has settled.</summary>
    public Action<Option<T>>? OnFab;

    public void SetValidFab(T fab) => Settle(AssetPoolResultState.Valid, new(fab));

    public void SetInvalid() => Settle(AssetPoolResultState.Invalid, default);

    /// <summary>The same loan under another type: dispose one of the two.</summary>
    public AssetPoolResult<TTo> Cast<TTo>()
    {
        var cast = new AssetPoolResult<TTo>(
            State,
            Ref,
            Fab.HasValOut(out var fab) && fab is TTo held ? new(held) : default
        );
        if (Fab.IsNone)
            RegisterValidChange(instance =>
            {
                if (instance is TTo converted)
                    cast.SetValidFab(converted);
            });
        return cast;
    }

    /// <summary>Gives the instance back. Callbacks that still wait are dropped.</summary>
    public virtual void Dispose()
    {
        if (!Ref.TryReturn())
            Log.Error($"AssetPoolResult::Dispose<{typeof(T).Name}> @ {Ref} SourceO is none");
        OnFab = null;
        SetInvalid();
    }

    public override string ToString() => $"id: {Ref}, state: {State}, fab: {Fab}";

    private void Settle(AssetPoolResultState outcome, Option<T> fabO)
    {
        (State, Fab) = (outcome, fabO);
        var waiting = OnFab;
        OnFab = null;
        waiting?.Invoke(fabO);
    }
}
