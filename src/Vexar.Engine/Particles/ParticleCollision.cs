namespace Vexar.Engine;

/// <summary>What the particles of a world-space emitter bounce off, and the part of their speed that they keep.</summary>
public record struct ParticleCollision(
    ParticleCollisionKind Kind,
    int Mask = 0,
    float Bounciness = 0.4f,
    bool IsEnabled = true
)
{
    internal readonly void Bounce(ref Particle particle, Vector3 from)
    {
        var step = particle.Position - from;
        var normal = Vector3.Up;
        if (
            Kind == ParticleCollisionKind.World
            && Physics.CastRay(new Ray(from, step), out var hit, step.Length(), Mask)
        )
            normal = hit.Normal;
        else if (Kind != ParticleCollisionKind.Floor || from.Y < 0 || particle.Position.Y >= 0)
            return;
        particle.Position = from;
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
