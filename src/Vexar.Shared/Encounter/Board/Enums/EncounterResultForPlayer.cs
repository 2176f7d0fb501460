namespace Vexar.Core.Encounter;

/// <summary>How an encounter stands for the player.</summary>
public enum EncounterResultForPlayer
{
    StillInCombat = 0,
    Victory = 1,
    Defeat = 2,
}
