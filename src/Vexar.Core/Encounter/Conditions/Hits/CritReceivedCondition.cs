namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn takes a critical hit from someone else.</summary>
public sealed class CritReceivedCondition() : CritCondition(EncounterHitDirection.Incoming)
{
    protected override IEncounterHitFilter[] CreateFilters() => [OnlyHostile, .. base.CreateFilters()];

    protected override ITref GetPlace(IPawnChassis pawn, EncounterHitContext context) => pawn.Anatomy.CenterOfMass;
}
