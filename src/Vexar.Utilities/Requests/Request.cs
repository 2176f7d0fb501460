namespace Vexar.Utilities;

/// <summary>A request that runs an action each time it is answered.</summary>
public class Request(Action? onResponse) : IRequest
{
    /// <summary>The request of a caller that does not care.</summary>
    public static readonly Request Empty = new(null);

    private readonly Action? _onResponse = onResponse;

    public virtual void Respond() => _onResponse?.Invoke();
}

/// <summary>A request that hands each answer to an action.</summary>
public class Request<T>(Action<T>? onResponse) : IRequest<T>
{
    /// <summary>The request of a caller that does not care.</summary>
    public static readonly Request<T> Dummy = new(null);

    private readonly Action<T>? _onResponse = onResponse;

    public virtual void Respond(T responseValue) => _onResponse?.Invoke(responseValue);
}
