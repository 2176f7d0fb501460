namespace Vexar.Core.Map;

/// <summary>The planets and far weather around the map or a level. It follows its target, so they never come nearer.</summary>
public sealed class EnvHorizonRig : MControllerBehaviour<EnvHorizonRig.Model>
{
    private const float PlanetDistance = 2;
    private const float PlanetScale = 0.2f;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [NotCopied]
    private readonly List<AssetPoolRef> _fabs = [];

    [NotCopied]
    private readonly List<FxsToken> _activeFxs = [];

    public override void Set(Model m)
    {
        base.Set(m);
        Follow();
        Transform.LocalScale = new(m.LocalScale);
        foreach (var planet in m.Planets)
        {
            var model = new EnvHorizonPlanetRig.Model(planet.Prop, planet, PlanetDistance, planet.Scale * PlanetScale);
            _fabs.Add(_pools.GetForScene(_appResourceRepo.Prefabs.EnvHorizonPlanetRig.Id, Transform, model).Ref);
        }

        foreach (var weather in m.Weathers)
        {
            var model = new SustainedFx.Model(
                Transform.GetTref(),
                HexStyle.Default,
                ScalingMode.Override,
                m.WeatherScale
            );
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
