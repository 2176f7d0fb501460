/*
 * Eases wetness and snow cover toward their goals and adds up a wind offset, writing the results
 * to shader globals. Callers set the goals and the wind, and Tick then moves everything on and
 * publishes it. The fields hold the running values between ticks, so the setters that act at once
 * change both field and global.
 */
namespace Vexar.Core.Presentation;

/// <summary>The wetness, snow and wind that the shaders see.</summary>
internal sealed class WeatherGlobals
{
    private static readonly ShaderGlobal Wet = new("_OstrelWet");
    private static readonly ShaderGlobal SnowCover = new("_OstrelSnowCover");
    private static readonly ShaderGlobal Speed = new("_OstrelWindSpeedLength");
    private static readonly ShaderGlobal SpeedX = new("_OstrelWindSpeedXWs");
    private static readonly ShaderGlobal SpeedZ = new("_OstrelWindSpeedZWs");
    private static readonly ShaderGlobal PositionX = new("_OstrelWindPosXWs");
    private static readonly ShaderGlobal PositionZ = new("_OstrelWindPosZWs");

    private readonly LerpHandler<float> _windSpeedLength = Speed.NewLerp();
    private readonly LerpHandler<float> _windSpeedXWs = SpeedX.NewLerp();
    private readonly LerpHandler<float> _windSpeedZWs = SpeedZ.NewLerp();
    /// <summary>
    /// Running sum of the wind's steps, whose Y holds the world Z part.
    /// </summary>
    private Vector2 _windPosition;
    private float _wet;
    private float _snowCover;

    public (float RestPoint, float Rate) WetGoal { get; set; }
    public (float RestPoint, float Rate) SnowGoal { get; set; }

    /// <summary>
    /// The length counts the vertical part too, so (3, 4, 0) gives length 5 but X 3 and Z 0.
    /// </summary>
    public void SetWind(Vector3 velocity, ILerp? l, AnimProtocol p)
    {
        _windSpeedLength.Set(velocity.Length(), l, p);
        _windSpeedXWs.Set(velocity.X, l, p);
        _windSpeedZWs.Set(velocity.Z, l, p);
    }

    /// <summary>Sets the wetness at once; it then goes back toward its rest point.</summary>
    public void SetWetNow(float wet)
    {
        _wet = wet;
        Wet.Set(_wet);
    }

    public void SetSnowCoverNow(float snowCover)
    {
        _snowCover = snowCover;
        SnowCover.Set(_snowCover);
    }

    public void Tick(float seconds, bool showWindLog)
    {
        _windSpeedLength.Tick(seconds);
        // Closes a share of the remaining gap: at rate 0.5, a 0.1 second tick covers 5% of it.
        _wet = Maths.Mix(_wet, WetGoal.RestPoint, seconds * WetGoal.Rate);
        _snowCover = Maths.Mix(_snowCover, SnowGoal.RestPoint, seconds * SnowGoal.Rate);
        Wet.Set(_wet);
        SnowCover.Set(_snowCover);
        var (sx, sz) = (_windSpeedXWs.Tick(seconds), _windSpeedZWs.Tick(seconds));
        // The gust moves the wind by a step each frame, whatever the frame's length.
        var gust = 0.8f + 0.2f * MathF.Sin((FrameTime.UnscaledNow + 1) * 0.5f);
        // The gust swings between 0.6 and 1, so a speed of 2 adds 1.2 to 2 per tick.
        _windPosition += new Vector2(sx, sz) * gust;
        if (showWindLog)
            Log.Info($"{_windPosition.X}, {_windPosition.Y} (velocity: {sx}, {sz})");
        PositionX.Set(_windPosition.X);
        PositionZ.Set(_windPosition.Y);
        SpeedX.Set(sx);
        SpeedZ.Set(sz);
    }

    /// <summary>Leaves the shaders still and dry for whatever draws after the game.</summary>
    public void ClearOnQuit()
    {
        // Only the globals are zeroed; the fields keep their values, so a later Tick would write
        // them back.
        SpeedX.Set(0);
        SpeedZ.Set(0);
        PositionX.Set(0);
        PositionZ.Set(0);
        Wet.Set(0);
        SnowCover.Set(0);
    }

    /// <summary>
    /// The goals stay, so the next Tick heads for them again.
    /// </summary>
    public void Clear()
    {
        (_wet, _snowCover, _windPosition) = (0, 0, Vector2.Zero);
        SetWind(Vector3.Zero, null, AnimProtocol.Skip);
        Push();
    }

    private void Push()
    {
        Wet.Set(_wet);
        SnowCover.Set(_snowCover);
        PositionX.Set(_windPosition.X);
        PositionZ.Set(_windPosition.Y);
    }
}
