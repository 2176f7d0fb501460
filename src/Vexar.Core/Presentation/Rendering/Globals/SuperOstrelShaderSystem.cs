/*
 * Keeps the shader globals, the scene's sky material and the bindable light values in step with
 * what callers ask for. OnWake copies the base sky, builds the LerpHandlers and applies the
 * default theme; OnStart then pushes the world and horizon numbers. After that many setters only
 * store a goal, and OnStep moves the current values toward it and writes them. SetWorld and
 * SetHorizonParams write at once, but only what has changed enough. The sky handlers write to the
 * copy they were built with, so both are rebuilt together, and OnQuit destroys the copy.
 */
namespace Vexar.Core.Presentation;

/// <summary>Writes the global shader properties and owns the scene's sky.</summary>
public sealed partial class SuperOstrelShaderSystem : Behaviour, ISuperOstrelShader
{
    private const string Owner = nameof(SuperOstrelShaderSystem);

    // Pushes of the origin closer than this to the last one are not worth a write.
    private const float OriginPushThreshold = 9.9999994e-11f;

    private static readonly ShaderGlobal WorldScale = new("_OstrelWorldScale");
    private static readonly ShaderGlobal WorldDepth = new("_OstrelWorldDepth");
    private static readonly ShaderGlobal WorldHeight = new("_OstrelWorldHeight");
    private static readonly ShaderGlobal WorldYPos = new("_OstrelWorldYPos");
    private static readonly ShaderGlobal FocusDepth = new("_OstrelFocusDepth");
    private static readonly ShaderGlobal FocusScale = new("_OstrelFocusScale");
    private static readonly ShaderGlobal MapEnabled = new("_VexarMapEnabled");
    private static readonly ShaderGlobal MapPlayerReach = new("_VexarMapPlayerReach");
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
    private static readonly ShaderGlobal MainLightColorGlobal = new("_OstrelMainLightColor");
    private static readonly ShaderGlobal UpLightColor = new("_OstrelUpLightColor");
    private static readonly ShaderGlobal RightLightColor = new("_OstrelRightLightColor");
    private static readonly ShaderGlobal DownLightColor = new("_OstrelDownLightColor");
    private static readonly ShaderGlobal LeftLightColor = new("_OstrelLeftLightColor");
    private static readonly ShaderGlobal UpLightScale = new("_OstrelUpLightScale");
    private static readonly ShaderGlobal RightLightScale = new("_OstrelRightLightScale");
    private static readonly ShaderGlobal DownLightScale = new("_OstrelDownLightScale");
    private static readonly ShaderGlobal LeftLightScale = new("_OstrelLeftLightScale");
    private static readonly ShaderGlobal FogStartColor = new("_OstrelFogStartColor");
    private static readonly ShaderGlobal FogEndColor = new("_OstrelFogEndColor");
    private static readonly ShaderGlobal FogFactorScale = new("_OstrelFogFactorScale");
    private static readonly ShaderGlobal FogFactorPow = new("_OstrelFogFactorPow");
    private static readonly ShaderGlobal FogNoiseInfluence = new("_OstrelFogNoiseInfluence");
    private static readonly ShaderGlobal FogOneMinusNoiseInfluence = new("_OstrelFogOneMinusNoiseInfluence");
    private static readonly ShaderGlobal FogZStart = new("_OstrelFogZStart");
    private static readonly ShaderGlobal FogZEnd = new("_OstrelFogZEnd");
    private static readonly ShaderGlobal FogZPow = new("_OstrelFogZPow");
    private static readonly ShaderGlobal FogYStart = new("_OstrelFogYStart");
    private static readonly ShaderGlobal FogYEnd = new("_OstrelFogYEnd");
    private static readonly ShaderGlobal FogYPow = new("_OstrelFogYPow");
    private static readonly ShaderGlobal CloudShadowThreshold = new("_OstrelCloudShadowThreshold");
    private static readonly ShaderGlobal CloudShadowTileScale = new("_OstrelCloudShadowTileScale");
    private static readonly int SkyNoiseScaleId = ShaderProperty.Id("_NoiseScale");
    private static readonly int SkyCloudHeightOffsetId = ShaderProperty.Id("_CloudHeightOffset");
    private static readonly int SkyCloudSoftnessId = ShaderProperty.Id("_CloudSoftness");
    private static readonly int SkyCloudScaleId = ShaderProperty.Id("_CloudScale");
    private static readonly int SkyLightningFreqId = ShaderProperty.Id("_LightningFreq");
    private static readonly int SkyExposureId = ShaderProperty.Id("_Exposure");
    private static readonly int SkyCloudColorId = ShaderProperty.Id("_CloudColor");

