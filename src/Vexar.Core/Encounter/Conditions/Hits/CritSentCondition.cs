namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn lands a critical hit, even on itself.</summary>
public sealed class CritSentCondition : IEncounterCondition
{
    /// <summary>Reports the hostile hits that were not critical, in place of those that were.</summary>
    public bool Invert { get; set; }

    public CancelToken Bind(ConditionBindContext rContext) =>
        HitConditions.Register(
            this,
            rContext,
            EncounterHitDirection.Outgoing,
            [HitConditions.OnlyHostile],
            (hit, context) =>
            {
                if (!hit.IsCancelled && hit.Crit.IsCrit != Invert)
                    rContext.OnConditionMet(new(context.OriginTref, hit, context));
            }
        );
}
