using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>The listeners and the last change of a bindable, wherever its value lives.</summary>
public abstract class BindableBase<T>(T initialVal) : IBindable<T>
{
    public abstract T Now { get; }

    /// <summary>The record of the last <see cref="Set"/>, or before that of the initial value.</summary>
    public ValChange<T> LastChange { get; protected set; } = new(initialVal);

    public Action<ValChange<T>>? Changed { get; private set; }

    public abstract void Set(T newValue);

    public CancelToken Bind(Action<ValChange<T>> call, BindProtocol protocol)
    {
        if (protocol == BindProtocol.CallNow)
            call(LastChange);
        Changed += call;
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

    // The most recent entry equal to this one goes; one that is no longer bound leaves the list as it was.
    private void Unbind(Action<ValChange<T>> entry) => Changed -= entry;

    /// <summary>Records a change that has been stored, and tells the listeners.</summary>
    protected void Announce(T oldValue, T newValue)
    {
        LastChange = new ValChange<T>(oldValue, newValue);
        Changed?.Invoke(LastChange);
    }
}
