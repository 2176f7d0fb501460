namespace Vexar.Engine;

/// <summary>Pushes the particles of the emitters that name it.</summary>
public sealed class ParticleForceField : Component
{
    /// <summary>An acceleration along the object's own axes.</summary>
    public Vector3 Force { get; set; }
}
