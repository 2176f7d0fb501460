using System.Runtime.CompilerServices;

namespace Vexar.Engine;

/// <summary>A load or unload under way. Yield it from a routine, await it, or subscribe to it.</summary>
public sealed class SceneOperation : IWaitable
{
    private readonly string _what;
    private readonly IEnumerator<SceneStep> _steps;
    private int _step;
    private readonly TaskCompletionSource _completion = new();
    private Action<SceneOperation>? _completed;

    /// <param name="what">What it does, to name it when it holds a frame up.</param>
    /// <param name="steps">The work, run on the main thread between frames, a step a frame until one is the last.</param>
    internal SceneOperation(string what, IEnumerator<SceneStep> steps) => (_what, _steps) = (what, steps);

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

    /// <summary>Has the first step taken early in the next frame.</summary>
    internal SceneOperation Begin()
    {
        MainThread.Post(Run);
        return this;
    }

    private void Run()
    {
        var begun = PhaseTimes.CallBegins();
        _step++;
        try
        {
            var isStepped = _steps.MoveNext();
            if (isStepped && !_steps.Current.IsLast)
            {
                // Each further step waits for the next frame.
                MainThread.Post(Run);
                if (PhaseTimes.IsSlow(begun, out var step))
                    PhaseTimes.AddSlow($"step {_step} of {_what}", step);
                return;
            }
            Scene = isStepped ? _steps.Current.Scene : null;
        }
        catch (Exception exception)
        {
            Failure = exception;
            Log.Exception(exception);
        }
        _steps.Dispose();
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

/// <summary>A step of a scene's load or unload: whether it was the last, and the scene that the last gives.</summary>
internal readonly record struct SceneStep(Scene? Scene, bool IsLast = true)
{
    /// <summary>A step after which another follows, in the next frame.</summary>
    public static SceneStep More => new(null, IsLast: false);
}
