namespace Vexar.Core.App;

/// <summary>Where the battle camera looks from.</summary>
public enum EncounterCamMode
{
    Close = 1,
    FromTop = 2,
    FromBack = 3,
}
