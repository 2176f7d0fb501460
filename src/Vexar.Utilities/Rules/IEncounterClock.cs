namespace Vexar.Utilities;

/// <summary>The common, pausable beat of everything in an encounter.</summary>
[ResolvableAsStatic]
public interface IEncounterClock
{
    ClockState State { get; }

    /// <summary>True unless paused, also outside an encounter.</summary>
    bool IsRunning { get; }

    bool IsPaused { get; }

    /// <summary>Eases the engine's time scale. It advances in real time.</summary>
    LerpHandler<float> EngineTimescaleLerp { get; }

    /// <summary>The seconds from one tick to the next.</summary>
    float TickFrequency { get; }

    /// <summary>The seconds gathered toward the next tick.</summary>
    float TickTimeProgress { get; }

    float TickTimePercent { get; }

    int ElapsedTicks { get; }

    float ElapsedTime { get; }

    double ElapsedTimeDouble { get; }

    /// <summary>Three oscillators that effects share.</summary>
    Vector3 SinBaked { get; }

    SubEvent OnTick { get; }

    SubEventDelta<ClockState> OnStateChanged { get; }

    SubEvent OnPaused { get; }

    SubEvent OnResumed { get; }

    /// <summary>Pauses do not nest: only the first one gets a token that resumes the clock.</summary>
    CancelToken Pause();

    void Play();

    /// <summary>
    /// Holds the ticks while a level is set up, until <see cref="Begin"/>: the pawns built behind the loading screen
    /// would otherwise spend the delays of their rules there, the more of them the slower the load.
    /// </summary>
    void HoldUntilBegun();

    /// <summary>Starts an encounter's ticks: the first comes a whole tick later, whatever was gathered before.</summary>
    void Begin();

    /// <summary>Leaves the encounter and starts counting from zero.</summary>
    void Stop();

    void SetTickTime(float tickTime);

    /// <summary>Pauses or resumes an encounter, and returns the state afterwards.</summary>
    ClockState Toggle();

    float TicksToSeconds(int ticks);

    int SecondsToTicks(float seconds);
}
