namespace Vexar.Core.Encounter;

/// <summary>An impulse that holds a range, and becomes a plain one when that is rolled.</summary>
public interface IRolledImpulse : IEncounterImpulse
{
    IRolledImpulse ApplyChaosToRoll(float chaos);
    IEncounterImpulse GetRolled(float normalizedRoll);
}
