namespace Vexar.Core.Presentation;

/// <summary>Gives a rigid body a gravity of its own.</summary>
public sealed class VariableGravity : BakedBehaviour
{
    [BakeLocal]
    internal RigidBody _rigidbody = null!;

    /// <summary>The speed gained in each fixed step.</summary>
    internal Vector3 _gravity = new(0, -9.81f, 0);

    protected override void OnFixedStep()
    {
        if (_rigidbody.Exists())
            _rigidbody.Velocity += _gravity;
    }
}
