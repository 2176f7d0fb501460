namespace Vexar.Core.Encounter;

/// <summary>How far an encounter has come.</summary>
public enum EncounterPhase
{
    Intro = 0,
    ActiveCombat = 1,
    Outro = 2,
}
