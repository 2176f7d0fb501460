using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>
/// A value that can be watched. A listener that animates is told to skip on the call made at binding, and to
/// animate on every change. A lambda that would suit both is given the value, not the change record.
/// </summary>
public interface IReadable<T>
{
    T Now { get; }

    CancelToken Bind(Action<ValChange<T>> call, BindProtocol protocol);

    CancelToken Bind(Action<ValChange<T>, AnimProtocol> call, BindProtocol protocol);

    [OverloadResolutionPriority(1)]
    CancelToken Bind(Action<T> misshapedCall, BindProtocol protocol);

    [OverloadResolutionPriority(1)]
    CancelToken Bind(Action<T, AnimProtocol> misshapedCall, BindProtocol protocol);

    CancelToken Bind(Action misshapedCall, BindProtocol protocol);
}
