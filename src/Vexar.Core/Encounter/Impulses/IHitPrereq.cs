namespace Vexar.Core.Encounter;

/// <summary>A condition that only a battle can answer, on the hit, its pawns and their stats.</summary>
public interface IHitPrereq : IEncounterPrereq
{
    EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context);
}
