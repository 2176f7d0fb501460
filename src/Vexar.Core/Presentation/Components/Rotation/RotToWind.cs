/*
 * Each frame aims at the wind's direction plus a flutter and turns the object part of the way
 * there.
 */
namespace Vexar.Core.Presentation;

/// <summary>Makes its object a weather vane, which flutters more in a stronger wind.</summary>
public sealed class RotToWind : BakedBehaviour
{
    [BakeLocal]
    internal Transform? _rotT;
    internal Vector3 _rotAxis = Vector3.UnitY;
    internal float _windSinBaseFreq = 1;
    internal float _windSinFreqMult = 1;
    internal float _windSinMagnitude = 1;

    [ResolveStatic]
    private readonly IWeather? _weather = null;

    private Quaternion _targetRot = Quaternion.Identity;

    protected override void OnStep()
    {
        if (_weather is null || _rotT.IfExists() is not { } rotT)
            return;

        var (speed, direction) = _weather.CurrentRawWeather.Wind;
        // The speed raises both the size of the flutter and its rate, so still air gives none.
        var flutter =
            _windSinMagnitude * speed * MathF.Sin(_windSinBaseFreq + FrameTime.Now * speed * _windSinFreqMult);
        _targetRot = Quaternion.FromEuler(_rotAxis * (direction + flutter));
        // The share of the turn grows with the wind: a frame of 0.02 seconds at speed 5 covers a
        // tenth, and at speed 0 the object stays put.
        rotT.LocalRotation = Quaternion.Lerp(rotT.LocalRotation, _targetRot, Maths.Clamp01(FrameTime.Delta * speed));
    }
}
