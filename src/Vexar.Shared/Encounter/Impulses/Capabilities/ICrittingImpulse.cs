namespace Vexar.Core.Encounter;

/// <summary>An impulse that a critical hit may scale.</summary>
public interface ICrittingImpulse : IScaledImpulse
{
    ImpulseCritConfig CritConfig { get; }
}
