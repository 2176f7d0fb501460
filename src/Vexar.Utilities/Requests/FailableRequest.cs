namespace Vexar.Utilities;

/// <summary>A request with one action for success and one for failure.</summary>
public class FailableRequest(Action? onResponse, Action<VexarException>? onFailure)
    : Request(onResponse),
        IFailableRequest
{
    /// <summary>The request of a caller that cares about neither outcome.</summary>
    public static readonly FailableRequest Dummy = new(null, null);

    private readonly Action<VexarException>? _onFailure = onFailure;

    public FailableRequest(Action? onAnyResponse)
        : this(onAnyResponse, _ => onAnyResponse?.Invoke()) { }

    public virtual void Respond(VexarException f) => _onFailure?.Invoke(f);
}

/// <summary>A request with one action for its result and one for failure.</summary>
public class FailableRequest<TResult>(Action<TResult>? onResponse, Action<VexarException>? onFailure)
    : Request<TResult>(onResponse),
        IFailableRequest<TResult>
{
    /// <summary>The request of a caller that cares about neither outcome.</summary>
    public static new readonly FailableRequest<TResult> Dummy = new(null, null);

    private readonly Action<VexarException>? _onFailure = onFailure;

    public FailableRequest(Action? onAnyResponse)
        : this(_ => onAnyResponse?.Invoke(), _ => onAnyResponse?.Invoke()) { }

    public virtual void Respond(VexarException f) => _onFailure?.Invoke(f);
}
