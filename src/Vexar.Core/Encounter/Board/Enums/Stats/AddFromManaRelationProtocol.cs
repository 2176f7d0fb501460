namespace Vexar.Core.Encounter;

/// <summary>The measure of mana that a relation rule follows.</summary>
public enum AddFromManaRelationProtocol
{
    Collected = 0,
    PoolCapacity = 1,
    CurrentCharge = 2,
    CurrentChargeOverPoolCapacity = 3,
    CollectedOverPoolCapacity = 4,
    CurrentChargeOverCollected = 5,
}
