namespace Vexar.Core.Encounter;

/// <summary>The root of a level's scene. It knows the level's parts, and dresses its sky and its board.</summary>
public sealed class LevelAnatomy : MControllerBehaviour<LevelAnatomy.Model>
{
    public VexarEnvMap? EnvMapOverride;
    internal WeatherMap? _weatherOverride;
    public Material? SkyboxOverride;
    public bool UseHorizonOverride;
    public HorizonParams HorizonOverride = AppConsts.DefaultEncounterHorizon;

    internal LevelGraph _graph = null!;
    internal RefPoolHost _pool = null!;
    internal LevelBoardSpace _boardspace = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    public LevelGraph Graph => _graph;
    public IRefPoolRepo Pool => _pool.Pool;
    public IBoardSpace BoardSpace => _boardspace.GetBs();
    public Material? OldSkyboxInstance { get; private set; }

    /// <summary>The weather a level keeps whatever the sky outside does, if it has one.</summary>
    public Option<WeatherMap> WeatherOverride => _weatherOverride is null ? default : new(_weatherOverride);

    public override void Set(Model m)
    {
        base.Set(m);
        var horizon = UseHorizonOverride ? HorizonOverride : AppConsts.DefaultEncounterHorizon;
        _superOstrelShader.SetHorizonParams(horizon.GetWithDoHorizon(m.DoHorizon));
        if (EnvMapOverride is not null)
            _superOstrelShader.SetEnv(EnvMapOverride);

        OldSkyboxInstance = Atmosphere.Sky;
        Atmosphere.Sky = SkyboxOverride ?? _superOstrelShader.SkyMat;
        foreach (var chunk in _boardspace.GetAllChunks())
            chunk.RefreshTileIndicators();
    }

    protected override void DisposeM()
    {
        _boardspace.Dispose();
        Atmosphere.Sky = OldSkyboxInstance ?? Atmosphere.Sky;
        OldSkyboxInstance = null;
    }

    public readonly record struct Model(
        int RandomSeed,
        EnvBiome Biome,
        bool DoHorizon,
        bool SpawnHorizonWorldProps,
        bool ShowGround,
        bool ShowEnvProps,
        bool ShowWeather
    ) : IFlowModel;
}
