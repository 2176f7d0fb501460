namespace Vexar.Core.Presentation;

/// <summary>Writes the global shader properties and owns the scene's sky.</summary>
public sealed partial class SuperOstrelShaderSystem : Behaviour, ISuperOstrelShader
{
    private const string Owner = nameof(SuperOstrelShaderSystem);

    private static readonly ShaderGlobal WorldScale = new("_OstrelWorldScale");
    private static readonly ShaderGlobal WorldDepth = new("_OstrelWorldDepth");
    private static readonly ShaderGlobal WorldHeight = new("_OstrelWorldHeight");
    private static readonly ShaderGlobal WorldYPos = new("_OstrelWorldYPos");
    private static readonly ShaderGlobal FocusDepth = new("_OstrelFocusDepth");
    private static readonly ShaderGlobal PlayerPosition = new("_VexarMapPlayerLocationPosWs");
    private static readonly ShaderGlobal MetallicOutMin = new("_OstrelMetallicOutMin");
    private static readonly ShaderGlobal MetallicOutMax = new("_OstrelMetallicOutMax");
    private static readonly ShaderGlobal SmoothnessOutMin = new("_OstrelSmoothnessOutMin");
    private static readonly ShaderGlobal SmoothnessOutMax = new("_OstrelSmoothnessOutMax");
    private static readonly ShaderGlobal FogTex = new("_OstrelFogTex");
    private static readonly ShaderGlobal OcclusionTex = new("_OstrelOcclusionTex");
    private static readonly ShaderGlobal HoleTex = new("_OstrelHoleTex");
    private static readonly ShaderGlobal OcclusionDirInvert = new("_OstrelOcclusionDirInvert");
    private static readonly ShaderGlobal CombatBlendTex = new("_VexarCombatBlendTex");
    private static readonly ShaderGlobal CombatBattleDamageTex = new("_VexarCombatBattleDamageTex");
    private static readonly ShaderGlobal DitherTex = new("_OstrelDitherTex");
    private static readonly ShaderGlobal DitherSize = new("_OstrelDitherSize");

    internal SuperOstrelPlatformSettings _platformSettings = null!;
    internal Material _baseSkyMat = null!;
    internal VexarEnvMap _default = null!;
    internal VexarEnvMap? _day;
    internal VexarEnvMap? _evening;
    internal VexarEnvMap? _night;
    internal float _ostrelFocusDepthScale = 10;
    internal bool _showLog;
    internal bool _touchLight = true;
    internal HorizonParams _defaultHorizon = new(true, 0, 0.051f, 1.9f);
    internal float _ostrelMetallicOutMin = 0;
    internal float _ostrelMetallicOutMax = 1;
    internal float _ostrelSmoothnessOutMin = 0;
    internal float _ostrelSmoothnessOutMax = 1;
    internal Texture _fogTex = null!;
    internal Texture _ditherTex = null!;
    internal Texture _combatBlendTex = null!;
    internal Texture _combatBattleDamageTex = null!;
    internal Texture _occlusionTex = null!;
    internal Texture _holeTex = null!;
    internal float _ditherSize;

    private readonly WeatherGlobals _weather = new();
    private SuperOstrelShaderQualityConfig _shaderQuality = SuperOstrelShaderQualityConfig.High;
    private EnvironmentBlend? _environment;
    private SkyTextureBlend? _skyTextures;
    private (float Scale, float Depth, float Height, float YPos) _world = (1, 50, 10, 0);
    private Vector3 _currentMapPlayerPosWs;
    private Vector3 _targetMapPlayerPosWs;
    private Vector3 _targetHorizonOrigin;
    private float _ostrelFocusDepthReal = 10;

    public ZazQualityMode QualityMode { get; private set; }
    public float OstrelFocusDepth { get; set; } = 10;
    public LerpHandler<float> FocusScaleLerp { get; private set; } = null!;
    public LerpHandler<float> VexarMapEnabledLerp { get; private set; } = null!;
    public LerpHandler<float> VexarMapPlayerReachLerp { get; private set; } = null!;
    public HorizonParams Horizon { get; private set; }
    public Vector3 HorizonOrigin { get; private set; }
    public Material SkyMat { get; private set; } = null!;
    public IBindable<Color> MainLightColor { get; } = new Bindable<Color>(Color.White);
    public IBindable<Quaternion> MainLightRot { get; } = new Bindable<Quaternion>(Quaternion.Identity);
    public IBindable<Option<Texture>> SkyTex { get; } = new Bindable<Option<Texture>>();
    public IBindable<Option<Texture>> AuroraTex { get; } = new Bindable<Option<Texture>>();

