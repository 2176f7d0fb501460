/*
 * Gives a fixed value to code that expects a bindable. Each Bind overload wraps its callback and
 * ends in the first one, which calls it at most once, during binding.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>A constant in the shape of a bindable: it ignores <see cref="Set"/> and keeps no listeners.</summary>
public readonly struct DummyBindable<T>(T val) : IBindable<T>
{
    public readonly T Now = val;

    /// <summary>
    /// A field cannot implement an interface property, so the interface reads the value through
    /// this.
    /// </summary>
    T IReadable<T>.Now => Now;

    public void Set(T newValue) { }

    public CancelToken Bind(Action<ValChange<T>> call, BindProtocol protocol)
    {
        if (protocol == BindProtocol.CallNow)
            call(new ValChange<T>(Now));
        // No listener was stored, so there is nothing to cancel.
        return CancelToken.Empty;
    }

    /// <summary>
    /// The only call reports the present state, so it asks for no animation.
    /// </summary>
    public CancelToken Bind(Action<ValChange<T>, AnimProtocol> call, BindProtocol protocol) =>
        Bind((ValChange<T> change) => call(change, AnimProtocol.Skip), protocol);

    /// <summary>
    /// The priority settles lambdas with an untyped parameter that fit both the value and the
    /// ValChange form: they receive the value.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public CancelToken Bind(Action<T> misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<T> change) => misshapedCall(change.New), protocol);

    [OverloadResolutionPriority(1)]
    public CancelToken Bind(Action<T, AnimProtocol> misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<T> change) => misshapedCall(change.New, AnimProtocol.Skip), protocol);

    public CancelToken Bind(Action misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<T> _) => misshapedCall(), protocol);

    public override string ToString() => $"dummy {Now}";
}
