/*
 * Runs work on the scheduler held by Workers and brings the outcome back to the caller through a
 * callback. StartWork starts the task, and one of the two AwaitTask_Coroutine routines waits for
 * it and then makes the call, so callbacks run in the routine and not on the worker. InvokeTask
 * runs one piece of work without a result and GetTask one with a result; HandleHttpInTask builds
 * on GetTask to answer a request. InvokeParallel and GetParallel go through FanOut, which starts a
 * task for each item and counts the endings until it can call onFinished.
 */
using System.Collections;

namespace Vexar.Utilities;

// Work on other threads. Each task is watched by a routine that looks at it once a frame.
public partial class CoroutineMount
{
    public void InvokeTask(string debugName, Action task, Action onFinished) =>
        InvokeTask(debugName, TaskCreationOptions.None, task, onFinished);

    /// <summary>
    /// Returns without waiting for the work, and onFinished is told nothing of how the work ended.
    /// </summary>
    public void InvokeTask(string debugName, TaskCreationOptions options, Action task, Action onFinished)
    {
        var running = StartWork(task, options);
        Trace($"InvokeTask '{debugName}' task '{running.Id}' ({running.Status})");
        StartRoutine(AwaitTask_Coroutine(debugName, running, onFinished));
    }

    public void GetTask<T>(string debugName, Func<T> task, Action<T> onFinished) =>
        GetTask(debugName, TaskCreationOptions.None, task, onFinished);

    /// <summary>
    /// When the task fails, onFinished still runs, with the default of T. The callback cannot tell
    /// that from a real answer of the same value: for an int, a task that threw and one that
    /// returned 0 both give 0.
    /// </summary>
    public void GetTask<T>(string debugName, TaskCreationOptions options, Func<T> task, Action<T> onFinished)
    {
        var running = StartWork(task, options);
        Trace($"GetTask<{typeof(T).Name}> task '{running.Id}' ({running.Status})");
        StartRoutine(AwaitTask_Coroutine(debugName, running, onFinished));
    }

    public void HandleHttpInTask(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        IHttpResponseHandler handler,
        IFailableRequest request
    ) =>
        // The handler's answer is wrapped once more, so that a task that threw, which answers with nothing, does not
        // pass for a success.
        GetTask(
            ParseTaskName,
            () => handler.HandleResponse(httpRequest, httpResponseO, responseStrO).Some(),
            answerO =>
            {
                // Three endings meet here. A handler that found no failure gives an outer value
                // holding none, and the request succeeds; one that returned a failure gives an
                // outer value holding it, and that is passed on; one that threw gives no outer
                // value, and the general failure takes its place.
                var failureO = answerO.HasVal ? answerO.Val : new VexarException(UnknownParsingFailure).Some();
                if (failureO.HasValOut(out var failure))
                    request.Respond(failure);
                else
                    request.Respond();
            }
        );

    public void HandleHttpInTask<T>(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        IHttpResponseHandler handler,
        IFailableRequest<T> request
    ) =>
        GetTask(
            ParseTaskName,
            () => handler.HandleResponse<T>(httpRequest, httpResponseO, responseStrO),
            result =>
            {
                // Here the handler's result needs no second wrapping, as it already tells a value
                // from a failure. The failure can be null, as when the handler threw and the
                // routine passed on a default result, so a general exception then fills its place.
                if (result.HasValOut(out var value, out var failure))
                    request.Respond(value);
                else
                    request.Respond(
                        new FailedToParseHttpException<T>(
                            httpRequest,
                            httpResponseO,
                            responseStrO,
                            failure ?? new Exception(UnknownParsingFailure)
                        )
                    );
            }
        );

    private const string ParseTaskName = "parse";
    private const string UnknownParsingFailure = "unknown parsing failure";

    public void InvokeParallel<T>(
        string debugName,
        IEnumerable<T> subject,
        Action<T> parallelTask,
        Action onFinished
    ) =>
        InvokeParallel(
            $"InvokeParallel<{typeof(T).Name}> '{debugName}' task '{parallelTask.Method.Name}'",
            debugName,
            subject,
            parallelTask,
            _ => { },
            onFinished
        );

