namespace Vexar.Utilities;

/// <summary>The news that a watched target exists.</summary>
public class OnResolvableFound(object? target)
{
    public readonly object? Target = target;
}

/// <summary>A latch for a target that may appear before or after those who want it.</summary>
public class ResolveWatcher
{
    private readonly SubEvent<OnResolvableFound> _onFound = new();

    /// <summary>The latest target set, until it is gone.</summary>
    public Option<OnResolvableFound> Found;

    /// <summary>
    /// Calls at once when the target is known, and otherwise whenever one is set. Without an action it only waits.
    /// </summary>
    public CancelToken Find(Option<Action<OnResolvableFound>> onIfWhenFound)
    {
        ResetFoundIfTargetIsNull();
        var action = onIfWhenFound.ValOr(null);
        if (!Found.HasValOut(out var found))
            return _onFound.Subscribe(next => action?.Invoke(next));
        action?.Invoke(found);
        return new CancelToken(() => { });
    }

    public void SetFound(object? target)
    {
        ResetFoundIfTargetIsNull();
        if (Found.HasVal)
            Log.Warning($"Duplicate {target?.GetType().FullName} target existence!");
        var found = new OnResolvableFound(target);
        Found = found.Some();
        _onFound.Invoke(found);
    }

    public void ResetFoundIfTargetIsNull()
    {
        if (!Found.HasValOut(out var found) || found.Target is not (null or EngineObject { IsDestroyed: true }))
            return;
        Log.Warning("ResolveWatcher target null, resetting found");
        Found = Option<OnResolvableFound>.None;
    }
}
