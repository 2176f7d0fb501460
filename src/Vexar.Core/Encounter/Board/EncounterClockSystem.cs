/*
 * Gathers frame time in OnStep and turns it into ticks: once more than one tick's length has built
 * up, the count rises and OnTick fires. State changes go through Enter, which sets the state and
 * physics before telling listeners. HoldUntilBegun lets elapsed time run on without ticks until
 * Begin, which clears the partial tick and resumes.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>Beats the encounter's ticks, at most one a frame, and stops them and physics together for a pause.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class EncounterClockSystem : Behaviour, IEncounterClock
{
    private readonly float _defaultEncounterTickTime = 0.3f;
    private float _encounterTickTime;
    private float _elapsedTime;
    private bool _showLog;
    private bool _held;

    public ClockState State { get; private set; } = ClockState.Running;
    /// <summary>
    /// True in each state but Paused, NoEncounter included.
    /// </summary>
    public bool IsRunning => !IsPaused;
    public bool IsPaused => State == ClockState.Paused;
    public LerpHandler<float> EngineTimescaleLerp { get; } =
        new(
            float.Lerp,
            new Option<Action<float>>(scale => FrameTime.Scale = scale),
            FrameTime.Scale,
            callOnValueChanged: false
        );
    public float TickFrequency => _encounterTickTime;
    public float TickTimeProgress { get; private set; }
    public float TickTimePercent { get; private set; }
    public int ElapsedTicks { get; private set; }
    public float ElapsedTime => _elapsedTime;
    public double ElapsedTimeDouble { get; private set; }
    public Vector3 SinBaked { get; private set; }
    public SubEvent OnTick { get; } = new();
    public SubEventDelta<ClockState> OnStateChanged { get; } = new();
    public SubEvent OnPaused { get; } = new();
    public SubEvent OnResumed { get; } = new();

    public EncounterClockSystem() => _encounterTickTime = _defaultEncounterTickTime;

    /// <summary>
    /// Only the call that does the pausing gets a token that carries Play. A call made while
    /// already paused gets the empty one, so its token does not stand for the earlier pause.
    /// </summary>
    public CancelToken Pause()
    {
        if (IsPaused)
            return CancelToken.Empty;

        Enter(ClockState.Paused);
        return new CancelToken(Play);
    }

    public void Play() => Enter(ClockState.Running);

    public void HoldUntilBegun() => _held = true;

    public void Begin()
    {
        _held = false;
        (TickTimeProgress, TickTimePercent) = (0, 0);
        Play();
    }

    public void Stop()
    {
        ElapsedTicks = 0;
        _elapsedTime = 0;
        ElapsedTimeDouble = 0;
        Enter(ClockState.NoEncounter);
    }

    public void SetTickTime(float tickTime) => _encounterTickTime = tickTime;

    public ClockState Toggle()
    {
        switch (State)
        {
            case ClockState.Paused:
                Play();
                break;
            case ClockState.Running:
                Pause();
                break;
            case ClockState.NoEncounter:
                Log.Info(
                    $"{nameof(EncounterClockSystem)}::Toggle called when _state = NoEncounter (this does nothing)"
                );
                break;
            default:
                Unhandled.Report(nameof(EncounterClockSystem), State);
                break;
        }
        return State;
    }

    public float TicksToSeconds(int ticks) => ticks * TickFrequency;

    public int SecondsToTicks(float seconds) => TickCount.WholeSteps(seconds, TickFrequency);

    protected override void OnStep()
    {
        // Unscaled time keeps the lerp's pace independent of the scale it is changing; at scale
        // zero the lerp waits.
        if (FrameTime.Scale > 0)
            EngineTimescaleLerp.Tick(FrameTime.UnscaledDelta);
        if (IsRunning)
            Advance(FrameTime.Delta);
    }

    /// <summary>
    /// With ticks of 0.3 s, a frame of 0.7 s fires one tick and leaves 0.4 s; a next frame of 0.1 s
    /// makes 0.5 s, fires again and leaves 0.2 s. TickTimePercent is set before the subtraction, so
    /// it reads about 2.33 after the first frame.
    /// </summary>
    private void Advance(float seconds)
    {
        _elapsedTime += seconds;
        ElapsedTimeDouble += seconds;
        if (_held)
            return;

        TickTimeProgress += seconds;
        SinBaked = new(MathF.Sin(ElapsedTicks / TickFrequency), MathF.Sin(ElapsedTicks), MathF.Sin(3f * ElapsedTicks));
        TickTimePercent = TickTimeProgress / TickFrequency;
        // Progress exactly equal to the tick length waits for the next frame.
        if (TickTimeProgress <= TickFrequency)
            return;

        // What a long frame gathered beyond one tick is paid out over the next frames.
        ElapsedTicks++;
        TickTimeProgress -= TickFrequency;
        // Count and remainder are settled first, so listeners see the new ElapsedTicks.
        OnTick.Invoke();
    }

    /// <summary>
    /// An unchanged state is not filtered out, so Play on a running clock fires OnResumed and
    /// OnStateChanged again, the latter with old equal to new.
    /// </summary>
    private void Enter(ClockState state, [CallerMemberName] string operation = "")
    {
        if (_showLog)
            Log.Info($"{nameof(EncounterClockSystem)}::{operation}");

        var old = State;
        State = state;
        Physics.IsPaused = IsPaused;
        (IsPaused ? OnPaused : OnResumed).Invoke();
        OnStateChanged.Invoke(old, state);
    }
}
