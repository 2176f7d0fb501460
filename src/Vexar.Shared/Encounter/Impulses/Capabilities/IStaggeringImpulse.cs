namespace Vexar.Core.Encounter;

/// <summary>An impulse that wears poise down.</summary>
public interface IStaggeringImpulse : IEncounterImpulse
{
    float StaggerMulti { get; }
    IStaggeringImpulse WithStaggerMulti(float newStaggerMulti);
}
