/*
 * Starts a particle emitter in two steps and holds it while the clock is paused. HandlePlay only
 * empties the emitter and sets IsPlaying from the EnableParticles setting;
 * RefreshForNewlyCreatedAndUpdatedForTref, which has to come after it, begins the emission.
 * IsCleanedUp depends on the particle count alone, not on IsPlaying.
 */
namespace Vexar.Core.Presentation;

/// <summary>Runs a particle emitter, and is done when its last particle is gone.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class ParticleFxComponent : ClockedFxMono
{
    [BakeLocal]
    internal ParticleEmitter _particles = null!;

    [BakeLocal]
    internal ParticleRenderer _renderer = null!;
    internal bool _instantStop = false;
    internal bool _emissionRampOnFxPlay = false;
    internal bool _emissionRampOnFxStop = false;
    internal float _emissionRampTime = 1;

    [ResolveStatic]
    private IConfig _config = null!;

    private float _originalEmissionRateOverTimeMultiplier = 1;
    /// <summary>
    /// Made in OnWake and used without a null check by the refresh and by HandleStop, so neither
    /// may run before waking.
    /// </summary>
    private LerpHandler<float> _emissionRampLerp = null!;

    public bool IsPlaying { get; private set; }

    public override bool IsCleanedUp => _particles.Count == 0;

    // Asked for each time the effect plays, so made once.
    [field: NotCopied]
    protected override Renderer[] Renderers => field ??= [_renderer];

    public override void HandlePlay()
    {
        _particles.StopAndClear();
        // With particles switched off this stays false, so the refresh returns before Play and the
        // emptied emitter already counts as done.
        IsPlaying = _config.Get(Configs.EnableParticles);
    }

    public override void RefreshForNewlyCreatedAndUpdatedForTref()
    {
        _particles.StopAndClear();
        if (!IsPlaying)
            return;
        if (_emissionRampOnFxPlay)
            _emissionRampLerp.Set(0, 1, new LinLerp(_emissionRampTime).Some<ILerp>());
        else
            _emissionRampLerp.Set(1);
        _particles.Play();
    }

    public override void HandleStop()
    {
        if (_instantStop || !_config.Get(Configs.EnableParticles))
        {
            HandleStopImmediate();
            return;
        }
        IsPlaying = false;
        // Particles in a paused emitter do not age, so without this the count would not fall to 0
        // and the effect would not finish.
        if (_particles.IsPaused)
            _particles.Play();
        _emissionRampLerp.Set(_emissionRampOnFxStop ? 0 : 1);
        if (!_emissionRampOnFxStop)
            _particles.Stop();
    }

    public override void HandleStopImmediate()
    {
        IsPlaying = false;
        _particles.StopAndClear();
    }

    public override void Bake()
    {
        base.Bake();
        (_particles.PlaysOnEnable, _particles.Prewarms) = (false, false);
        // Read here because the ramp later overwrites Rate: a share of 0.5 on a baked rate of 40
        // sets 20, which must not be taken for the full rate.
        _originalEmissionRateOverTimeMultiplier = _particles.Rate;
    }

    protected override void OnWake()
    {
        base.OnWake();
        _emissionRampLerp = new(
            Maths.Mix,
            new Option<Action<float>>(share => _particles.Rate = _originalEmissionRateOverTimeMultiplier * share),
            0,
            false
        );
    }

    protected override void OnStep()
    {
        if (IsPlaying)
            _emissionRampLerp.Tick(FrameTime.Delta);
    }

    protected override void OnClockChanged(ClockState state)
    {
        // Only a paused emitter is resumed: playing one that has run out would fire its burst again.
        if (IsPlaying && state == ClockState.Paused)
            _particles.Pause();
        else if (IsPlaying && state == ClockState.Running && _particles.IsPaused)
            _particles.Play();
    }
}
