namespace Vexar.Core.Presentation;

/// <summary>Makes a spline writhe about its authored points. The first stays put and the last moves most.</summary>
public sealed class MoveSplineThroughTunnel : BakedBehaviour
{
    [BakeLocal]
    internal Spline3 _spline = null!;

    internal float _turnScale = 1;
    internal float _turnFrequency = 1;
    internal float _turnSpeed = 1;

    private Vector3[] _baseSplinePoints = [];
    private Vector3[] _offsets = [];

    /// <summary>Takes the spline's present points as the authored ones.</summary>
    public void InitForSpline()
    {
        _baseSplinePoints = [.. _spline.ControlPoints];
        _offsets = new Vector3[_baseSplinePoints.Length];
    }

    public void TickAnim()
    {
        var points = _spline.ControlPoints;
        if (points.Length != _baseSplinePoints.Length)
            InitForSpline();
        var rate = Maths.Clamp01(FrameTime.Delta * _turnSpeed);
        for (var i = 1; i < points.Length; i++)
        {
            var u = i + FrameTime.Now * _turnFrequency;
            var noise = new Vector3(2 * Noise.At(u, u / 2) - 1, 2 * Noise.At(u / 2, u) - 1, 0);
            _offsets[i] = Vector3.Lerp(_offsets[i], noise * _turnScale, rate);
            points[i] = Vector3.Lerp(points[i], _baseSplinePoints[i] + _offsets[i], rate * i / (points.Length - 1));
        }
    }

    protected override void OnStep()
    {
        if (_spline.Exists() && _spline.Enabled)
            TickAnim();
    }
}
