using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>Lets an asynchronous function wait for an asset request and take what it yielded.</summary>
public static class AsyncOperationEx
{
    public static AsyncOperationAwaiter<T> GetAwaiter<T>(this AssetHandle<T> operation)
        where T : EngineObject => new(operation);
}

/// <summary>
/// Waits for an asset request. A failed request gives its result as the asset service left it, the default value,
/// rather than throwing; the caller looks at the handle for why. The waiting function resumes inside the request's
/// completion.
/// </summary>
public readonly struct AsyncOperationAwaiter<T> : INotifyCompletion
    where T : EngineObject
{
    private readonly AssetHandle<T> _operation;

    public AsyncOperationAwaiter(AssetHandle<T> operation) => _operation = operation;

    public bool IsCompleted => _operation.Status != AssetStatus.None;

    public void OnCompleted(Action continuation) => _operation.Completed += _ => continuation?.Invoke();

    public T? GetResult() => _operation.Result;
}
