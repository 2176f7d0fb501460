using System.Collections;

namespace Vexar.Engine;

/// <summary>
/// An iterator that is stepped at most once a frame. It may yield null (the next frame), a <see cref="Wait"/>, a
/// <see cref="Task"/>, an <see cref="IWaitable"/> such as another routine, or an iterator to run in its place.
/// </summary>
[Shared]
public sealed class Routine : IWaitable
{
    // Lets frames that add up to a wait's length end it in spite of rounding.
    private const double Slack = 1e-6;

    private static readonly LiveList<Routine> Running = new();

    private readonly Behaviour _owner;
    private Stack<IEnumerator>? _callers;
    private IEnumerator _current;
    private object? _awaited;
    private double _dueTime;
    private int _lastFrame;

    internal Routine(Behaviour owner, IEnumerator steps) => (_owner, Steps, _current) = (owner, steps, steps);

    /// <summary>True once it has finished, thrown or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Steps { get; }

    /// <summary>Abandons the routine where it stands; its <c>finally</c> blocks do not run.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        Running.Remove(this);
        _owner.Forget(this);
    }

    internal static void ResumeAll(FramePhase phase)
    {
        foreach (var routine in Running)
        {
            if (phase == ((routine._awaited as Wait)?.Phase ?? FramePhase.Routines))
                routine.Resume(mustWaitForNewFrame: phase == FramePhase.Routines);
        }
    }

    internal void Start()
    {
        Running.Add(this);
        Resume(mustWaitForNewFrame: false);
    }

    private void Resume(bool mustWaitForNewFrame)
    {
        if (mustWaitForNewFrame && _lastFrame == FrameTime.Frame)
            return;
        var begun = PhaseTimes.CallBegins();
        try
        {
            if (IsWaitOver())
                Advance();
        }
        catch (Exception exception)
        {
            Stop();
            Guard.Report(_owner, exception);
        }
        if (PhaseTimes.IsSlow(begun, out var milliseconds))
            PhaseTimes.AddSlow($"{_owner.GetType().Name}'s routine {Steps.GetType().Name}", milliseconds);
    }

    private bool IsWaitOver() =>
        _awaited switch
        {
            Wait wait => wait.Condition?.Invoke() ?? !(wait.Clock + Slack < _dueTime),
            IWaitable waitable => waitable.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };

    private void Advance()
    {
        _lastFrame = FrameTime.Frame;
        while (!IsDone)
        {
            if (!_current.MoveNext())
            {
                if (_callers is { Count: > 0 })
                    _current = _callers.Pop();
                else
                    Stop();
            }
            else if (_current.Current is IEnumerator inner)
            {
                (_callers ??= []).Push(_current);
                _current = inner;
            }
            else
            {
                _awaited = _current.Current;
                if (_awaited is Wait wait)
                    _dueTime = wait.Clock + wait.Duration;
                return;
            }
        }
    }
}
