namespace Vexar.Core.Presentation;

// Wetness, snow and wind: the weather asks for a goal, and the shaders are brought to it frame by frame.
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed partial class SuperOstrelShaderSystem
{
    private static readonly ShaderGlobal Wet = new("_OstrelWet");
    private static readonly ShaderGlobal SnowCover = new("_OstrelSnowCover");
    private static readonly ShaderGlobal WindSpeedLength = new("_OstrelWindSpeedLength");
    private static readonly ShaderGlobal WindSpeedXWs = new("_OstrelWindSpeedXWs");
    private static readonly ShaderGlobal WindSpeedZWs = new("_OstrelWindSpeedZWs");
    private static readonly ShaderGlobal WindPosXWs = new("_OstrelWindPosXWs");
    private static readonly ShaderGlobal WindPosZWs = new("_OstrelWindPosZWs");

    private LerpHandler<float>? _windSpeedLength;
    private LerpHandler<float>? _windSpeedXWs;
    private LerpHandler<float>? _windSpeedZWs;
    private float _wet;
    private float _wetRestPoint;
    private float _wetDelta;
    private float _snowCover;
    private float _snowCoverRestPoint;
    private float _snowCoverDelta;
    private float _windPosXWs;
    private float _windPosZWs;

    public void SetWet(float wetRestPoint, float wetDelta)
    {
        _wetRestPoint = wetRestPoint;
        _wetDelta = wetDelta;
    }

    /// <summary>Wetness creeps to its rest point at its own rate, whatever the curve.</summary>
    public void SetWet(float wetRestPoint, float wetDelta, ILerp? l, AnimProtocol p) => SetWet(wetRestPoint, wetDelta);

    public void SetSnowCover(float snowCoverRestPoint, float snowCoverDelta)
    {
        _snowCoverRestPoint = snowCoverRestPoint;
        _snowCoverDelta = snowCoverDelta;
    }

    /// <summary>Snow creeps to its rest point at its own rate, whatever the curve.</summary>
    public void SetSnowCover(float snowCoverRestPoint, float snowCoverDelta, ILerp? l, AnimProtocol p) =>
        SetSnowCover(snowCoverRestPoint, snowCoverDelta);

    public void SetWind(Vector3 windVelocity) => SetWind(windVelocity, null, AnimProtocol.Skip);

    /// <summary>The rise of the wind only counts in its strength; the shaders blow it along the ground.</summary>
    public void SetWind(Vector3 windVelocity, ILerp? l, AnimProtocol p)
    {
        _windSpeedLength?.Set(windVelocity.Length(), l.Some(), p);
        _windSpeedXWs?.Set(windVelocity.X, l.Some(), p);
        _windSpeedZWs?.Set(windVelocity.Z, l.Some(), p);
    }

    /// <summary>Wets the world at once; it dries back toward its rest point.</summary>
    public void SetWetVal(float val)
    {
        _wet = val;
        Wet.Set(_wet);
    }

    public void SetWetVal(float val, ILerp? l, AnimProtocol p) => SetWetVal(val);

    [CallFromInspector]
    public void SetWetVal_0() => SetWetVal(0);

    [CallFromInspector]
    public void SetWetVal_1() => SetWetVal(1);

    /// <summary>Snows the world over at once; it melts back toward its rest point.</summary>
    public void SetSnowCoverVal(float val)
    {
        _snowCover = val;
        SnowCover.Set(_snowCover);
    }

    public void SetSnowCoverVal(float val, ILerp? l, AnimProtocol p) => SetSnowCoverVal(val);

    [CallFromInspector]
    public void SetSnowCoverVal_0() => SetSnowCoverVal(0);

    [CallFromInspector]
    public void SetSnowCoverVal_1() => SetSnowCoverVal(1);

    [CallFromInspector]
    public void SetWind_DeadCalm() => SetWind(Vector3.Zero);

    [CallFromInspector]
    public void SetWind_LightNorthWind() => SetWind(new(0, 0, -1));

    [CallFromInspector]
    public void SetWind_HeavyNorthWind() => SetWind(new(0, 0, -5));

    [CallFromInspector]
    public void SetWind_LightEastWind() => SetWind(new(-1, 0, 0));

    [CallFromInspector]
    public void SetWind_HeavyEastWind() => SetWind(new(-5, 0, 0));

    [CallFromInspector]
    public void SetWind_LightSouthWind() => SetWind(new(0, 0, 1));

    [CallFromInspector]
    public void SetWind_HeavySouthWind() => SetWind(new(0, 0, 5));

    [CallFromInspector]
    public void SetWind_LightWestWind() => SetWind(new(1, 0, 0));

    [CallFromInspector]
    public void SetWind_HeavyWestWind() => SetWind(new(5, 0, 0));

    private void TickWeather(float dt)
    {
        _windSpeedLength?.Tick(dt);

        _wet += (_wetRestPoint - _wet) * Maths.Clamp01(dt * _wetDelta);
        _snowCover += (_snowCoverRestPoint - _snowCover) * Maths.Clamp01(dt * _snowCoverDelta);
        Wet.Set(_wet);
        SnowCover.Set(_snowCover);

        var sx = _windSpeedXWs?.Tick(dt) ?? 0;
        var sz = _windSpeedZWs?.Tick(dt) ?? 0;
        // The gust moves the wind by a step each frame, whatever the frame's length.
        var gust = 0.8f + 0.2f * MathF.Sin((FrameTime.UnscaledNow + 1) * 0.5f);
        _windPosXWs += sx * gust;
        _windPosZWs += sz * gust;
        if (_showWindLog)
            Log.Info($"{_windPosXWs}, {_windPosZWs} (velocity: {sx}, {sz})");

        WindPosXWs.Set(_windPosXWs);
        WindPosZWs.Set(_windPosZWs);
        WindSpeedXWs.Set(sx);
        WindSpeedZWs.Set(sz);
    }
}
