/*
 * Applies a level's look when its model is set, and takes it down again when the model is
 * disposed. Set pushes the horizon, environment map and weather into shared services, asks the
 * pool for a horizon rig, swaps the global sky and then refreshes the board's tile indicators.
 * What it starts or borrows is kept in lists that DisposeM empties. Because the sky and the
 * weather's auto-update are global, DisposeM also has to hand those back, or the level's look
 * would outlast it.
 */
namespace Vexar.Core.Encounter;

/// <summary>The root of a level's scene. It knows the level's parts, and dresses its sky and its board.</summary>
[UniversalEditorIcon(EditorIcon.LevelAnatomy, false)]
public sealed class LevelAnatomy : MControllerBehaviour<LevelAnatomy.Model>
{
    private const float WeatherFxScale = 100;
    private const float HorizonScale = 200;

    public VexarEnvMap? EnvMapOverride;
    internal WeatherMap? _weatherOverride;
    public Material? SkyboxOverride;
    public bool EnableHorizonWorldProps = true;
    /// <summary>
    /// HorizonOverride always holds a value, beginning as the default, so this flag and not a null
    /// check decides whether it is used.
    /// </summary>
    public bool UseHorizonOverride;
    public HorizonParams HorizonOverride = AppConsts.DefaultEncounterHorizon;

    internal LevelGraph _graph = null!;
    internal RefPoolHost _pool = null!;
    internal LevelBoardSpace _boardspace = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IHorizonWorldCanSet _horizonWorld = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IWeatherRefresh _weatherRefresh = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    // Filled with the anatomy's other services, though its own steps read none of them; only the compiler, which
    // cannot see the resolver fill them, calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IWeather _weather = null!;

    private bool _isResolved;
#pragma warning restore CS0414

    [NotCopied]
    private readonly CancelBundle _cancels = new();

    /// <summary>
    /// Tokens of the weather effects started by SpawnWeatherFx, held so that DisposeM can stop
    /// them.
    /// </summary>
    [NotCopied]
    private readonly List<FxsToken> _activeFxs = [];

    // Sounds a level's dressing holds until it is taken down.
    [NotCopied]
    private readonly List<AudioToken> _activeAudio = [];

    /// <summary>
    /// Pool references taken for the horizon rig, held until DisposeM consumes them.
    /// </summary>
    [NotCopied]
    private readonly List<AssetPoolRef> _fabs = [];

    public LevelGraph Graph => _graph;
    public IRefPoolRepo Pool => _pool.Pool.Val;
    public IBoardSpace BoardSpace => _boardspace.GetBs();
    /// <summary>
    /// The sky that was showing before Set replaced it; null before Set and again once DisposeM has
    /// put it back.
    /// </summary>
    public Material? OldSkyboxInstance { get; private set; }

    /// <summary>The weather a level keeps whatever the sky outside does, if it has one.</summary>
    public Option<WeatherMap> WeatherOverride => _weatherOverride is null ? default : new(_weatherOverride);

    protected override void OnWake()
    {
        base.OnWake();
        _isResolved = true;
    }

