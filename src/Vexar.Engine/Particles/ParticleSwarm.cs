/*
 * Keeps live particles packed in one list, which Advance ages, moves and thins in place. Advance
 * first stores a snapshot of the emitter's rotation, scale and forces, and Add reads that same
 * snapshot, so Advance must run before anything is added in a frame. Add draws a random start,
 * then puts the newborn through the same Move as the others, with its age as the step.
 */
using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>The live particles of one emitter, oldest first: how they are born and how they move.</summary>
internal sealed class ParticleSwarm
{
    private readonly List<Particle> _particles = [];
    private Surroundings _surroundings;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>The one factor by which a transform's scale enlarges particles.</summary>
    public static float ScaleOf(Transform transform) => Vector3.Dot(Vector3.Abs(transform.WorldScale), Vector3.One) / 3;

    public void Clear() => _particles.Clear();

    public void Advance(ParticleEmitter emitter, float seconds)
    {
        _surroundings = Survey(emitter);
        var particles = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        foreach (ref var particle in particles)
        {
            // Survivors slide down over the dead in order: if the second of three dies, the third
            // lands in slot 1 and two are kept. The write never passes the read.
            if (Move(ref particle, emitter, seconds))
                particles[kept++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, kept);
    }

    /// <summary>Adds a particle to the frame that was last advanced.</summary>
    public void Add(ParticleEmitter emitter, float age, float runProgress)
    {
        if (_particles.Count >= emitter.MaxParticles)
            return;
        var (place, heading) = DrawStart(emitter);
        place *= emitter.ShapeScale;
        var particle = new Particle
        {
            Position = emitter.UsesWorldSpace ? emitter.Transform.PointToWorld(place) : place,
            Velocity = _surroundings.FromLocal * heading * (emitter.Speed.Draw() * _surroundings.Scale),
            Color = emitter.StartColor.Draw(runProgress),
            Size = emitter.Size.Draw() * _surroundings.Scale,
            Angle = emitter.Angle.Draw(),
            Spin = emitter.Spin.Draw(),
            Lifetime = emitter.Lifetime.Draw(),
        };
        // A newborn whose age already reaches its lifetime is never listed.
        if (Move(ref particle, emitter, age))
            _particles.Add(particle);
    }

    private static Surroundings Survey(ParticleEmitter emitter)
    {
        var rotation = emitter.Transform.Rotation;
        // Local particles get scale 1 because the renderer's matrix enlarges them later; world
        // vectors are turned back by the object's rotation to reach their space.
        var (fromLocal, fromWorld, scale) = emitter.UsesWorldSpace
            ? (rotation, Quaternion.Identity, ScaleOf(emitter.Transform))
            : (Quaternion.Identity, Quaternion.Conjugate(rotation), 1);
        var force = Vector3.Down * emitter.Gravity;
        if (emitter.ForceField is { IsLive: true } field)
            force += field.Transform.Rotation * field.Force;
        return new Surroundings(
            fromLocal,
            emitter.Drift.UsesWorldSpace ? fromWorld : fromLocal,
            scale,
            fromWorld * force * scale
        );
    }

    private static (Vector3 Place, Vector3 Heading) DrawStart(ParticleEmitter emitter)
    {
        var heading = emitter.Shape switch
        {
            EmitterShape.Sphere or EmitterShape.Shell => ParticleDice.InCone(180),
            EmitterShape.Ring => ParticleDice.OnRing,
            _ => ParticleDice.InCone(emitter.ConeAngle),
        };
        // The roots spread particles evenly over volume and area: a draw of 0.125 puts a sphere
        // particle at radius 0.5, as 0.25 does on a disc.
        var place = emitter.Shape switch
        {
            EmitterShape.Sphere => heading * MathF.Cbrt(ParticleDice.Value),
            EmitterShape.Disc => ParticleDice.OnRing * MathF.Sqrt(ParticleDice.Value),
            EmitterShape.Box => new Vector3(ParticleDice.Value, ParticleDice.Value, ParticleDice.Value) * 2
                - Vector3.One,
            _ => heading,
        };
        return (place, heading);
    }

    /// <summary>Says whether the particle still lives.</summary>
    private bool Move(ref Particle particle, ParticleEmitter emitter, float seconds)
    {
        particle.Age += seconds;
        // The negated test also ends a particle whose age or lifetime is NaN.
        if (!(particle.Age < particle.Lifetime))
            return false;

        var (from, before) = (particle.Position, particle.Velocity);
        // Dividing lets drag slow a particle but never reverse it: drag 10 over 0.2 seconds leaves
        // a third of the speed, where subtracting would flip it.
        particle.Velocity =
            (before + _surroundings.Acceleration * seconds) / (1 + MathF.Max(emitter.Drag, 0) * seconds);
        // The mean of old and new velocity is exact under constant acceleration without drag.
        particle.Position += (before + particle.Velocity) * (seconds / 2);
        particle.Angle += particle.Spin * seconds;
        // Drift shifts only the position, so drag does not act on it and it does not build up in
        // Velocity.
        if (emitter.Drift.IsEnabled)
            particle.Position +=
                _surroundings.FromDrift * emitter.Drift.At(particle.Progress) * (seconds * _surroundings.Scale);
        if (emitter.Collision.IsEnabled && emitter.UsesWorldSpace)
            emitter.Collision.Bounce(ref particle, from);
        return true;
    }

    /// <summary>What holds for all particles in one frame, expressed in their space.</summary>
    private readonly record struct Surroundings(
        Quaternion FromLocal,
        Quaternion FromDrift,
        float Scale,
        Vector3 Acceleration
    );
}
