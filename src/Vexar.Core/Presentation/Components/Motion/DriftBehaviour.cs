/*
 * Each frame adds a random push on each axis to the velocity, damps it, limits it to the top speed
 * and moves the object by it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Lets its object wander under random pushes.</summary>
public sealed class DriftBehaviour : Behaviour
{
    internal float _minX;
    internal float _maxX;
    internal float _minY;
    internal float _maxY;
    internal float _minZ;
    internal float _maxZ;
    internal float _friction = 0.9f;

    /// <summary>In units a frame.</summary>
    internal float _maxSpeed = 1;
    internal bool _faceMovement;

    [ShowOnly]
    internal Vector3 _velocity;

    protected override void OnStep()
    {
        var delta = FrameTime.Delta;
        // The frame time scales the pushes alone, while friction acts once a frame: at 0.9, a
        // steady push of 0.01 a frame levels off at 0.09.
        _velocity = new(
            (_velocity.X + Rand.Range(_minX, _maxX) * delta) * _friction,
            (_velocity.Y + Rand.Range(_minY, _maxY) * delta) * _friction,
            (_velocity.Z + Rand.Range(_minZ, _maxZ) * delta) * _friction
        );
        _velocity = _velocity.LimitedTo(_maxSpeed);
        Transform.LocalPosition += _velocity;
        if (_faceMovement)
            Transform.LocalRotation = Quaternion.Mix(Transform.LocalRotation, Quaternion.Facing(_velocity), 0.1f);
    }
}
