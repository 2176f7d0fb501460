namespace Vexar.Utilities;

/// <summary>A flag that is held while any of its anonymous holds lasts.</summary>
public sealed class HoldSet
{
    private readonly HashSet<int> _holds = [];
    private int _currentIndex;

    public SubEvent<ValChange<bool>> OnIsHeldChanged { get; } = new();

    public bool IsHeld => _holds.Count > 0;

    public CancelToken Hold()
    {
        var index = _currentIndex++;
        if (_holds.Add(index) && _holds.Count == 1)
            OnIsHeldChanged.Invoke(new ValChange<bool>(false, true));
        return new CancelToken(() => EndHold(index));
    }

    private void EndHold(int index)
    {
        if (_holds.Remove(index) && !IsHeld)
            OnIsHeldChanged.Invoke(new ValChange<bool>(true, false));
    }
}

/// <summary>A flag that is held while any holder holds it. A holder's holds are not counted: one end frees it.</summary>
public sealed class HoldSet<T>
{
    private readonly HashSet<T> _holds = [];

    public SubEvent<ValChange<bool, T>> OnIsHeldChanged { get; } = new();

    public bool IsHeld => _holds.Count > 0;

    public CancelToken Hold(T holder)
    {
        if (_holds.Add(holder) && _holds.Count == 1)
            OnIsHeldChanged.Invoke(new ValChange<bool, T>(false, true, holder));
        return new CancelToken(() => EndHold(holder));
    }

    public void EndHold(T holder)
    {
        if (_holds.Remove(holder) && !IsHeld)
            OnIsHeldChanged.Invoke(new ValChange<bool, T>(true, false, holder));
    }
}
