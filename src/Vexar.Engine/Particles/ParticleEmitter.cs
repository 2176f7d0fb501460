namespace Vexar.Engine;

/// <summary>
/// Gives off particles and moves them, with or without a window; a <see cref="ParticleRenderer"/> beside it draws them.
/// Its commands also reach the emitters below it. Switching it off stops and clears it.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private const float CatchUpStep = 0.05f;

    [NotCopied]
    private readonly ParticleSwarm _swarm = new();

    [NotCopied]
    private float _time;

    [NotCopied]
    private bool _runHasBegun;

    [NotCopied]
    private float _owed;

    [NotCopied]
    private bool _needsPrewarm;

    [field: NotCopied]
    public bool IsEmitting { get; private set; }

    [field: NotCopied]
    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && (IsEmitting || Count > 0);

    /// <summary>The live particles of this emitter alone.</summary>
    public int Count => Particles.Length;

    public ReadOnlySpan<Particle> Particles => _swarm.Particles;

    private static LiveList<ParticleEmitter> Live { get; } = new();

    /// <summary>Resumes after a pause, or else starts a run unless one is under way.</summary>
    public void Play() => ForAll(static emitter => emitter.PlayAlone());

    public void Pause() => ForAll(static emitter => emitter.IsPaused = emitter.IsEmitting || emitter.Count > 0);

    /// <summary>Stops emitting, and lets the live particles run out.</summary>
    public void Stop() => ForAll(static emitter => (emitter.IsEmitting, emitter.IsPaused) = (false, false));

    public void Clear() => ForAll(static emitter => emitter._swarm.Clear());

    public void StopAndClear()
    {
        Stop();
        Clear();
    }

    /// <summary>Starts over and runs for some seconds at once. A paused or stopped emitter stays so.</summary>
    public void Simulate(float seconds) =>
        ForAll(emitter =>
        {
            var wasEmitting = emitter.IsEmitting;
            emitter._swarm.Clear();
            emitter.Begin();
            emitter.CatchUp(seconds);
            emitter.IsEmitting &= wasEmitting;
        });

    internal static void StepAll()
    {
        foreach (var emitter in Live)
        {
            if (!emitter.IsPlaying)
                continue;
            if (emitter._needsPrewarm)
                emitter.CatchUp(emitter.Lifetime.Max);
            emitter.Advance(FrameTime.Delta);
        }
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        if (PlaysOnEnable)
            PlayAlone();
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        (IsEmitting, IsPaused) = (false, false);
        _swarm.Clear();
    }

    private void ForAll(Action<ParticleEmitter> command)
    {
        using var lease = ScratchList<ParticleEmitter>.Rent(out var emitters);
        SceneObject.CollectInChildren(emitters, includeInactive: !SceneObject.IsActiveInHierarchy);
        emitters.ForEach(command);
    }

    private void PlayAlone()
    {
        if (!IsPaused && !IsEmitting)
            Begin();
        IsPaused = false;
    }

    private void Begin() =>
        (IsEmitting, _time, _runHasBegun, _owed, _needsPrewarm) = (true, 0, false, 0, Prewarms && IsLooping);

    private void CatchUp(float seconds)
    {
        _needsPrewarm = false;
        for (var left = MathF.Min(seconds, 60); left > 0; left -= CatchUpStep)
            Advance(MathF.Min(left, CatchUpStep));
    }

    private void Advance(float seconds)
    {
        _swarm.Advance(this, seconds);
        var duration = MathF.Max(Duration, 0.01f);
        while (IsEmitting)
        {
            var spent = MathF.Min(seconds, duration - _time);
            var ends = spent < seconds;
            seconds -= spent;
            Emit(_time + spent, duration, seconds);
            if (!ends)
                return;
            (IsEmitting, _time, _runHasBegun) = (IsLooping, 0, false);
        }
    }

    /// <summary>Gives off what falls due up to a time in the run, each particle as old as it is by the end of the frame.</summary>
    private void Emit(float until, float duration, float secondsAfter)
    {
        foreach (var (time, count) in Bursts)
        {
            if (time > until || _runHasBegun && time <= _time)
                continue;
            for (var i = 0; i < count; i++)
                _swarm.Add(this, until - time + secondsAfter, time / duration);
        }

        var rate = Rate * RateMultiplier;
        _owed = rate > 0 ? MathF.Min(_owed + rate * (until - _time), MaxParticles) : 0;
        while (_owed >= 1)
            _swarm.Add(this, --_owed / rate + secondsAfter, until / duration);
        (_time, _runHasBegun) = (until, true);
    }
}
