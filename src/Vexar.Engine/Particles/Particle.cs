namespace Vexar.Engine;

/// <summary>One live particle, in the space that its emitter works in.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;

    /// <summary>Degrees about the line of sight.</summary>
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;

    /// <summary>From 0 at birth to 1 at its end.</summary>
    public readonly float Progress => Age / Lifetime;
}
