namespace Vexar.Engine;

/// <summary>Runs work off the main thread. Poll the task, yield it or await it; the work must not touch scene objects.</summary>
public static class Workers
{
    private const TaskCreationOptions Options = TaskCreationOptions.DenyChildAttach | TaskCreationOptions.HideScheduler;

    /// <summary>The thread pool, unless a repeatable run has put a <see cref="FrameScheduler"/> here.</summary>
    public static TaskScheduler Scheduler { get; set; } = TaskScheduler.Default;

    public static Task Run(Action work, CancellationToken cancellation = default) =>
        Task.Factory.StartNew(work, cancellation, Options, Scheduler);

    public static Task<T> Run<T>(Func<T> work, CancellationToken cancellation = default) =>
        Task.Factory.StartNew(work, cancellation, Options, Scheduler);

    public static Task Run(Func<Task> work, CancellationToken cancellation = default) =>
        Run<Task>(work, cancellation).Unwrap();

    public static Task<T> Run<T>(Func<Task<T>> work, CancellationToken cancellation = default) =>
        Run<Task<T>>(work, cancellation).Unwrap();
}
