using System.Runtime.CompilerServices;

namespace Vexar.Engine;

/// <summary>A load or unload under way. Yield it from a routine, await it, or subscribe to it.</summary>
public sealed class SceneOperation : IWaitable
{
    // A scene built in steps takes as many in a frame as fit in this much of it, and at least one. Most of the main
    // scene's steps take a few milliseconds on a build compiled ahead: taken one a frame, its build spent a dozen frames
    // of the start waiting for the next.
    private static readonly TimeSpan StepsShare = TimeSpan.FromSeconds(1 / 60d);

    private readonly string _what;
    private readonly IEnumerator<SceneStep> _steps;
    private int _step;
    private readonly TaskCompletionSource _completion = new();
    private Action<SceneOperation>? _completed;

    /// <param name="what">What it does, to name it when it holds a frame up.</param>
    /// <param name="steps">
    /// The work, run on the main thread between frames, as many steps a frame as its share allows until one is the last.
    /// </param>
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

    /// <summary>What it does, and once done without a scene, why.</summary>
    public override string ToString() =>
        (IsDone, Scene, Failure) switch
        {
            (true, null, { } failure) => $"{_what} failed: {failure.Message}",
            (true, null, null) => $"{_what} failed: it gave no scene",
            _ => _what,
        };

    /// <summary>Has the first step taken early in the next frame.</summary>
    internal SceneOperation Begin()
    {
        MainThread.Post(Run);
        return this;
    }

    private void Run()
    {
        var slice = FrameBudget.Begin(StepsShare, smallPerStep: 1);
        try
        {
            while (true)
            {
                var stepBegun = PhaseTimes.CallBegins();
                _step++;
                var isStepped = _steps.MoveNext();
                if (!isStepped || _steps.Current.IsLast)
                {
                    Scene = isStepped ? _steps.Current.Scene : null;
                    if (PhaseTimes.IsSlow(stepBegun, out var last))
                        PhaseTimes.AddSlow(_what, last);
                    break;
                }
                if (PhaseTimes.IsSlow(stepBegun, out var step))
                    PhaseTimes.AddSlow($"step {_step} of {_what}", step);
                if (slice.IsSpent() || _steps.Current.EndsFrame)
                {
                    // The further steps wait for the next frame.
                    MainThread.Post(Run);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Failure = exception;
            Log.Exception(exception);
        }
        _steps.Dispose();
        IsDone = true;
        var begun = PhaseTimes.CallBegins();
        Guard.Run(this, _completed);
        if (PhaseTimes.IsSlow(begun, out var milliseconds))
            PhaseTimes.AddSlow($"what waited for {_what}", milliseconds);
        if (Failure is null)
            _completion.SetResult();
        else
            _completion.SetException(Failure);
    }
}

/// <summary>
/// A step of a scene's load or unload: whether it was the last, the scene that the last gives, and whether the steps
/// after it wait for the next frame whatever is left of this one's share.
/// </summary>
internal readonly record struct SceneStep(Scene? Scene, bool IsLast = true, bool EndsFrame = false)
{
    /// <summary>A step after which another follows, in the same frame if its share allows.</summary>
    public static SceneStep More => new(null, IsLast: false);

    /// <summary>A step after which another follows, in the next frame.</summary>
    public static SceneStep MoreNextFrame => new(null, IsLast: false, EndsFrame: true);
}
