/*
 * Swaps global render settings for the length of one camera's draw. While the component is enabled
 * it listens to the drawing events: OnCameraBeginRender saves the current globals and writes those
 * whose protocol is OverwriteValue, and OnCameraEndRender writes the saved ones back. The globals
 * are shared by whatever else draws, so the two handlers must run as a pair, and a setting added
 * to one needs its counterpart in the other. The old values are meaningful only between the two
 * calls.
 */
namespace Vexar.Core.Presentation;

/// <summary>Lets one camera draw with its own light, fog, horizon and weather, and puts the world's back afterwards.</summary>
public sealed class SosCamera : BakedBehaviour
{
    private const string FakeProbeKeyword = ReflectionQualityApplicator.VexarUseFakeEnvSample;

    /// <summary>
    /// Ids are looked up once per type rather than on each draw. The strings must match the
    /// property names that the shaders declare.
    /// </summary>
    private static readonly int DoHorizonId = ShaderProperty.Id("_OstrelDoHorizon");
    private static readonly int WetId = ShaderProperty.Id("_OstrelWet");
    private static readonly int SnowCoverId = ShaderProperty.Id("_OstrelSnowCover");
    private static readonly int MainLightColorId = ShaderProperty.Id("_OstrelMainLightColor");
    private static readonly int UpLightColorId = ShaderProperty.Id("_OstrelUpLightColor");
    private static readonly int RightLightColorId = ShaderProperty.Id("_OstrelRightLightColor");
    private static readonly int DownLightColorId = ShaderProperty.Id("_OstrelDownLightColor");
    private static readonly int LeftLightColorId = ShaderProperty.Id("_OstrelLeftLightColor");
    private static readonly int UpLightScaleId = ShaderProperty.Id("_OstrelUpLightScale");
    private static readonly int RightLightScaleId = ShaderProperty.Id("_OstrelRightLightScale");
    private static readonly int DownLightScaleId = ShaderProperty.Id("_OstrelDownLightScale");
    private static readonly int LeftLightScaleId = ShaderProperty.Id("_OstrelLeftLightScale");

    [BakeLocal]
    internal Camera _targetCam = null!;

    /// <summary>
    /// Each protocol decides whether the value beside it is used. Those without an initialiser
    /// start as UseExistingValue, the enum's first member, so a new component leaves fog, horizon,
    /// probe, wetness and snow alone.
    /// </summary>
    public SosValueProtocol FogProtocol;
    public bool FogValue = true;
    public SosValueProtocol HorizonProtocol;
    public bool HorizonValue = true;
    public SosValueProtocol UseFakeProbeProtocol;
    public bool UseFakeProbeValue = true;
    public SosValueProtocol WetProtocol;
    public float WetValue;
    public SosValueProtocol SnowProtocol;
    public float SnowValue;
    /// <summary>
    /// Light is the one setting overwritten by default, using the colours and scales below unless
    /// _envMap is set.
    /// </summary>
    public SosValueProtocol LightProtocol = SosValueProtocol.OverwriteValue;

    internal Color _mainColor = Color.White;
    internal Color _upColor = Color.White;
    internal float _upColorScale = 1;
    internal Color _rightColor = Color.White;
    internal float _rightColorScale = 0.5f;
    internal Color _downColor = Color.White;
    internal float _downColorScale = 0.2f;
    internal Color _leftColor = Color.White;
    internal float _leftColorScale = 0.5f;

    /// <summary>When set, the light comes from this look rather than from the colours and scales above.</summary>
    internal VexarEnvMap? _envMap;

    /// <summary>
    /// Guards against subscribing twice, since BindRenderCalls is public and also runs from
    /// OnEnable.
    /// </summary>
    [ShowOnly, NotCopied]
    internal bool _hasBoundRenderCalls;

    /// <summary>
    /// From here down are the world's values, taken as the target camera starts and written back as
    /// it finishes. They are working state, not settings: the next draw replaces them.
    /// </summary>
    [ShowOnly, NotCopied]
    internal bool oldDoFog;

