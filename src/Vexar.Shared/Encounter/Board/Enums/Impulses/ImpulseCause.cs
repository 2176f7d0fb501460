namespace Vexar.Core.Encounter;

/// <summary>Why a hit was sent.</summary>
public enum ImpulseCause
{
    HexCast = 1,
    Rule = 2,
    ImportantGameMechanic = 4,
}
