namespace Vexar.Core.Presentation;

/// <summary>Rolls its object along a repeating curve.</summary>
public sealed class CurveRotationBehaviour : Behaviour
{
    internal Curve _curve = Curve.Constant(0);
    internal float _magnitude = 1;

    /// <summary>The seconds that one pass over the curve takes.</summary>
    internal float _timeScale = 1;

    private float _elapsedTime;

    protected override void OnStep()
    {
        _elapsedTime += FrameTime.Delta;
        Transform.LocalEuler = Vector3.UnitZ * _magnitude * _curve.Evaluate(_elapsedTime / _timeScale);
        if (_elapsedTime > _timeScale)
            _elapsedTime -= _timeScale;
    }
}
