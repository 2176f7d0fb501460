namespace Vexar.Core.Encounter;

/// <summary>Takes one of the receiver's minions away.</summary>
public record struct RemoveMinionAtRefImpulse(PawnInstanceRef PawnRef) : IEncounterImpulse
{
    public override string ToString() => $"remove minion {PawnRef}";
}