    public void InvokeParallel<T>(
        string debugName,
        IEnumerable<T> subject,
        Action<T> parallelTask,
        Action onTaskFinished,
        Action onFinished
    ) => InvokeParallel(debugName, subject, parallelTask, _ => onTaskFinished(), onFinished);

    public void InvokeParallel<T>(
        string debugName,
        IEnumerable<T> subject,
        Action<T> parallelTask,
        Action<WorkProgress> onTaskFinished,
        Action onFinished
    ) =>
        InvokeParallel(
            $"InvokeParallel<{typeof(T).Name}> {debugName} task '{parallelTask.Method.Name}'",
            debugName,
            subject,
            parallelTask,
            onTaskFinished,
            onFinished
        );

    // The first form names its caller in quotes when its subject is empty, where the others do not; otherwise they
    // are one.
    private void InvokeParallel<T>(
        string emptyLabel,
        string debugName,
        IEnumerable<T> subject,
        Action<T> parallelTask,
        Action<WorkProgress> onTaskFinished,
        Action onFinished
    ) =>
        FanOut(
            emptyLabel,
            $"InvokeParallel<{typeof(T).Name}> {debugName} task '{parallelTask.Method.Name}'",
            logStart: false,
            subject,
            (item, complete) =>
                StartRoutine(
                    AwaitTask_Coroutine(
                        debugName,
                        StartWork(() => parallelTask(item), TaskCreationOptions.None),
                        () => complete(onTaskFinished)
                    )
                ),
            onFinished
        );

    public void GetParallel<TIn, TOut>(
        string debugName,
        IEnumerable<TIn> subject,
        Func<TIn, TOut> parallelTask,
        Action<IEnumerable<TOut>> onFinished
    ) => GetParallel(debugName, subject, parallelTask, (_, _) => { }, onFinished);

    public void GetParallel<TIn, TOut>(
        string debugName,
        IEnumerable<TIn> subject,
        Func<TIn, TOut> parallelTask,
        Action<TOut> onTaskFinished,
        Action<IEnumerable<TOut>> onFinished
    ) => GetParallel(debugName, subject, parallelTask, (result, _) => onTaskFinished(result), onFinished);

    /// <summary>
    /// The results stand in the order in which the endings were noticed, not in the order of the
    /// subject: if the third item ends first, its result comes first. An item whose task failed
    /// adds the default of TOut, so it still takes up a place in the list.
    /// </summary>
    public void GetParallel<TIn, TOut>(
        string debugName,
        IEnumerable<TIn> subject,
        Func<TIn, TOut> parallelTask,
        Action<TOut, WorkProgress> onTaskFinished,
        Action<IEnumerable<TOut>> onFinished
    )
    {
        // Added to only from the watching routines, never from the workers, which is why it has no
        // lock.
        var results = new List<TOut>();
        var label =
            $"GetParallel<{typeof(TIn).Name}, {typeof(TOut).Name}> {debugName} task '{parallelTask.Method.Name}'";
        FanOut(
            label,
            label,
            logStart: true,
            subject,
            (item, complete) =>
                StartRoutine(
                    AwaitTask_Coroutine(
                        debugName,
                        StartWork(() => parallelTask(item), TaskCreationOptions.None),
                        result =>
                            complete(progress =>
                            {
                                // Added before the callback and before FanOut tests for the end,
                                // so the last result is in the list when onFinished receives it.
                                results.Add(result);
                                onTaskFinished(result, progress);
                            })
                    )
                ),
            () => onFinished(results)
        );
    }

