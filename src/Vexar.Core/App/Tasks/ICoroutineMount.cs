using System.Collections;

namespace Vexar.Utilities;

/// <summary>
/// Lets objects without a frame loop wait, and run work on other threads. Every callback comes on the main thread;
/// that of a task may come inside the call that started it.
/// </summary>
[ResolvableAsStatic]
public interface ICoroutineMount
{
    /// <summary>Calls back after that much game time, and never before the next frame.</summary>
    CancelToken Wait(float seconds, Action onTimeElapsed);

    CancelToken DoNextFrame(Action onTimeElapsed);

    /// <summary>With no frames to wait, calls back at once.</summary>
    CancelToken DoInXFrames(int frames, Action onFramesElapsed);

    /// <summary>Starts a routine, whose first step runs inside this call.</summary>
    CancelToken StartCoroutine(IEnumerator call);

    /// <summary>Calls back when the work has ended, even if it threw.</summary>
    void InvokeTask(string debugName, Action task, Action onFinished);

    void InvokeTask(string debugName, TaskCreationOptions options, Action task, Action onFinished);

    /// <summary>Calls back with the result; work that threw is logged and gives the default value.</summary>
    void GetTask<T>(string debugName, Func<T> task, Action<T> onFinished);

    void GetTask<T>(string debugName, TaskCreationOptions options, Func<T> task, Action<T> onFinished);

    /// <summary>Reads a reply on a worker thread and answers the request on the main thread.</summary>
    void HandleHttpInTask(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        IHttpResponseHandler handler,
        IFailableRequest request
    );

    /// <summary>A reply that does not read as a value fails the request with a parsing failure.</summary>
    void HandleHttpInTask<T>(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        IHttpResponseHandler handler,
        IFailableRequest<T> request
    );

    /// <summary>Runs a task for each item and calls back after the last has ended.</summary>
    void InvokeParallel<T>(string debugName, IEnumerable<T> subject, Action<T> parallelTask, Action onFinished);

    void InvokeParallel<T>(
        string debugName,
        IEnumerable<T> subject,
        Action<T> parallelTask,
        Action onTaskFinished,
        Action onFinished
    );

    void InvokeParallel<T>(
        string debugName,
        IEnumerable<T> subject,
        Action<T> parallelTask,
        Action<WorkProgress> onTaskFinished,
        Action onFinished
    );

    /// <summary>Runs a task for each item and calls back with all the results, in no particular order.</summary>
    void GetParallel<TIn, TOut>(
        string debugName,
        IEnumerable<TIn> subject,
        Func<TIn, TOut> parallelTask,
        Action<IEnumerable<TOut>> onFinished
    );

    void GetParallel<TIn, TOut>(
        string debugName,
        IEnumerable<TIn> subject,
        Func<TIn, TOut> parallelTask,
        Action<TOut> onTaskFinished,
        Action<IEnumerable<TOut>> onFinished
    );

    void GetParallel<TIn, TOut>(
        string debugName,
        IEnumerable<TIn> subject,
        Func<TIn, TOut> parallelTask,
        Action<TOut, WorkProgress> onTaskFinished,
        Action<IEnumerable<TOut>> onFinished
    );
}
