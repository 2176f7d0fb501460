namespace Vexar.Core.Encounter;

/// <summary>A body that has a velocity for its rules to push, turn, slow and reflect.</summary>
public abstract class PushableDeliveryChassis : AbstractDeliveryChassis
{
    private const float SecondsClearOfWall = 0.05f;

    protected Vector3 EulerOffset { get; set; }

    public override void ApplyForce(Vector3 force) => Velocity += force;

    /// <summary>Adds all the turning so far, so that it shows on top of a rule that sets the facing every frame.</summary>
    public override void ApplyRotation(Vector3 eulerDelta)
    {
        EulerOffset += eulerDelta;
        Rotation = Quaternion.FromEuler(Rotation.Euler + EulerOffset);
    }

    public override void DampenVelocity(float mult)
    {
        if (mult > 1)
            Log.Error($"{GetType().Name} {Name} dampen mult {mult} > 1");
        else
            Velocity *= ShareKept(mult);
    }

    public override void LimitVelocity(float maxSpeed, float limitScale)
    {
        if (maxSpeed < 0)
            Log.Error($"{GetType().Name} {Name} limit velocity {maxSpeed} < 0");
        else
            Velocity = Vector3.Lerp(Velocity, Velocity.LimitedTo(maxSpeed), Math.Clamp(limitScale, 0, 1));
    }

    public override void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis)
    {
        Velocity += (Vector3.Reflect(Velocity, reflectPlane.Normal) - Velocity) * relevantAxis;
        ApplyPositionDelta(Velocity * SecondsClearOfWall);
    }

    protected override void OnSet() => EulerOffset = Vector3.Zero;

    protected virtual float ShareKept(float dampening) => 1 - MathF.Max(dampening, 0);
}