    internal SuperOstrelPlatformSettings _platformSettings = null!;
    internal Material _baseSkyMat = null!;
    /// <summary>
    /// When off, SetEnv gives the sun's rotation no new goal and OnStep does not tick it, so themes
    /// leave MainLightRot as it is; the light's colour still changes.
    /// </summary>
    internal bool _touchLight = true;
    internal SuperOstrelShaderQualityConfig _shaderQuality = SuperOstrelShaderQualityConfig.High;
    /// <summary>
    /// The four world numbers are starting values until SetWorld overwrites them, and from then on
    /// the last values written. PushGeneralProperties sends them as they stand, so a SetWorld that
    /// comes before OnStart is not lost.
    /// </summary>
    internal float _ostrelWorldScale = 1;
    internal float _ostrelWorldDepth = 50;
    internal float _ostrelWorldYPos = 0;
    internal float _ostrelWorldHeight = 10;
    /// <summary>
    /// While on, OnStep pushes the authored bend each frame, so numbers given to SetHorizonParams
    /// last only until the next step, and the origin jumps to its target instead of easing.
    /// </summary>
    internal bool _realtimeResetHorizonVals;
    internal HorizonParams _defaultHorizon = new(true, 0, 0.051f, 1.9f);
    internal float _ostrelMetallicOutMin = 0;
    internal float _ostrelMetallicOutMax = 1;
    internal float _ostrelSmoothnessOutMin = 0;
    internal float _ostrelSmoothnessOutMax = 1;
    internal float _ostrelFocusDepthScale = 10;
    internal Texture _fogTex = null!;
    internal Texture _ditherTex = null!;
    internal Texture _combatBlendTex = null!;
    internal Texture _combatBattleDamageTex = null!;
    internal Texture _occlusionTex = null!;
    internal Texture _holeTex = null!;
    internal float _ditherSize;
    internal bool _showLog;
    internal bool _showWindLog;
    internal VexarEnvMap _default = null!;
    internal VexarEnvMap? _day;
    internal VexarEnvMap? _evening;
    internal VexarEnvMap? _night;

    private ZazQualityMode _qualityMode = ZazQualityMode.Map;
    /// <summary>
    /// A copy of _baseSkyMat that this class owns: BuildSkyAndLerpers makes it and ClearSky
    /// destroys it. Fades write here, so the base material keeps its authored values.
    /// </summary>
    private Material? _skyMatFab;
    internal VexarSkyboxMap? _currentSky;
    internal VexarEnvMap? _currentEnv;
    /// <summary>
    /// Current and target form pairs: setters move the target, and OnStep brings the current value
    /// after it. AnimProtocol.Skip moves both.
    /// </summary>
    private Vector3 _currentMapPlayerPosWs;
    private Vector3 _targetMapPlayerPosWs;
    private HorizonParams _currentHorizon;
    private Vector3 _currentHorizonOrigin;
    private Vector3 _targetHorizonOrigin;
    /// <summary>
    /// The eased depth that the shaders get; OstrelFocusDepth reads and writes only the target
    /// below.
    /// </summary>
    private float _ostrelFocusDepthReal = 10;
    private float _ostrelFocusDepthTarget = 10;

