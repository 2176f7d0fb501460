namespace Vexar.Core.Presentation;

/// <summary>Turns its object about an axis toward an angle that something else decides.</summary>
public abstract class RotateTowardAngleBehaviour : BakedBehaviour
{
    /// <summary>In degrees a frame.</summary>
    internal float _speed = 1;
    internal Vector3 _axis = Vector3.UnitY;

    protected abstract float? Angle { get; }

    protected override void OnStep()
    {
        if (Angle is { } angle)
            Transform.Rotation = Quaternion.RotateTowards(
                Transform.Rotation,
                Quaternion.FromEuler(_axis * angle),
                _speed
            );
    }
}
