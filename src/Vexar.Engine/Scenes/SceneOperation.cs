using System.Runtime.CompilerServices;

namespace Vexar.Engine;

/// <summary>A load or unload under way. Yield it from a routine, await it, or subscribe to it.</summary>
public sealed class SceneOperation : IWaitable
{
    private readonly Func<Scene?> _work;
    private readonly TaskCompletionSource _completion = new();
    private Action<SceneOperation>? _completed;

    internal SceneOperation(Func<Scene?> work) => _work = work;

    /// <summary>A handler added after the end is called at once.</summary>
    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The scene concerned, once done; null if there was none or the load failed.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Why a load failed. It has been logged.</summary>
    public Exception? Failure { get; private set; }

    public TaskAwaiter GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Run()
    {
        try
        {
            Scene = _work();
        }
        catch (Exception exception)
        {
            Failure = exception;
            Log.Exception(exception);
        }
        IsDone = true;
        Guard.Run(this, _completed);
        if (Failure is null)
            _completion.SetResult();
        else
            _completion.SetException(Failure);
    }
}