    /// <summary>
    /// Null until BuildSkyAndLerpers makes the whole set, which Reset then replaces. A new handler
    /// needs a line there and a Tick in OnStep, or its fades do not move.
    /// </summary>
    private LerpHandler<float>? _focusScaleLerp;
    private LerpHandler<float>? _vexarMapEnabledLerp;
    private LerpHandler<float>? _vexarMapPlayerReachLerp;
    private LerpHandler<Color>? _mainColorLerp;
    private LerpHandler<Color>? _upColorLerp;
    private LerpHandler<Color>? _rightColorLerp;
    private LerpHandler<Color>? _downColorLerp;
    private LerpHandler<Color>? _leftColorLerp;
    private LerpHandler<float>? _upScaleLerp;
    private LerpHandler<float>? _rightScaleLerp;
    private LerpHandler<float>? _downScaleLerp;
    private LerpHandler<float>? _leftScaleLerp;
    private LerpHandler<Quaternion>? _sunRotLerp;
    private LerpHandler<Color>? _fogStartColorLerp;
    private LerpHandler<Color>? _fogEndColorLerp;
    private LerpHandler<float>? _fogFactorScaleLerp;
    private LerpHandler<float>? _fogFactorPowLerp;
    private LerpHandler<float>? _fogNoiseInfluenceLerp;
    private LerpHandler<float>? _fogZStartLerp;
    private LerpHandler<float>? _fogZEndLerp;
    private LerpHandler<float>? _fogZPowLerp;
    private LerpHandler<float>? _fogYStartLerp;
    private LerpHandler<float>? _fogYEndLerp;
    private LerpHandler<float>? _fogYPowLerp;
    private LerpHandler<float>? _cloudShadowThreshold;
    private LerpHandler<float>? _cloudShadowTileScale;
    private LerpHandler<float>? _skyNoiseScale;
    private LerpHandler<float>? _skyCloudOffset;
    private LerpHandler<float>? _skyCloudSoft;
    private LerpHandler<float>? _skyCloudScale;
    private LerpHandler<float>? _skyLightning;
    private LerpHandler<float>? _skyExposure;
    private LerpHandler<Color>? _skyCloudColor;
    private LerpHandler<float>? _skyColorTexLerpProgress;

    public ZazQualityMode QualityMode => _qualityMode;

    public float OstrelFocusDepth
    {
        get => _ostrelFocusDepthTarget;
        set => _ostrelFocusDepthTarget = value;
    }

    /// <summary>
    /// These three are null before OnWake, and Reset puts new handlers behind them. Read the
    /// property each time: a handler kept from before a Reset is no longer ticked by OnStep.
    /// </summary>
    public LerpHandler<float> FocusScaleLerp => _focusScaleLerp!;
    public LerpHandler<float> VexarMapEnabledLerp => _vexarMapEnabledLerp!;
    public LerpHandler<float> VexarMapPlayerReachLerp => _vexarMapPlayerReachLerp!;
    public HorizonParams Horizon => _currentHorizon;
    public Vector3 HorizonOrigin => _currentHorizonOrigin;
    public Material SkyMat => _skyMatFab!;
    /// <summary>
    /// Made once and kept through Reset, so subscribers stay bound when the handlers and the sky
    /// are rebuilt.
    /// </summary>
    public IBindable<Color> MainLightColor { get; } = new Bindable<Color>(Color.White);
    public IBindable<Quaternion> MainLightRot { get; } = new Bindable<Quaternion>(Quaternion.Identity);
    /// <summary>
    /// Set to the day's pick as soon as a theme's sky is chosen, so during a fade they already name
    /// the coming gradient. An empty option means there was no pick, while the sky keeps the one it
    /// shows.
    /// </summary>
    public IBindable<Option<Texture>> SkyTex { get; } = new Bindable<Option<Texture>>();
    public IBindable<Option<Texture>> AuroraTex { get; } = new Bindable<Option<Texture>>();

    /// <summary>
    /// Repeats most of the start-up in its order: the handlers must exist before SetEnv, which
    /// refuses to run without them. The bend ends switched off but with its authored numbers, and
    /// the origin goes to its stored target, not to zero.
    /// </summary>
    public void Reset()
    {
        BuildSkyAndLerpers();
        SetEnv(_default, null, AnimProtocol.Skip);
        SetDoHorizon(false);
        PushGeneralProperties();
        ResetHorizonProperties();
    }

    public void SetLodQualityMode(
        MeshLodBiasQualityConfig mapLodBias,
        MeshLodBiasQualityConfig encounterLodBias,
        ZazQualityMode mode
    )
    {
        // Stored before the check, so a mode that is not handled is still reported by QualityMode,
        // while the level-of-detail bias stays as it was and an error is logged.
        _qualityMode = mode;
        if (mode == ZazQualityMode.Map)
            LodBiasQualityConfigApplicator.Apply(mapLodBias, 2);
        else if (mode == ZazQualityMode.Encounter)
            LodBiasQualityConfigApplicator.Apply(encounterLodBias, 4);
        else
            Log.Error($"{Owner}::SetLodQualityMode " + $"could not handle {nameof(ZazQualityMode)} '{mode}'");
    }

