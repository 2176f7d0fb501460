using System.Runtime.CompilerServices;

namespace Vexar.Engine;

/// <summary>A load or unload under way. Yield it from a routine, await it, or subscribe to it.</summary>
public sealed class SceneOperation : IWaitable
{
    private readonly string _what;
    private readonly Func<Scene?> _work;
    private readonly TaskCompletionSource _completion = new();
    private Action<SceneOperation>? _completed;

    /// <param name="what">What it does, to name it when it holds a frame up.</param>
    /// <param name="work">The work, run on the main thread between frames.</param>
    internal SceneOperation(string what, Func<Scene?> work) => (_what, _work) = (what, work);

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
        var begun = PhaseTimes.CallBegins();
        try
        {
            Scene = _work();
        }
        catch (Exception exception)
        {
            Failure = exception;
            Log.Exception(exception);
        }
        if (PhaseTimes.IsSlow(begun, out var milliseconds))
            PhaseTimes.AddSlow(_what, milliseconds);
        IsDone = true;
        begun = PhaseTimes.CallBegins();
        Guard.Run(this, _completed);
        if (PhaseTimes.IsSlow(begun, out milliseconds))
            PhaseTimes.AddSlow($"what waited for {_what}", milliseconds);
        if (Failure is null)
            _completion.SetResult();
        else
            _completion.SetException(Failure);
    }
}