    /// <summary>Starts every item. Each, when it ends, hands in the call through which its progress is reported.</summary>
    private void FanOut<T>(
        string emptyLabel,
        string label,
        bool logStart,
        IEnumerable<T> subject,
        Action<T, Action<Action<WorkProgress>>> start,
        Action onFinished
    )
    {
        // Counted in one walk and started in a second, so the subject must give the same items both times.
        var subjectCount = subject.Count();
        // With nothing to start, no ending would ever call Complete, so onFinished is called here,
        // before this method returns.
        if (subjectCount < 1)
        {
            Trace($"{emptyLabel} subject count == 0, finished");
            onFinished();
            return;
        }
        if (logStart)
            Trace(label);
        // Shared by the Complete calls of this one fan-out. The total has to be known before the
        // first start, because a task that has already ended can be answered inside the call that
        // starts it.
        var responses = 0;
        foreach (var item in subject)
            start(item, Complete);

        // The work ends at the count taken first, once: an item beyond it is still told of, but ends nothing again.
        void Complete(Action<WorkProgress> report)
        {
            // This line shows the count before the present ending, while the report below includes
            // it: for the first of three items it traces 0 of 3 and reports 1 of 3.
            Trace($"{label} {new WorkProgress(responses, subjectCount)}");
            responses++;
            report(new WorkProgress(responses, subjectCount));
            // With three items, the first two endings return here and the third goes on to
            // onFinished. Should the second walk give fewer items than were counted, the total is
            // not reached and onFinished does not run.
            if (responses != subjectCount)
                return;
            Trace($"{label} all finished");
            onFinished();
        }
    }

    private IEnumerator AwaitTask_Coroutine(string debugName, Task task, Action onFinished)
    {
        // IsCompleted is also true of a faulted or cancelled task, so the wait ends in those cases
        // too, and onFinished follows.
        while (!task.IsCompleted)
        {
            // Trace makes the same test, but asking first avoids building the string on each frame
            // while the log is off.
            if (ShowLog)
                Trace($"AwaitTask_Coroutine {debugName} {task.Status}");
            yield return null;
        }
        Trace($"AwaitTask_Coroutine {debugName} task '{task.Id}' is completed");
        var begun = PhaseTimes.BeginCall();
        onFinished();
        PhaseTimes.EndCall(begun, "the end of the task", debugName);
    }

    private IEnumerator AwaitTask_Coroutine<T>(string debugName, Task<T> task, Action<T> onFinished)
    {
        var label = $"AwaitTask_Coroutine<{typeof(T).Name}> {debugName}";
        // Stays true only if the task had already ended when the routine first looked at it.
        var isFirstStep = true;
        while (!task.IsCompleted)
        {
            if (ShowLog)
                Trace($"{label} {task.Status}");
            isFirstStep = false;
            yield return null;
        }
        // Task.Result throws for a faulted or cancelled task, so it is read only inside this
        // branch.
        if (task.IsCompletedSuccessfully)
        {
            // Work that has already ended as it is handed over is always told, as it is answered inside the call.
            if (isFirstStep)
                Log.Info($"{nameof(CoroutineMount)}::{label} task '{task.Id}' is completed");
            Trace($"{label} task '{task.Id}' isCompleted");
            var begun = PhaseTimes.BeginCall();
            onFinished(task.Result);
            PhaseTimes.EndCall(begun, "the end of the task", debugName);
            yield break;
        }
        var ending = task.IsCanceled ? "is cancelled" : "is faulted";
        // One line tells that the work failed; what it threw is not written out.
        Log.Error($"{nameof(CoroutineMount)}::{label} task '{task.Id}' {ending}");
        // The callback is made even after a failure, so that whoever waits is not left waiting:
        // FanOut, for one, must hear from each item to reach its total. The value may be null,
        // whatever T declares.
        onFinished(default!);
    }

    /// <summary>
    /// The scheduler is named outright because StartNew would otherwise use the current one, which
    /// depends on where the call is made.
    /// </summary>
    private static Task StartWork(Action work, TaskCreationOptions options) =>
        Task.Factory.StartNew(work, CancellationToken.None, options, Workers.Scheduler);

    /// <summary>
    /// StartNew does not unwrap: if the work itself returns a task, this one ends as soon as that
    /// inner task is handed back, not when it finishes.
    /// </summary>
    private static Task<T> StartWork<T>(Func<T> work, TaskCreationOptions options) =>
        Task.Factory.StartNew(work, CancellationToken.None, options, Workers.Scheduler);

    /// <summary>
    /// The message is built by the caller before ShowLog is tested, so a call made on each frame
    /// should test ShowLog first.
    /// </summary>
    private void Trace(string message)
    {
        if (ShowLog)
            Log.Info($"{nameof(CoroutineMount)}::{message}");
    }
}
