namespace Vexar.Core.Encounter;

/// <summary>The end of the mana pool that an impulse starts from.</summary>
public enum ManaPoolDirection
{
    FromFront = 0,
    FromBack = 1,
}