    public void Reset()
    {
        ClearSky();
        Atmosphere.Sky = SkyMat = _baseSkyMat.Copy();
        SkyMat.Name = "super_ostrel_standard_sky_instance";
        _environment = new(SkyMat, MainLightColor.Set, _touchLight ? MainLightRot.Set : null);
        _skyTextures = new(SkyMat);
        FocusScaleLerp = new ShaderGlobal("_OstrelFocusScale").NewLerp();
        VexarMapEnabledLerp = new ShaderGlobal("_VexarMapEnabled").NewLerp();
        VexarMapPlayerReachLerp = new ShaderGlobal("_VexarMapPlayerReach").NewLerp();
        _weather.Clear();
        SetEnv(_default);
        SetPlatformSettings(_platformSettings);
        SetHorizonParams(_defaultHorizon.GetWithDoHorizon(false));
        SetHorizonOrigin(_targetHorizonOrigin, AnimProtocol.Skip);
    }

    public void SetLodQualityMode(
        MeshLodBiasQualityConfig mapLodBias,
        MeshLodBiasQualityConfig encounterLodBias,
        ZazQualityMode mode
    )
    {
        QualityMode = mode;
        if (mode == ZazQualityMode.Map)
            LodBiasQualityConfigApplicator.Apply(mapLodBias, 2);
        else if (mode == ZazQualityMode.Encounter)
            LodBiasQualityConfigApplicator.Apply(encounterLodBias, 4);
        else
            Unhandled.Report(Owner, mode);
    }

    public void SetShaderQuality(SuperOstrelShaderQualityConfig quality)
    {
        if (quality != _shaderQuality)
            OstrelShaderQualityApplicator.Apply(_shaderQuality = quality);
    }

    public void SetWorld(float yPos) => WorldYPos.Set(_world.YPos = yPos);

    public void SetWorld(float worldScale, float depth, float height, float yPos)
    {
        Quality.Shadows.Distance = depth * 0.5f;
        _world = (worldScale, depth, height, yPos);
        PushWorld();
    }

    public void SetMapPlayerPos(Vector3 pos, AnimProtocol p)
    {
        _targetMapPlayerPosWs = pos;
        if (p == AnimProtocol.Skip)
            _currentMapPlayerPosWs = pos;
    }

    // The switch is pushed with the rest: taps are bent by it, so the picture must be too.
    public void SetHorizonParams(HorizonParams horizonParams)
    {
        SuperOstrelHorizonSpace.Push(Horizon = horizonParams);
        if (_showLog)
            Log.Info($"{Owner}::SetHorizonParams\n{HorizonLines()}");
    }

    // Each value as stored, and as the shaders read it back.
    private string HorizonLines()
    {
        var globals = ShaderGlobals.Values;
        return $"OstrelHorizonStartId: {Horizon.DepthStart} '{globals.GetFloat("_OstrelHorizonStart")}', "
            + $"OstrelHorizonHeightScaleId: {Horizon.HeightScale} '{globals.GetFloat("_OstrelHorizonHeightScale")}', "
            + $"OstrelHorizonHeightPowId: {Horizon.HeightPow} '{globals.GetFloat("_OstrelHorizonHeightPow")}', ";
    }

    public void SetHorizonOrigin(Vector3 origin, AnimProtocol p)
    {
        _targetHorizonOrigin = origin;
        if (p == AnimProtocol.Skip)
            SuperOstrelHorizonSpace.PushOrigin(HorizonOrigin = origin);
    }

    public void ResetHorizonOrigin() => SetHorizonOrigin(Vector3.Zero, AnimProtocol.Skip);

    public void SetEnv(VexarEnvMap? env, ILerp? l = null, AnimProtocol p = AnimProtocol.Skip)
    {
        if (env is null)
            Log.Error($"{Owner}::SetEnv failed, env is null");
        else if (_environment is null)
            Log.Error($"{Owner}::SetEnv failed, not initialized");
        else
        {
            _environment.Set(env, l, p);
            if (env.Skybox is { } sky)
                SetSky(sky, l, p);
            else
                Log.Error($"{Owner}::SetEnv @ env '{env.Name}' sky is null, skipping sky");
        }
    }

