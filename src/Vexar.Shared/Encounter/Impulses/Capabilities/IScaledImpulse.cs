namespace Vexar.Core.Encounter;

/// <summary>An impulse with a strength that crits, grazes and clashes can change.</summary>
public interface IScaledImpulse : IEncounterImpulse
{
    /// <summary>Whether it wants to be scaled. The operations below leave this check to their callers.</summary>
    bool IsScalable { get; }
    float GetScale();
    IEncounterImpulse ScalarMult(float scalar);
    IEncounterImpulse ScalarAdd(float delta);
}