    public void SetShaderQuality(SuperOstrelShaderQualityConfig quality)
    {
        if (quality == _shaderQuality)
            return;
        _shaderQuality = quality;
        OstrelShaderQualityApplicator.Apply(_shaderQuality);
    }

    public void SetWorld(float yPos)
    {
        // Compared with the last height stored, not the last one asked for, so small moves add up:
        // from 0, a call with 0.0006 is skipped and one with 0.0012 is then written.
        if (MathF.Abs(_ostrelWorldYPos - yPos) > 0.001f)
            WorldYPos.Set(_ostrelWorldYPos = yPos);
    }

    public void SetWorld(float worldScale, float depth, float height, float yPos)
    {
        Quality.Shadows.Distance = depth * 0.5f;
        if (MathF.Abs(_ostrelWorldDepth - depth) > 0.001f)
            WorldDepth.Set(_ostrelWorldDepth = depth);
        if (MathF.Abs(_ostrelWorldHeight - height) > 0.001f)
            WorldHeight.Set(_ostrelWorldHeight = height);
        if (MathF.Abs(_ostrelWorldYPos - yPos) > 0.001f)
            WorldYPos.Set(_ostrelWorldYPos = yPos);
        if (!(MathF.Abs(_ostrelWorldScale - worldScale) < 0.0001f))
            WorldScale.Set(_ostrelWorldScale = worldScale);
    }

    public void SetMapPlayerPos(Vector3 pos, AnimProtocol p)
    {
        // Nothing is pushed here: with Skip the shaders see the new place at the next OnStep, and
        // without it the position glides there over many steps.
        _targetMapPlayerPosWs = pos;
        if (p == AnimProtocol.Skip)
            _currentMapPlayerPosWs = pos;
    }

    // The switch is pushed with the numbers: taps are bent by the stored switch, so the picture must be bent by it too.
    public void SetHorizonParams(HorizonParams horizonParams)
    {
        var doHorizonChanged = horizonParams.DoHorizon != _currentHorizon.DoHorizon;
        // These start as the stored numbers and are replaced only where a push is made, so
        // _currentHorizon keeps what was last pushed, and slow drift is sent once it exceeds the
        // tolerance.
        var (start, scale, pow) = (_currentHorizon.DepthStart, _currentHorizon.HeightScale, _currentHorizon.HeightPow);
        if (!MathMore.TolerantEquals(start, horizonParams.DepthStart, 0.0001f))
            SuperOstrelHorizonSpace.PushStart(start = horizonParams.DepthStart);
        if (!MathMore.TolerantEquals(scale, horizonParams.HeightScale, 0.0001f))
            SuperOstrelHorizonSpace.PushHeightScale(scale = horizonParams.HeightScale);
        if (!MathMore.TolerantEquals(pow, horizonParams.HeightPow, 0.0001f))
            SuperOstrelHorizonSpace.PushHeightPow(pow = horizonParams.HeightPow);
        _currentHorizon = new(horizonParams.DoHorizon, start, scale, pow);
        // The global is read back as well, so a switch that differs in the shaders is put right
        // even when the stored one has not changed.
        if (doHorizonChanged || SuperOstrelHorizonSpace.ReadDoHorizon() != _currentHorizon.DoHorizonAsFloat)
            SuperOstrelHorizonSpace.PushDoHorizon(_currentHorizon.DoHorizonAsFloat);
        if (_showLog)
            Log.Info($"{Owner}::SetHorizonParams\n{HorizonLines()}");
    }

    public void SetHorizonOrigin(Vector3 origin, AnimProtocol p)
    {
        // The target moves in both cases; were Skip to set only the current origin, OnStep would
        // pull it back toward the old target.
        _targetHorizonOrigin = origin;
        if (p == AnimProtocol.Skip)
            SuperOstrelHorizonSpace.PushOrigin(_currentHorizonOrigin = origin);
    }

