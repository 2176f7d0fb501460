namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn's hit lands on another. By default the reaction follows it there.</summary>
public sealed class HitSentCondition : IEncounterCondition
{
    [AllowDuplicate]
    public IEncounterPrereq[] Prereqs { get; set; } = [];
    public bool RequireHostileHit { get; set; } = true;

    /// <summary>Reports the hits that fail the test, in place of those that pass.</summary>
    public bool Invert { get; set; }
    public ConditionPayloadTarget PayloadSender { get; set; } = ConditionPayloadTarget.LocalChassis;
    public ConditionPayloadTarget PayloadReceiver { get; set; } = ConditionPayloadTarget.HitReceiver;

    public CancelToken Bind(ConditionBindContext rContext) =>
        HitConditions.Register(
            this,
            rContext,
            EncounterHitDirection.Outgoing,
            [HitConditions.NotOnItself],
            (hit, context) =>
            {
                // A dodged hit is cancelled, and draws no reaction.
                if (!hit.IsCancelled && HitConditions.IsMet(rContext, hit, context, Prereqs, RequireHostileHit, Invert))
                    HitConditions.React(rContext, hit, context, PayloadSender, PayloadReceiver);
            }
        );
}
