namespace Vexar.Core.Encounter;

/// <summary>The measure of minions that a relation rule follows.</summary>
public enum AddFromMinionRelationProtocol
{
    ActiveMinions = 0,
    Capacity = 1,
}
