namespace Vexar.Engine;

/// <summary>Stands in for the worker pool in repeatable runs: tasks run in order on the main thread, in the next frame.</summary>
public sealed class FrameScheduler : TaskScheduler
{
    protected override void QueueTask(Task task) => MainThread.Post(() => TryExecuteTask(task));

    // A caller that blocks on a task would otherwise wait for a frame that cannot come.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task>? GetScheduledTasks() => null;
}
