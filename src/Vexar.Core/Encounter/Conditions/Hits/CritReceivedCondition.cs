namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn takes a critical hit from someone else.</summary>
public sealed class CritReceivedCondition : IEncounterCondition
{
    /// <summary>Reports the hostile hits that were not critical, in place of those that were.</summary>
    public bool Invert { get; set; }

    public CancelToken Bind(ConditionBindContext rContext) =>
        HitConditions.Register(
            this,
            rContext,
            EncounterHitDirection.Incoming,
            [HitConditions.OnlyHostile, HitConditions.NotOnItself],
            (hit, context) =>
            {
                if (!hit.IsCancelled && hit.Crit.IsCrit != Invert)
                    rContext.OnConditionMet(new(rContext.Chassis.Anatomy.CenterOfMass, hit, context));
            }
        );
}