    public void SetWet(float wetRestPoint, float wetDelta, ILerp? l = null, AnimProtocol p = AnimProtocol.Skip) =>
        _weather.WetGoal = (wetRestPoint, wetDelta);

    public void SetSnowCover(
        float snowCoverRestPoint,
        float snowCoverDelta,
        ILerp? l = null,
        AnimProtocol p = AnimProtocol.Skip
    ) => _weather.SnowGoal = (snowCoverRestPoint, snowCoverDelta);

    public void SetWind(Vector3 windVelocity, ILerp? l = null, AnimProtocol p = AnimProtocol.Skip) =>
        _weather.SetWind(windVelocity, l, p);

    public void SetPlatformSettings(SuperOstrelPlatformSettings platformSettings)
    {
        _platformSettings = platformSettings;
        PushGeneral();
    }

    public string GetShaderUniformsLogStr() => ShaderGlobalsReport.Write();

    protected override void OnWake()
    {
        Reset();
        OstrelShaderQualityApplicator.Apply(_shaderQuality);
    }

    protected override void OnStep()
    {
        var seconds = FrameTime.Delta;
        var origin = Vector3.Mix(HorizonOrigin, _targetHorizonOrigin, 5 * seconds);
        if (Vector3.DistanceSquared(origin, HorizonOrigin) >= 1e-10f)
            SuperOstrelHorizonSpace.PushOrigin(HorizonOrigin = origin);
        _weather.Tick(seconds);
        FocusDepth.Set(_ostrelFocusDepthReal = Maths.Mix(_ostrelFocusDepthReal, OstrelFocusDepth, 0.05f));
        PlayerPosition.Set(
            _currentMapPlayerPosWs = Vector3.Mix(_currentMapPlayerPosWs, _targetMapPlayerPosWs, seconds)
        );
        FocusScaleLerp.Tick(seconds);
        VexarMapEnabledLerp.Tick(seconds);
        VexarMapPlayerReachLerp.Tick(seconds);
        _environment?.Tick(seconds);
        _skyTextures?.Tick(seconds);
    }

    protected override void OnQuit()
    {
        ResetHorizonOrigin();
        ClearSky();
        _weather.Clear();
    }

    /// <summary>The date picks the gradients, so that they hold for a day and each changes to its own rhythm.</summary>
    private void SetSky(VexarSkyboxMap sky, ILerp? l, AnimProtocol p)
    {
        var today = WallClock.LocalNow;
        _environment?.Set(sky, l, p);
        SkyTex.Set(sky.TryGetSky(SeededBy(today.Month)));
        AuroraTex.Set(sky.TryGetAurora(SeededBy(today.Year)));
        _skyTextures?.Set([SkyTex.Now, AuroraTex.Now, sky.TryGetCloud(SeededBy(today.DayOfYear))], l, p);

        Random SeededBy(int period) => new(MathMore.HashTwo(period, today.Day));
    }

    private void PushWorld()
    {
        WorldScale.Set(_world.Scale);
        WorldDepth.Set(_world.Depth);
        WorldHeight.Set(_world.Height);
        WorldYPos.Set(_world.YPos);
    }

    /// <summary>What every surface shader reads besides the world: its output ranges and its lookup textures.</summary>
    private void PushGeneral()
    {
        PushWorld();
        MetallicOutMin.Set(_ostrelMetallicOutMin);
        MetallicOutMax.Set(_ostrelMetallicOutMax);
        SmoothnessOutMin.Set(_ostrelSmoothnessOutMin);
        SmoothnessOutMax.Set(_ostrelSmoothnessOutMax);
        FogTex.Set(_fogTex);
        OcclusionTex.Set(_occlusionTex);
        HoleTex.Set(_holeTex);
        OcclusionDirInvert.Set(_platformSettings.InvertOcclusionDir ? 1 : 0);
        CombatBlendTex.Set(_combatBlendTex);
        CombatBattleDamageTex.Set(_combatBattleDamageTex);
        DitherTex.Set(_ditherTex);
        DitherSize.Set(_ditherSize);
    }

    private void ClearSky()
    {
        SkyMat.IfExists()?.DestroyNow();
        Atmosphere.Sky = null;
    }
}
