namespace Vexar.Core.Presentation;

/// <summary>Makes a spline writhe about its authored points. The first stays put and the last moves most.</summary>
public sealed class MoveSplineThroughTunnel : BakedBehaviour
{
    [BakeLocal]
    internal Spline3 _spline = null!;

    internal float _turnScale = 1;
    internal float _turnFrequency = 1;
    internal float _turnSpeed = 1;

    private int _wSize = -1;
    private Vector3[] _baseSplinePoints = [];
    private Vector3[] _wOffsets = [];
    private Vector3[] _wPoints = [];

    /// <summary>Takes the spline's present points as the authored ones.</summary>
    [CallFromInspector]
    public void InitForSpline()
    {
        _wSize = _spline.ControlPoints.Length;
        _baseSplinePoints = [.. _spline.ControlPoints];
        _wPoints = [.. _spline.ControlPoints];
        _wOffsets = new Vector3[_wSize];
    }

    [CallFromInspector]
    public void TickAnim()
    {
        if (_wSize != _spline.ControlPoints.Length)
            InitForSpline();
        var k = Maths.Clamp01(FrameTime.Delta * _turnSpeed);
        for (var i = 0; i < _wSize; i++)
        {
            var u = i + FrameTime.Now * _turnFrequency;
            var target = new Vector3(2 * Noise.At(u, u * 0.5f) - 1, 2 * Noise.At(u * 0.5f, u) - 1, 0) * _turnScale;
            _wOffsets[i] += (target - _wOffsets[i]) * k;
            // The first point stays put and each later one follows its offset a little more.
            var d = _wSize > 1 ? Maths.Clamp01(i / (float)(_wSize - 1)) : 0;
            var c = _wPoints[i] - _baseSplinePoints[i];
            var g = c + (_wOffsets[i] - c) * d;
            _wPoints[i] = _baseSplinePoints[i] + c + (g - c) * k;
            _spline.ControlPoints[i] = _wPoints[i];
        }
    }

    protected override void OnStep()
    {
        if (_spline.Exists() && _spline.Enabled)
            TickAnim();
    }
}