    public override void Set(Model m)
    {
        base.Set(m);
        var horizon = UseHorizonOverride ? HorizonOverride : AppConsts.DefaultEncounterHorizon;
        // The model's DoHorizon is applied to whichever parameters were chosen, so a level's own
        // horizon follows it as well.
        _superOstrelShader.SetHorizonParams(horizon.GetWithDoHorizon(m.DoHorizon));
        if (EnvMapOverride is not null)
            _superOstrelShader.SetEnv(EnvMapOverride);

        // A level with weather of its own holds it still; the rest show the sky outside.
        if (_weatherOverride is not null && m.ShowWeather)
        {
            // Auto-update goes off before the fixed wetness and snow are written, so that a
            // refresh from outside does not replace them. It stays off until DisposeM.
            _weatherRefresh.SetAutoUpdate(false, AnimProtocol.Skip);
            _superOstrelShader.SetWet(_weatherOverride.WetDelta, 0, null, AnimProtocol.Skip);
            _superOstrelShader.SetSnowCover(_weatherOverride.SnowCoverDelta, 0, null, AnimProtocol.Skip);
        }
        else
        {
            // Also taken when the level has its own weather but m.ShowWeather is false; the
            // effects then come from m.Weather, not from the override.
            _weatherRefresh.SetAutoUpdate(true, AnimProtocol.Skip);
            SpawnWeatherFx(m.Weather);
        }

        if (EnableHorizonWorldProps)
            SpawnHorizon();

        // Must be read before the next line overwrites it, as this is the only record of the sky
        // to restore.
        OldSkyboxInstance = Atmosphere.Sky;
        Atmosphere.Sky = SkyboxOverride ?? _superOstrelShader.SkyMat;
        foreach (var chunk in _boardspace.GetAllChunks())
            chunk.RefreshTileIndicators();
    }

    /// <summary>Starts the lasting effects of the weather about the level.</summary>
    public void SpawnWeatherFx(WeatherMap weather)
    {
        // Each call adds to the effects already running: called twice with three ids, it leaves
        // six tokens to be stopped in DisposeM.
        foreach (var id in weather.WeatherFxIds)
            _activeFxs.Add(
                _fxFactory.Do(
                    _encounterWorld,
                    id,
                    new(Transform.GetTref(), HexStyle.Default, ScalingMode.Override, WeatherFxScale)
                )
            );
    }

    private void SpawnHorizon()
    {
        var prefabs = _appResourceRepo.Prefabs;
        var rigId = prefabs.EnvHorizonRig.Id;
        // The rig arrives through OnHorizon, so Set does not depend on having it in hand when it
        // goes on to the sky.
        var loan = _pools.GetForScene(rigId, null, OnHorizon);
        _fabs.Add(loan.Ref);

        void OnHorizon(PoolResponse<EnvHorizonRig> response)
        {
            // Without a rig the level goes on with no new horizon; the response's Fp is disposed
            // here because it is not passed to _horizonWorld.
            if (!response.HasFabOut(out var rig, out var failure))
            {
                Log.Error($"{nameof(LevelAnatomy)}::Set failed to get {rigId} from pool poolE: {failure}");
                response.Fp.Dispose();
                return;
            }
            // The rig is set up before it is handed over, so _horizonWorld receives it already
            // scaled and given its planets and weathers.
            rig.Set(new(default, HorizonScale, AppConsts.Planets, prefabs.HorizonWeathers.Id));
            _horizonWorld.SetHorizon(response.Fp);
        }
    }

    /// <summary>Fills the anatomy's own marked fields, then bakes every environment prop under the level.</summary>
    public override void Bake()
    {
        base.Bake();
        // Inactive props are included, so one that is switched on later has been baked too.
        foreach (var prop in SceneObject.GetAllInChildren<EnvPropAnatomy>(includeInactive: true))
            prop.Bake();
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _activeFxs.StopImmediateAndClear();
        _activeAudio.CancelAndClear();
        _fabs.ConsumeAndClear();
        _boardspace.Dispose();
        // Skipped if no earlier sky was saved. Clearing the field afterwards keeps a second
        // disposal from overwriting a sky set since.
        if (OldSkyboxInstance is not null)
        {
            Atmosphere.Sky = OldSkyboxInstance;
            OldSkyboxInstance = null;
        }
        // Done whichever branch Set took, so a level that held its weather still does not leave it
        // frozen for what follows.
        _weatherRefresh.SetAutoUpdate(true, AnimProtocol.Do);
        base.DisposeM();
    }

    public readonly record struct Model(
        int RandomSeed,
        EnvBiome Biome,
        WeatherMap Weather,
        bool DoHorizon,
        bool SpawnHorizonWorldProps,
        bool ShowGround,
        bool ShowEnvProps,
        bool ShowWeather
    ) : IFlowModel;
}
