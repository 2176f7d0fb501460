namespace Vexar.Core.Presentation;

/// <summary>Points its object the way its rigid body moves.</summary>
public sealed class FaceVelocity : Behaviour
{
    private RigidBody? _body;

    protected override void OnStep()
    {
        if ((_body ??= SceneObject.Get<RigidBody>()) is { } body)
            Transform.Rotation = Quaternion.Facing(body.Velocity);
    }
}