    [ShowOnly, NotCopied]
    internal float oldDoHorizon;

    [ShowOnly, NotCopied]
    internal bool oldUseFakeProbe;

    [ShowOnly, NotCopied]
    internal float oldSnow;

    [ShowOnly, NotCopied]
    internal float oldWet;

    [ShowOnly, NotCopied]
    internal Color _oldMainColor = Color.White;

    [ShowOnly, NotCopied]
    internal Color _oldUpColor = Color.White;

    [ShowOnly, NotCopied]
    internal Color _oldRightColor = Color.White;

    [ShowOnly, NotCopied]
    internal Color _oldDownColor = Color.White;

    [ShowOnly, NotCopied]
    internal Color _oldLeftColor = Color.White;

    [ShowOnly, NotCopied]
    internal float _oldUpScale = 1;

    [ShowOnly, NotCopied]
    internal float _oldRightScale = 1;

    [ShowOnly, NotCopied]
    internal float _oldDownScale = 1;

    [ShowOnly, NotCopied]
    internal float _oldLeftScale = 1;

    public void BindRenderCalls()
    {
        // A second subscription would break the restore. With a world wetness of 0 and a WetValue
        // of 0.8, the first handler saves 0 and writes 0.8, the second then saves 0.8, and the end
        // of the draw leaves 0.8 in the world.
        if (_hasBoundRenderCalls)
            return;
        Drawing.CameraStarting += OnCameraBeginRender;
        Drawing.CameraFinished += OnCameraEndRender;
        _hasBoundRenderCalls = true;
    }

    public void UnbindRenderCalls()
    {
        // Makes a repeated call harmless, for instance when code unbinds by hand before OnDisable
        // does.
        if (!_hasBoundRenderCalls)
            return;
        Drawing.CameraStarting -= OnCameraBeginRender;
        Drawing.CameraFinished -= OnCameraEndRender;
        _hasBoundRenderCalls = false;
    }

    /// <summary>
    /// Resets to black and zero, not to the white and 1 that the fields start with. Call it only
    /// outside a draw: between begin and end it would make OnCameraEndRender write these zeros into
    /// the world.
    /// </summary>
    public void ClearOldValues()
    {
        _oldMainColor = _oldUpColor = _oldRightColor = _oldDownColor = _oldLeftColor = Color.Black;
        _oldUpScale = _oldRightScale = _oldDownScale = _oldLeftScale = 0;
        (oldWet, oldSnow, oldDoHorizon, oldDoFog) = (0, 0, 0, false);
    }

    public void OnCameraBeginRender(Camera camera)
    {
        // The events are raised for other cameras too, and reacting to those would save and
        // overwrite globals during the wrong draw.
        if (camera != _targetCam)
            return;

        // Saving must come before the first write below, or the camera's own values would be
        // stored as the world's. These are read whatever the protocols say, so a protocol switched
        // to OverwriteValue during the draw still finds a value to restore.
        var globals = ShaderGlobals.Values;
        (oldDoFog, oldDoHorizon) = (Atmosphere.HasFog, globals.GetFloat(DoHorizonId));
        (oldWet, oldSnow) = (globals.GetFloat(WetId), globals.GetFloat(SnowCoverId));
        _oldMainColor = globals.GetColor(MainLightColorId);
        (_oldUpScale, _oldRightScale) = (globals.GetFloat(UpLightScaleId), globals.GetFloat(RightLightScaleId));
        (_oldDownScale, _oldLeftScale) = (globals.GetFloat(DownLightScaleId), globals.GetFloat(LeftLightScaleId));
        (_oldUpColor, _oldRightColor) = (globals.GetColor(UpLightColorId), globals.GetColor(RightLightColorId));
        (_oldDownColor, _oldLeftColor) = (globals.GetColor(DownLightColorId), globals.GetColor(LeftLightColorId));

        if (FogProtocol == SosValueProtocol.OverwriteValue)
            Atmosphere.HasFog = FogValue;
        // The shader global is a float, so the flag is written as 1 or 0.
        if (HorizonProtocol == SosValueProtocol.OverwriteValue)
            globals.SetFloat(DoHorizonId, HorizonValue ? 1 : 0);
        if (UseFakeProbeProtocol == SosValueProtocol.OverwriteValue)
        {
            oldUseFakeProbe = ShaderGlobals.Keywords.IsEnabled(FakeProbeKeyword);
            // The keyword is touched only when the wanted state differs from the one just saved.
            if (oldUseFakeProbe != UseFakeProbeValue)
                ShaderGlobals.Keywords.Set(FakeProbeKeyword, UseFakeProbeValue);
        }
        if (WetProtocol == SosValueProtocol.OverwriteValue)
            globals.SetFloat(WetId, WetValue);
        if (SnowProtocol == SosValueProtocol.OverwriteValue)
            globals.SetFloat(SnowCoverId, SnowValue);
        // This early return makes light the last step. An override placed after it would be
        // skipped whenever the light keeps the world's value.
        if (LightProtocol != SosValueProtocol.OverwriteValue)
            return;
        // The look replaces the whole set: when it is present, none of the component's own colours
        // or scales are used.
        if (_envMap is { } look)
            SetLight(
                look.MainColor,
                (look.UpScale, look.RightScale, look.DownScale, look.LeftScale),
                (look.UpColor, look.RightColor, look.DownColor, look.LeftColor)
            );
        else
            SetLight(
                _mainColor,
                (_upColorScale, _rightColorScale, _downColorScale, _leftColorScale),
                (_upColor, _rightColor, _downColor, _leftColor)
            );
    }

