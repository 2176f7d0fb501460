namespace Vexar.Engine;

/// <summary>What the particles of a world-space emitter bounce off, and the part of their speed that they keep.</summary>
public record struct ParticleCollision(
    ParticleCollisionKind Kind,
    int Mask = 0,
    float Bounciness = 0.4f,
    bool IsEnabled = true
)
{
    // A ray that starts on a surface counts as starting inside it, so a bounce ends a little way off.
    private const float Clearance = 0.005f;

    internal readonly void Bounce(ref Particle particle, Vector3 from)
    {
        var step = particle.Position - from;
        Vector3 point,
            normal;
        if (
            Kind == ParticleCollisionKind.World
            && Physics.CastRay(new Ray(from, step), out var hit, step.Length() + Clearance, Mask)
        )
            (point, normal) = (hit.Point, hit.Normal);
        else if (Kind == ParticleCollisionKind.Floor && from.Y >= 0 && particle.Position.Y < 0)
            (point, normal) = (particle.Position with { Y = 0 }, Vector3.Up);
        else
            return;
        particle.Position = point + normal * Clearance;
        particle.Velocity = Vector3.Reflect(particle.Velocity, normal) * Bounciness;
    }
}

/// <summary>The kinds of <see cref="ParticleCollision"/>.</summary>
public enum ParticleCollisionKind
{
    /// <summary>The level plane at height 0, which costs next to nothing.</summary>
    Floor,

    /// <summary>The colliders on the layers of the mask, at one ray for each particle and frame.</summary>
    World,
}
