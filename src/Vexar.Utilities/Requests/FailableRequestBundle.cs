/*
 * Lets several operations share one request even though each of them may fail. Successes go
 * through the base class's Respond and failures through the overload here, and both raise the same
 * ReceivedResponseCount and check the same HasFinished. With three answers expected, failure,
 * failure, success ends in the success callback, and the two exceptions reach only the log and the
 * per-failure callback; success, success, failure ends in the failure callback.
 */
namespace Vexar.Utilities;

/// <summary>A bundle that also counts and logs failures. Its last answer alone decides how it completes.</summary>
public class FailableRequestBundle(
    int expectedResponseCount,
    Action? onAllFinishedSuccess,
    Action<VexarException[]>? onAllFinishedFailure,
    Action? onAnySuccess,
    Action<VexarException>? onAnyFailure
) : RequestBundle(expectedResponseCount, onAllFinishedSuccess, onAnySuccess), IFailableRequest
{
    public FailableRequestBundle(
        int expectedResponseCount,
        Action? onAllFinishedSuccess,
        Action<VexarException[]>? onAllFinishedFailure
    )
        : this(expectedResponseCount, onAllFinishedSuccess, onAllFinishedFailure, null, null) { }

    /// <summary>
    /// Runs the same action for either outcome; the lambda drops the exceptions.
    /// </summary>
    public FailableRequestBundle(int expectedResponseCount, Action? onAllFinished)
        : this(expectedResponseCount, onAllFinished, _ => onAllFinished?.Invoke()) { }

    protected readonly List<VexarException> FailureData = [];

    private readonly Action<VexarException[]>? _onAllFinishedFailure = onAllFinishedFailure;
    private readonly Action<VexarException>? _onAnyFailure = onAnyFailure;

    public virtual void Respond(VexarException f)
    {
        ReceivedResponseCount++;
        FailureData.Add(f);
        Log.Exception(f);
        // Runs for late failures too, and before the check below, so a callback that raises
        // ExpectedResponseCount here keeps the bundle open.
        _onAnyFailure?.Invoke(f);
        if (HasFinished || ReceivedResponseCount < ExpectedResponseCount)
            return;
        HasFinished = true;
        // Passes a new array, so failures that arrive later do not change what the callback
        // received.
        _onAllFinishedFailure?.Invoke([.. FailureData]);
    }
}

/// <summary>A bundle of results that also counts and logs failures. Its last answer alone decides how it completes.</summary>
public class FailableRequestBundle<TResult>(
    int expectedResponseCount,
    Action<TResult[]>? onAllFinished,
    Action<TResult[], VexarException[]>? onAllFinishedFailure,
    Action<TResult>? onAnySuccess,
    Action<VexarException>? onAnyFailure
) : RequestBundle<TResult>(expectedResponseCount, onAllFinished, onAnySuccess), IFailableRequest<TResult>
{
    public FailableRequestBundle(
        int expectedResponseCount,
        Action<TResult[]>? onAllFinished,
        Action<TResult[], VexarException[]>? onAllFinishedFailure
    )
        : this(expectedResponseCount, onAllFinished, onAllFinishedFailure, null, null) { }

    public FailableRequestBundle(int expectedResponseCount, Action? onAllFinished)
        : this(expectedResponseCount, _ => onAllFinished?.Invoke(), (_, _) => onAllFinished?.Invoke()) { }

    protected readonly List<VexarException> FailureData = [];

    private readonly Action<TResult[], VexarException[]>? _onAllFinishedFailure = onAllFinishedFailure;
    private readonly Action<VexarException>? _onAnyFailure = onAnyFailure;

    public virtual void Respond(VexarException f)
    {
        ReceivedResponseCount++;
        FailureData.Add(f);
        Log.Exception(f);
        _onAnyFailure?.Invoke(f);
        if (HasFinished || ReceivedResponseCount < ExpectedResponseCount)
            return;
        HasFinished = true;
        // Both arrays are in order of arrival and hold no link to the operation that answered:
        // result a, then failures e1 and e2, gives [a] and [e1, e2].
        _onAllFinishedFailure?.Invoke([.. ResponseData], [.. FailureData]);
    }
}
