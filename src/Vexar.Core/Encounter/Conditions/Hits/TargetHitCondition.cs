namespace Vexar.Core.Encounter;

/// <summary>Met at the point where the pawn's hit arrives, even if it is dodged there.</summary>
public sealed class TargetHitCondition : IEncounterCondition
{
    [AllowDuplicate]
    public IEncounterPrereq[] Prereqs { get; set; } = [];
    public bool RequireHostileHit { get; set; } = true;

    /// <summary>Reports the hits that fail the test, in place of those that pass.</summary>
    public bool Invert { get; set; }

    public CancelToken Bind(ConditionBindContext rContext) =>
        HitConditions.Register(
            this,
            rContext,
            EncounterHitDirection.Outgoing,
            [HitConditions.NotOnItself],
            (hit, context) =>
            {
                if (HitConditions.IsMet(rContext, hit, context, Prereqs, RequireHostileHit, Invert))
                    rContext.OnConditionMet(new(new StaticTref(context.HitT.Pos), hit, context));
            }
        );
}
