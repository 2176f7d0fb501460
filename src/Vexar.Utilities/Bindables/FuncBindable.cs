/*
 * Reads and writes an outside value through two delegates, and keeps only the last change and the
 * listeners itself. Set stores, records and then notifies; the Bind overloads wrap their callbacks
 * and end in the first one.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>A bindable over a value that lives elsewhere. It notices only the changes made through itself.</summary>
public class FuncBindable<T>(T initialValue, Func<T> getValue, Action<T> setValue) : IBindable<T>
{
    /// <summary>
    /// CallNow listeners hear this record, not Now: if it began at 1 and the source was changed
    /// elsewhere to 7, they hear 1.
    /// </summary>
    private ValChange<T> _lastChange = new(initialValue);
    private readonly Func<T> _getValue = getValue;
    private readonly Action<T> _setValue = setValue;
    private Action<ValChange<T>>? _onChanged;

    public T Now => _getValue();

    public void Set(T newValue)
    {
        // Must be read before the setter runs, or the old value would be lost.
        var oldValue = _getValue();
        _setValue(newValue);
        // Records the value passed in, not the one stored: if the setter caps 12 at 10, listeners
        // hear 12 while Now gives 10. An equal value is announced too.
        _lastChange = new ValChange<T>(oldValue, newValue);
        _onChanged?.Invoke(_lastChange);
    }

    public CancelToken Bind(Action<ValChange<T>> call, BindProtocol protocol)
    {
        // Runs before the listener is added, so a Set made inside this call does not notify it.
        if (protocol == BindProtocol.CallNow)
            call(_lastChange);
        _onChanged += call;
        return Subscriptions.Count(this, () => Unbind(call));
    }

    public CancelToken Bind(Action<ValChange<T>, AnimProtocol> animPCall, BindProtocol protocol)
    {
        if (protocol == BindProtocol.CallNow)
            animPCall(_lastChange, AnimProtocol.Skip);
        // The immediate call was made above, so passing the protocol on would make it twice.
        return Bind((ValChange<T> change) => animPCall(change, AnimProtocol.Do), BindProtocol.CallOnChange);
    }

    [OverloadResolutionPriority(1)]
    public CancelToken Bind(Action<T> misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<T> change) => misshapedCall(change.New), protocol);

    /// <summary>
    /// Goes through the animated overload, which keeps Skip for the first call and Do for later
    /// ones.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public CancelToken Bind(Action<T, AnimProtocol> misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<T> change, AnimProtocol anim) => misshapedCall(change.New, anim), protocol);

    /// <summary>
    /// The wrapper is what gets bound, so only the returned token can unbind it, not the caller's
    /// delegate.
    /// </summary>
    public CancelToken Bind(Action misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<T> _) => misshapedCall(), protocol);

    // The most recent entry equal to this one goes; one that is no longer bound leaves the list as it was.
    private void Unbind(Action<ValChange<T>> entry) => _onChanged -= entry;
}
