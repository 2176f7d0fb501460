/*
 * Starts asset operations from a caller's delegate and delivers the outcome to a request object or
 * as the value of a task. Both request overloads go through Await, which gets the handle from
 * Start and passes it to HandleResult, at once or on completion. OpAsTask takes the same steps
 * inline. On either route FindProblem judges the finished handle, and Operation supplies the
 * wording of log lines and failures.
 */
namespace Vexar.Utilities;

/// <summary>Turns an operation of the asset service into an answered request or a task. It releases no handle.</summary>
public sealed class AsyncOpFactory(bool showLog)
{
    public void OpAsRequest(string label, Func<AssetHandle> i, IFailableRequest r)
    {
        var op = new Operation(nameof(OpAsRequest), "", label);
        // A failure to start is reported under OpAsRequest and the outcome under HandleResult. The
        // result itself is not handed on, yet a null one still counts as a failure.
        Await(op, op with { Method = nameof(HandleResult) }, i, _ => r.Respond(), r);
    }

    public void OpAsRequest<T>(string label, Func<AssetHandle<T>> i, IFailableRequest<T> r)
    {
        var op = Operation.Of<T>(nameof(OpAsRequest), label);
        // FindProblem has already refused a null result when this callback runs, hence the
        // null-forgiving operator.
        Await(op, op, i, handle => r.Respond(handle.Result!), r);
    }

    public async Task<ValOrE<T>> OpAsTask<T>(string label, Func<AssetHandle<T>> i)
    {
        var op = Operation.Of<T>(nameof(OpAsTask), label);
        if (Start(op, i).HasExceptionOut(out var startFailure, out var handle))
            return startFailure.ValOrEException<T>();

        // A handle that arrives finished but invalid is reported before its status is read; one
        // still running is awaited first.
        if (handle!.IsDone && !handle.IsValid)
            return op.Failure("failed, invalid handle", handle.Exception).ValOrEException<T>();
        if (!handle.IsDone)
            await handle.Finished;
        if (FindProblem(handle) is { } problem)
            return op.Failure(problem, handle.Exception).ValOrEException<T>();

        LogSuccess(op, handle);
        return handle.Result.ValOrESome();
    }

    /// <summary>
    /// Exactly one of the three branches runs. A handle that is already finished is answered before
    /// this method returns, so a caller of OpAsRequest must be ready for the response during the
    /// call itself.
    /// </summary>
    private void Await<THandle>(
        Operation starting,
        Operation finishing,
        Func<THandle> start,
        Action<THandle> succeed,
        IRequestCanRespondWithVexarException r
    )
        where THandle : AssetHandle
    {
        if (Start(starting, start).HasExceptionOut(out var failure, out var handle))
            r.Respond(failure.ToVexarE());
        else if (handle!.Finished.IsCompleted)
            HandleResult(finishing, handle, succeed, r);
        else
            handle.Finished.GetAwaiter().OnCompleted(() => HandleResult(finishing, handle, succeed, r));
    }

    private void HandleResult<THandle>(
        Operation op,
        THandle handle,
        Action<THandle> succeed,
        IRequestCanRespondWithVexarException r
    )
        where THandle : AssetHandle
    {
        // Validity is tested first, so that status and result are read only from a valid handle.
        if (!handle.IsValid)
        {
            r.Respond((op with { Method = nameof(HandleResult) }).Failure($"failed, invalid handle '{handle}'"));
        }
        else if (FindProblem(handle) is { } problem)
        {
            r.Respond(op.Failure(problem));
        }
        else
        {
            LogSuccess(op, handle);
            succeed(handle);
        }
    }

    private ValOrE<THandle> Start<THandle>(Operation op, Func<THandle> start)
    {
        if (showLog)
            Log.Info(op);
        // Only the call that obtains the handle is covered here; what goes wrong later is read
        // from the handle.
        try
        {
            return start().ValOrESome();
        }
        catch (Exception e)
        {
            var message = $"{op.Prefix}failed to get operation handle for '{op.Label}'";
            return new VexarException(message, e).ValOrEException<THandle>();
        }
    }

    private static string? FindProblem(AssetHandle handle) =>
        handle.Status switch
        {
            AssetStatus.Failed => "failed during operation",
            AssetStatus.Succeeded => handle.UntypedResult is null ? "finished with null result" : null,
            var status => $"finished with invalid status '{status}'",
        };

    private void LogSuccess(Operation op, AssetHandle handle)
    {
        if (showLog)
            Log.Info($"{op} completed successfully '{handle.UntypedResult}'");
    }

    /// <summary>How an operation is named in log lines and failures.</summary>
    private readonly record struct Operation(string Method, string Kind, string Label)
    {
        /// <summary>
        /// For Of&lt;Sprite&gt;("OpAsTask", "hero"), Failure gives
        /// "Vexar.Utilities.AsyncOpFactory::OpAsTask op&lt;Sprite&gt; 'hero' " and then the
        /// problem, while ToString uses the short class name.
        /// </summary>
        public string Prefix => $"{typeof(AsyncOpFactory)}::{Method} {Kind}";

        public static Operation Of<T>(string method, string label) => new(method, $"op<{typeof(T).Name}> ", label);

        public VexarException Failure(string problem, Exception? cause = null) =>
            new($"{Prefix}'{Label}' {problem}", cause);

        public override string ToString() => $"{nameof(AsyncOpFactory)}::{Method} {Kind}'{Label}'";
    }
}
