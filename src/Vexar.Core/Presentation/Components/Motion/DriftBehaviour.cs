namespace Vexar.Core.Presentation;

/// <summary>Lets its object wander under random pushes.</summary>
public sealed class DriftBehaviour : Behaviour
{
    internal Vector3 _minPush;
    internal Vector3 _maxPush;
    internal float _friction = 0.9f;

    /// <summary>In units a frame.</summary>
    internal float _maxSpeed = 1;
    internal bool _faceMovement;

    private Vector3 _velocity;

    protected override void OnStep()
    {
        var push = Vector3.Lerp(_minPush, _maxPush, new Vector3(Rand.Value, Rand.Value, Rand.Value));
        _velocity = ((_velocity + push * FrameTime.Delta) * _friction).LimitedTo(_maxSpeed);
        Transform.LocalPosition += _velocity;
        if (_faceMovement)
            Transform.LocalRotation = Quaternion.Mix(Transform.LocalRotation, Quaternion.Facing(_velocity), 0.1f);
    }
}