    public void ResetHorizonOrigin()
    {
        _currentHorizonOrigin = _targetHorizonOrigin = Vector3.Zero;
        SuperOstrelHorizonSpace.PushOrigin(Vector3.Zero);
    }

    public void SetPlatformSettings(SuperOstrelPlatformSettings platformSettings)
    {
        _platformSettings = platformSettings;
        PushGeneralProperties();
    }

    public string GetShaderUniformsLogStr() => ShaderGlobalsReport.Write();

    protected override void OnWake()
    {
        if (_showLog)
            Log.Info($"{Owner}::{nameof(OnWake)}");
        // The bindables get neutral values first. The default theme then goes through fresh
        // handlers, so BuildSkyAndLerpers has to come before SetEnv.
        MainLightColor.Set(Color.White);
        MainLightRot.Set(Quaternion.Identity);
        BuildSkyAndLerpers();
        SetEnv(_default, null, AnimProtocol.Skip);
        SetDoHorizon(false);
        // Called directly, because SetShaderQuality would take the stored value for already
        // applied and return.
        OstrelShaderQualityApplicator.Apply(_shaderQuality);
    }

    protected override void OnStart()
    {
        if (_showLog)
            Log.Info($"{Owner}::{nameof(OnStart)}");
        PushGeneralProperties();
        ResetHorizonProperties();
    }

    protected override void OnStep()
    {
        var dt = FrameTime.Delta;
        if (_realtimeResetHorizonVals)
            ResetHorizonProperties();

        var origin = Vector3.Mix(_currentHorizonOrigin, _targetHorizonOrigin, 5 * dt);
        // Squares are compared, so the limit is a move of about 0.00001 units. A smaller step is
        // dropped without being stored, and the origin rests just short of its target.
        if (Vector3.DistanceSquared(origin, _currentHorizonOrigin) >= OriginPushThreshold)
            SuperOstrelHorizonSpace.PushOrigin(_currentHorizonOrigin = origin);

        TickWeather(dt);

        // Takes a twentieth of the gap in each step: from 10 toward 20 it goes to 10.5, then
        // 10.975.
        _ostrelFocusDepthReal += (_ostrelFocusDepthTarget - _ostrelFocusDepthReal) * 0.05f;
        FocusDepth.Set(_ostrelFocusDepthReal);

        _currentMapPlayerPosWs = Vector3.Mix(_currentMapPlayerPosWs, _targetMapPlayerPosWs, dt);
        PlayerPosition.Set(_currentMapPlayerPosWs);

        _focusScaleLerp?.Tick(dt);
        _vexarMapEnabledLerp?.Tick(dt);
        _vexarMapPlayerReachLerp?.Tick(dt);
        _mainColorLerp?.Tick(dt);
        _upColorLerp?.Tick(dt);
        _rightColorLerp?.Tick(dt);
        _downColorLerp?.Tick(dt);
        _leftColorLerp?.Tick(dt);
        _upScaleLerp?.Tick(dt);
        _rightScaleLerp?.Tick(dt);
        _downScaleLerp?.Tick(dt);
        _leftScaleLerp?.Tick(dt);
        if (_touchLight)
            _sunRotLerp?.Tick(dt);
        _fogStartColorLerp?.Tick(dt);
        _fogEndColorLerp?.Tick(dt);
        _fogFactorScaleLerp?.Tick(dt);
        _fogFactorPowLerp?.Tick(dt);
        _fogNoiseInfluenceLerp?.Tick(dt);
        _fogZStartLerp?.Tick(dt);
        _fogZEndLerp?.Tick(dt);
        _fogZPowLerp?.Tick(dt);
        _fogYStartLerp?.Tick(dt);
        _fogYEndLerp?.Tick(dt);
        _fogYPowLerp?.Tick(dt);
        _cloudShadowThreshold?.Tick(dt);
        _cloudShadowTileScale?.Tick(dt);
        // On the tick that ends a fade this leads to FinishSkyTexLerp, which moves the new
        // gradients into the shown slots within the same step.
        _skyColorTexLerpProgress?.Tick(dt);
        _skyNoiseScale?.Tick(dt);
        _skyCloudOffset?.Tick(dt);
        _skyCloudSoft?.Tick(dt);
        _skyCloudScale?.Tick(dt);
        _skyCloudColor?.Tick(dt);
        _skyLightning?.Tick(dt);
        _skyExposure?.Tick(dt);
    }

