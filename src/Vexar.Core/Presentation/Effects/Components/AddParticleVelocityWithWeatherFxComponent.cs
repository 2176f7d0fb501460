namespace Vexar.Core.Presentation;

/// <summary>Lets the wind that blows as the effect starts carry an emitter's particles.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class AddParticleVelocityWithWeatherFxComponent : FxMono
{
    [BakeLocal]
    internal ParticleEmitter _particles = null!;
    internal float _windSpeedMultipler = 1;
    internal Vector3 _eulerRotOffset = Vector3.Zero;

    [ResolveStatic]
    private IWeather _weather = null!;

    private ParticleDrift _initialDrift;

    public override bool IsCleanedUp => true;

    public override void HandlePlay()
    {
        Phase = FxPhase.Playing;
        var wind = _weather.CurrentRawWeather.Wind;
        var heading = Quaternion.FromEuler(_eulerRotOffset + Vector3.UnitY * wind.Deg);
        var speed = _windSpeedMultipler * wind.Speed * 0.01f;
        var added = heading * new Vector3(0, speed, 0);
        // The drift is added as it stands in the world; an emitter of its own space would carry it turned.
        if (!_particles.UsesWorldSpace)
            Log.Info(
                $"{nameof(AddParticleVelocityWithWeatherFxComponent)} @ {Transform.Parent?.Name} velocityOverLifetime space is not World"
            );
        Log.Info($"{nameof(AddParticleVelocityWithWeatherFxComponent)} handling windSpeed: {speed}");
        _particles.Drift = new(
            _initialDrift.X.Add(added.X),
            _initialDrift.Y.Add(added.Y),
            _initialDrift.Z.Add(added.Z)
        );
    }

    public override void Bake()
    {
        base.Bake();
        _initialDrift = _particles.Drift;
    }

    protected override void OnWake() => Resolve.Auto(this);

    // The added velocity stays until the next play.
    public override void HandleStop() => Phase = FxPhase.Inert;

    public override void HandleStopImmediate() => Phase = FxPhase.Inert;
}
