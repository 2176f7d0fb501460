namespace Vexar.Engine;

/// <summary>A request to the asset service that yields a <typeparamref name="T"/>.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    private readonly TaskCompletionSource<T?> _completion = new();
    private Action<AssetHandle<T>>? _subscribers;
    private AssetHandle? _source;

    /// <summary>A pending request, which its maker ends with <see cref="Succeed"/> or <see cref="Fail"/>.</summary>
    public AssetHandle(string name)
        : base(name) { }

    /// <summary>Raised when the request finishes; at once for whoever subscribes after that.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _subscribers += value;
        }
        remove => _subscribers -= value;
    }

    /// <summary>The default value until the request has succeeded.</summary>
    public T? Result { get; private set; }

    /// <inheritdoc cref="Finished"/>
    public Task<T?> Task => _completion.Task;

    public override object? UntypedResult => Result;

    public override Task Finished => Task;

    public void Succeed(T? result) => Finish(result, null);

    public void Fail(Exception failure) => Finish(default, failure);

    /// <summary>The same request with its result converted. Releasing the new handle releases this one.</summary>
    public AssetHandle<TOut> Select<TOut>(Func<T, TOut?> convert)
    {
        var converted = new AssetHandle<TOut>(Name) { _source = this };
        Completed += _ =>
        {
            if (Exception is not null)
                converted.Fail(Exception);
            else
                converted.Succeed(Result is null ? default : convert(Result));
        };
        return converted;
    }

    private protected override void OnReleased()
    {
        _subscribers = null;
        _source?.Release();
        _completion.TrySetResult(default);
    }

    private void Finish(T? result, Exception? failure)
    {
        if (IsDone || !IsValid)
            return;
        Result = result;
        Settle(failure);

        var subscribers = _subscribers;
        _subscribers = null;
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
        {
            try
            {
                subscriber(this);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        _completion.TrySetResult(result);
    }
}