    // Each value goes back as its protocol says now, which may have changed while the camera drew.
    public void OnCameraEndRender(Camera camera)
    {
        // Uses the same test as the begin handler, so another camera finishing cannot trigger the
        // restore early.
        if (camera != _targetCam)
            return;

        var globals = ShaderGlobals.Values;
        if (FogProtocol == SosValueProtocol.OverwriteValue)
            Atmosphere.HasFog = oldDoFog;
        if (HorizonProtocol == SosValueProtocol.OverwriteValue)
            globals.SetFloat(DoHorizonId, oldDoHorizon);
        if (UseFakeProbeProtocol == SosValueProtocol.OverwriteValue)
            ShaderGlobals.Keywords.Set(FakeProbeKeyword, oldUseFakeProbe);
        if (WetProtocol == SosValueProtocol.OverwriteValue)
            globals.SetFloat(WetId, oldWet);
        if (SnowProtocol == SosValueProtocol.OverwriteValue)
            globals.SetFloat(SnowCoverId, oldSnow);
        if (LightProtocol == SosValueProtocol.OverwriteValue)
            SetLight(
                _oldMainColor,
                (_oldUpScale, _oldRightScale, _oldDownScale, _oldLeftScale),
                (_oldUpColor, _oldRightColor, _oldDownColor, _oldLeftColor)
            );
    }

    protected override void OnEnable() => BindRenderCalls();

    protected override void OnDisable() => UnbindRenderCalls();

    /// <summary>
    /// Serves both the override and the restore, so the two write the same nine globals. Both
    /// tuples run up, right, down, left; the members share a type, so a swapped pair would compile
    /// and light the wrong side. The component's default scales arrive as (1, 0.5, 0.2, 0.5).
    /// </summary>
    private static void SetLight(
        Color main,
        (float Up, float Right, float Down, float Left) scales,
        (Color Up, Color Right, Color Down, Color Left) colors
    )
    {
        var globals = ShaderGlobals.Values;
        globals.SetColor(MainLightColorId, main);
        globals.SetFloat(UpLightScaleId, scales.Up);
        globals.SetFloat(RightLightScaleId, scales.Right);
        globals.SetFloat(DownLightScaleId, scales.Down);
        globals.SetFloat(LeftLightScaleId, scales.Left);
        globals.SetColor(UpLightColorId, colors.Up);
        globals.SetColor(RightLightColorId, colors.Right);
        globals.SetColor(DownLightColorId, colors.Down);
        globals.SetColor(LeftLightColorId, colors.Left);
    }
}