    protected override void OnQuit()
    {
        // Shader globals are not tied to this object's life, so values it would leave behind are
        // put back by hand: the origin to zero, the sky to none and the weather values below to 0.
        ResetHorizonOrigin();
        ClearSky();
        WindSpeedXWs.Set(0);
        WindSpeedZWs.Set(0);
        WindPosXWs.Set(0);
        WindPosZWs.Set(0);
        Wet.Set(0);
        SnowCover.Set(0);
    }

    private void BuildSkyAndLerpers()
    {
        // Frees the copy from an earlier build, which Reset would otherwise leave behind; on the
        // first build there is none, and this only clears the references.
        ClearSky();
        // The local keeps the new material for the lambdas below, so each sky handler writes to
        // the sky it was built with, whatever _skyMatFab later holds.
        var sky = _skyMatFab = _baseSkyMat.Copy();
        sky.Name = "super_ostrel_standard_sky_instance";
        Atmosphere.Sky = sky;

        _focusScaleLerp = FocusScale.NewLerp();
        _vexarMapEnabledLerp = MapEnabled.NewLerp();
        _vexarMapPlayerReachLerp = MapPlayerReach.NewLerp();
        // One colour goes to two readers, the bindable for code that follows the light and the
        // global for shaders. It is passed on as given, while the directional and fog colours go
        // through LinearColorLerp.
        _mainColorLerp = ColorLerp(color =>
        {
            MainLightColor.Set(color);
            MainLightColorGlobal.Set(color);
        });
        _upColorLerp = LinearColorLerp(UpLightColor);
        _rightColorLerp = LinearColorLerp(RightLightColor);
        _downColorLerp = LinearColorLerp(DownLightColor);
        _leftColorLerp = LinearColorLerp(LeftLightColor);
        _upScaleLerp = UpLightScale.NewLerp();
        _rightScaleLerp = RightLightScale.NewLerp();
        _downScaleLerp = DownLightScale.NewLerp();
        _leftScaleLerp = LeftLightScale.NewLerp();
        _sunRotLerp = new(Quaternion.Mix, new Option<Action<Quaternion>>(MainLightRot.Set), default, false);
        _fogStartColorLerp = LinearColorLerp(FogStartColor);
        _fogEndColorLerp = LinearColorLerp(FogEndColor);
        _fogFactorScaleLerp = FogFactorScale.NewLerp();
        _fogFactorPowLerp = FogFactorPow.NewLerp();
        // Both globals are written from one share, so they sum to 1: 0.3 gives 0.3 and 0.7.
        // Writing either one elsewhere would break that.
        _fogNoiseInfluenceLerp = new(
            Maths.Mix,
            new Option<Action<float>>(share =>
            {
                FogNoiseInfluence.Set(share);
                FogOneMinusNoiseInfluence.Set(1 - share);
            }),
            0,
            false
        );
        _fogZStartLerp = FogZStart.NewLerp();
        _fogZEndLerp = FogZEnd.NewLerp();
        _fogZPowLerp = FogZPow.NewLerp();
        _fogYStartLerp = FogYStart.NewLerp();
        _fogYEndLerp = FogYEnd.NewLerp();
        _fogYPowLerp = FogYPow.NewLerp();
        _cloudShadowThreshold = CloudShadowThreshold.NewLerp();
        _cloudShadowTileScale = CloudShadowTileScale.NewLerp();
        _skyNoiseScale = SkyFloatLerp(sky, SkyNoiseScaleId);
        _skyCloudOffset = SkyFloatLerp(sky, SkyCloudHeightOffsetId);
        _skyCloudSoft = SkyFloatLerp(sky, SkyCloudSoftnessId);
        _skyCloudScale = SkyFloatLerp(sky, SkyCloudScaleId);
        _skyLightning = SkyFloatLerp(sky, SkyLightningFreqId);
        _skyExposure = SkyFloatLerp(sky, SkyExposureId);
        _skyCloudColor = ColorLerp(color => sky.SetColor(SkyCloudColorId, color));
        // Takes two callbacks: the first puts the progress on the material, the second closes the
        // gradient fade and swaps the textures.
        _skyColorTexLerpProgress = new(
            Maths.Mix,
            sky.GetSetFloatResponse(SkyColorTexLerpProgressId).Some(),
            new Option<Action<float>>(FinishSkyTexLerp),
            0,
            false
        );
        // The wind's travelled position, the snow and the wetness restart from 0 below, but the
        // rest points and rates given by SetWet and SetSnowCover stay, so the weather creeps back
        // to them.
        _windSpeedLength = WindSpeedLength.NewLerp();
        _windSpeedXWs = WindSpeedXWs.NewLerp();
        _windSpeedZWs = WindSpeedZWs.NewLerp();
        (_windPosXWs, _windPosZWs, _snowCover, _wet) = (0, 0, 0, 0);

        static LerpHandler<Color> ColorLerp(Action<Color> write) => new(Color.Mix, write.Some(), default, false);

        // Colours are mixed as authored, and only the result is turned linear, on each write.
        static LerpHandler<Color> LinearColorLerp(ShaderGlobal global) =>
            ColorLerp(color => global.Set(color.ToLinear()));

        static LerpHandler<float> SkyFloatLerp(Material sky, int id) =>
            new(Maths.Mix, sky.GetSetFloatResponse(id).Some(), 0, false);
    }

