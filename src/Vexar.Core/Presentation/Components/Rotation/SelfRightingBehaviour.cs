namespace Vexar.Core.Presentation;

/// <summary>Brings its object back upright, facing a fixed direction.</summary>
public sealed class SelfRightingBehaviour : Behaviour
{
    internal Vector3 _targetForward;

    /// <summary>In degrees a frame.</summary>
    internal float _aligningSpeed = 1;

    protected override void OnStep() =>
        Transform.Rotation = Quaternion.RotateTowards(
            Transform.Rotation,
            Quaternion.Facing(_targetForward),
            _aligningSpeed
        );
}
