namespace Vexar.Utilities;

/// <summary>A flag that is held while any of its anonymous holds lasts.</summary>
public class HoldSet
{
    // The index the next hold takes. It only grows (and wraps past the largest integer).
    private int _currentIndex;
    private readonly HashSet<int> _holds = [];

    public readonly SubEvent<ValChange<bool>> OnIsHeldChanged = new();

    public bool IsHeld => _holds.Count > 0;

    public CancelToken Hold()
    {
        var previous = IsHeld;
        var index = _currentIndex;
        _currentIndex = unchecked(index + 1);
        _holds.Add(index);
        var now = IsHeld;
        if (now != previous)
            OnIsHeldChanged.Invoke(new ValChange<bool>(previous, now));
        return new CancelToken(() => EndHold(index));
    }

    private void EndHold(int index)
    {
        var previous = IsHeld;
        _holds.Remove(index);
        var now = IsHeld;
        if (now != previous)
            OnIsHeldChanged.Invoke(new ValChange<bool>(previous, now));
    }
}

/// <summary>A flag that is held while any holder holds it. A holder's holds are not counted: one end frees it.</summary>
public class HoldSet<T>
{
    private readonly HashSet<T> _holds = [];

    public readonly SubEvent<ValChange<bool, T>> OnIsHeldChanged = new();

    public bool IsHeld => _holds.Count > 0;

    public CancelToken Hold(T holder)
    {
        var previous = IsHeld;
        _holds.Add(holder);
        var now = IsHeld;
        if (now != previous)
            OnIsHeldChanged.Invoke(new ValChange<bool, T>(previous, now, holder));
        return new CancelToken(() => EndHold(holder));
    }

    public void EndHold(T holder)
    {
        var previous = IsHeld;
        _holds.Remove(holder);
        var now = IsHeld;
        if (now != previous)
            OnIsHeldChanged.Invoke(new ValChange<bool, T>(previous, now, holder));
    }
}
