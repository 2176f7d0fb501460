namespace Vexar.Utilities;

/// <summary>The news that a watched target exists.</summary>
public sealed record OnResolvableFound(object? Target);

/// <summary>A latch for a target that may appear before or after those who want it.</summary>
public sealed class ResolveWatcher
{
    private readonly SubEvent<OnResolvableFound> _onFound = new();

    public OnResolvableFound? Found { get; private set; }

    /// <summary>Calls at once when the target is known, and otherwise whenever one is set.</summary>
    public CancelToken Find(Action<OnResolvableFound>? onIfWhenFound)
    {
        ResetFoundIfTargetIsNull();
        if (Found is null)
            return _onFound.Subscribe(found => onIfWhenFound?.Invoke(found));
        onIfWhenFound?.Invoke(Found);
        return new CancelToken(() => { });
    }

    public void SetFound(object? target)
    {
        ResetFoundIfTargetIsNull();
        if (Found is not null)
            Log.Warning($"Duplicate {target?.GetType().FullName} target existence!");
        Found = new(target);
        _onFound.Invoke(Found);
    }

    public void ResetFoundIfTargetIsNull()
    {
        if (Found is not { Target: null or EngineObject { IsDestroyed: true } })
            return;
        Log.Warning("ResolveWatcher target null, resetting found");
        Found = null;
    }
}
