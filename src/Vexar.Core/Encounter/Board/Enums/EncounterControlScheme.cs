namespace Vexar.Core.Encounter;

/// <summary>How the player aims in battle.</summary>
public enum EncounterControlScheme
{
    Ar = 0,
    FpsGyro = 1,
    FpsTouch = 2,
}
