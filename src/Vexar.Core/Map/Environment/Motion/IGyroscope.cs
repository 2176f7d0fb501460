namespace Vexar.Core.Map;

/// <summary>What a phone must provide of its motion sensors.</summary>
[ResolvableAsStatic]
public interface IGyroscope
{
    Quaternion Attitude { get; }

    /// <summary>The acceleration without gravity.</summary>
    Vector3 UserAcceleration { get; }

    void Enable();
}
