namespace Vexar.Core.Map;

/// <summary>The planets and far weather around the map or a level. It follows its target, so they never come nearer.</summary>
public sealed class EnvHorizonRig : MControllerBehaviour<EnvHorizonRig.Model>, IEnvHorizon
{
    // The scales in which the planets are placed, apart from the model's, which sizes the rig and its weather.
    internal float _localScale = 25;
    internal float _weatherScale = 50;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    // Filled with the rig's other services, though the rig reads neither; only the compiler, which cannot see the
    // resolver fill them, calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;
#pragma warning restore CS0414

    // Made once the rig has a transform, which a pool may set the model of before it wakes.
    [NotCopied]
    private ITref? _localT;

    [NotCopied]
    private readonly List<AssetPoolRef> _fabs = [];

    [NotCopied]
    private readonly List<FxsToken> _activeFxs = [];

    /// <summary>How far out a planet stands in the rig's own space.</summary>
    public float PlanetDistanceMult => _weatherScale / _localScale;

    protected override void OnWake()
    {
        base.OnWake();
        _localT ??= Transform.GetTref();
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _localT ??= Transform.GetTref();
        Follow();
        Transform.LocalScale = new(m.LocalScale);
        foreach (var planet in m.Planets)
        {
            var model = new EnvHorizonPlanetRig.Model(
                planet.Prop,
                planet,
                PlanetDistanceMult,
                planet.Scale / _weatherScale * 10
            );
            _fabs.Add(_pools.GetForScene(_appResourceRepo.Prefabs.EnvHorizonPlanetRig.Id, Transform, model, null).Ref);
        }

        foreach (var weather in m.Weathers)
        {
            var model = new SustainedFx.Model(_localT, HexStyle.Default, ScalingMode.Override, m.WeatherScale);
            _activeFxs.Add(_fxFactory.Do(default, weather, model, FxSpace.World, Layers.Skybox));
        }
    }

    protected override void OnLateStep() => Follow();

    protected override void DisposeM()
    {
        _fabs.ConsumeAndClear();
        _activeFxs.StopImmediateAndClear();
    }

    private void Follow()
    {
        if (HasM && M.RefTarget.HasValOut(out var target))
            Transform.Position = target.Position;
    }

    /// <summary>What the horizon follows, how large it is and what it shows.</summary>
    public readonly record struct Model(
        Option<ITref> RefTarget,
        float LocalScale,
        EnvPlanet[] Planets,
        AssetId<SustainedFx>[] Weathers
    ) : IFlowModel
    {
        public float WeatherScale => LocalScale / 2;
    }
}
