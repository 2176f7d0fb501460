using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>A stored value that calls its listeners each time it is set.</summary>
public class Bindable<T>(T initialVal) : IBindable<T>
{
    public Bindable()
        : this(default!) { }

    /// <summary>The record of the last <see cref="Set"/>, or before that of the initial value.</summary>
    public ValChange<T> LastChange = new(initialVal);

    public T CurrentVal = initialVal;

    /// <summary>
    /// The bound listeners in binding order, empty when nothing is bound. Binding and unbinding replace the list, never
    /// change it, so a notification goes to the listeners it began with.
    /// </summary>
    public Action<ValChange<T>>[] Changed = [];

    public T Now => CurrentVal;

    public virtual void Set(T newValue)
    {
        var oldValue = CurrentVal;
        CurrentVal = newValue;
        var change = new ValChange<T>(oldValue, newValue);
        var listeners = Changed;
        LastChange = change;
        foreach (var listener in listeners)
            listener(change);
    }

    public CancelToken Bind(Action<ValChange<T>> call, BindProtocol protocol)
    {
        if (protocol == BindProtocol.CallNow)
            call(LastChange);
        Changed = [.. Changed, call];
        return Subscriptions.Count(this, () => Unbind(call));
    }

    public CancelToken Bind(Action<ValChange<T>, AnimProtocol> animPCall, BindProtocol protocol)
    {
        if (protocol == BindProtocol.CallNow)
            animPCall(LastChange, AnimProtocol.Skip);
        return Bind((ValChange<T> change) => animPCall(change, AnimProtocol.Do), BindProtocol.CallOnChange);
    }

    [OverloadResolutionPriority(1)]
    public CancelToken Bind(Action<T> misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<T> change) => misshapedCall(change.New), protocol);

    [OverloadResolutionPriority(1)]
    public CancelToken Bind(Action<T, AnimProtocol> misshapedAnimPCall, BindProtocol protocol) =>
        Bind((ValChange<T> change, AnimProtocol anim) => misshapedAnimPCall(change.New, anim), protocol);

    public CancelToken Bind(Action misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<T> _) => misshapedCall(), protocol);

    public override string ToString() => $"{CurrentVal}";

    // The most recent entry equal to this one goes; one that is no longer bound leaves the list as it was.
    private void Unbind(Action<ValChange<T>> entry)
    {
        var at = Array.LastIndexOf(Changed, entry);
        if (at >= 0)
            Changed = [.. Changed.AsSpan(0, at), .. Changed.AsSpan(at + 1)];
    }
}

/// <summary>A bindable number.</summary>
public class FloatBindable(float initialVal) : Bindable<float>(initialVal);

/// <summary>A bindable whole number.</summary>
public class IntBindable(int initialVal) : Bindable<int>(initialVal);

/// <summary>A bindable flag.</summary>
public class BoolBindable(bool initialVal) : Bindable<bool>(initialVal);

/// <summary>A bindable text.</summary>
public class StringBindable(string initialVal) : Bindable<string>(initialVal);

/// <summary>A bindable text id.</summary>
public class LocBindable(LocId initialVal) : Bindable<LocId>(initialVal);
