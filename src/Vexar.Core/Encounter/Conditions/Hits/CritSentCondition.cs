namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn lands a critical hit, even on itself.</summary>
public sealed class CritSentCondition() : CritCondition(EncounterHitDirection.Outgoing)
{
    protected override IEncounterHitFilter[] CreateFilters() => [OnlyHostile];

    protected override ITref GetPlace(IPawnChassis pawn, EncounterHitContext context) => context.OriginTref;
}