    /// <summary>What every surface shader reads: the world, its output ranges and its lookup textures.</summary>
    private void PushGeneralProperties()
    {
        // Written without comparing, because the stored numbers may not have reached the shaders
        // yet. Afterwards the world numbers and their globals agree, which the tests in SetWorld
        // rely on.
        WorldScale.Set(_ostrelWorldScale);
        WorldDepth.Set(_ostrelWorldDepth);
        WorldHeight.Set(_ostrelWorldHeight);
        WorldYPos.Set(_ostrelWorldYPos);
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

    /// <summary>The authored bend, whatever the switch is.</summary>
    private void ResetHorizonProperties()
    {
        // Three numbers are taken, but not the DoHorizon of _defaultHorizon: with the switch off
        // and the defaults as declared, the result is off, 0, 0.051 and 1.9.
        _currentHorizon = _currentHorizon with
        {
            DepthStart = _defaultHorizon.DepthStart,
            HeightScale = _defaultHorizon.HeightScale,
            HeightPow = _defaultHorizon.HeightPow,
        };
        RefreshHorizonProperties();
    }

    private void RefreshHorizonProperties()
    {
        SuperOstrelHorizonSpace.PushStart(_currentHorizon.DepthStart);
        SuperOstrelHorizonSpace.PushHeightScale(_currentHorizon.HeightScale);
        SuperOstrelHorizonSpace.PushHeightPow(_currentHorizon.HeightPow);
        // Ends any easing: the origin takes its target at once, so the next step finds no gap.
        _currentHorizonOrigin = _targetHorizonOrigin;
        SuperOstrelHorizonSpace.PushOrigin(_currentHorizonOrigin);
        if (_showLog)
            Log.Info(
                $"{Owner}::RefreshHorizonProperties\n{HorizonLines()}"
                    + $"OstrelHorizonOrigin: {_currentHorizonOrigin} '{SuperOstrelHorizonSpace.ReadOrigin()}'"
            );
    }

    // Each value as stored, and as the shaders read it back.
    private string HorizonLines()
    {
        var globals = ShaderGlobals.Values;
        // Ends in a comma and a space, so that RefreshHorizonProperties can add the origin to the
        // same line.
        return $"OstrelHorizonStartId: {_currentHorizon.DepthStart} '{globals.GetFloat("_OstrelHorizonStart")}', "
            + $"OstrelHorizonHeightScaleId: {_currentHorizon.HeightScale} '{globals.GetFloat("_OstrelHorizonHeightScale")}', "
            + $"OstrelHorizonHeightPowId: {_currentHorizon.HeightPow} '{globals.GetFloat("_OstrelHorizonHeightPow")}', ";
    }

    private void ClearSky()
    {
        // A call before any build, or a second one in a row, finds no material and destroys
        // nothing. The field and Atmosphere.Sky are then emptied, so that neither is left on a
        // destroyed material.
        _skyMatFab.IfExists()?.DestroyNow();
        _skyMatFab = null;
        Atmosphere.Sky = null;
    }
}
