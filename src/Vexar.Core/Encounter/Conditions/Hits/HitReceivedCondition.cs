namespace Vexar.Core.Encounter;

/// <summary>Met when another pawn's hit lands on the pawn. By default the reaction goes to the pawn itself.</summary>
public sealed class HitReceivedCondition : IEncounterCondition
{
    [AllowDuplicate]
    public IEncounterPrereq[] Prereqs { get; set; } = [];
    public bool RequireHostileHit { get; set; } = true;

    /// <summary>Reports the hits that fail the test, in place of those that pass.</summary>
    public bool Invert { get; set; }
    public ConditionPayloadTarget PayloadSender { get; set; } = ConditionPayloadTarget.LocalChassis;
    public ConditionPayloadTarget PayloadReceiver { get; set; } = ConditionPayloadTarget.LocalChassis;

    public CancelToken Bind(ConditionBindContext rContext) =>
        HitConditions.Register(
            this,
            rContext,
            EncounterHitDirection.Incoming,
            [HitConditions.NotOnItself],
            (hit, context) =>
            {
                // A dodged hit is cancelled, and draws no reaction.
                if (!hit.IsCancelled && HitConditions.IsMet(rContext, hit, context, Prereqs, RequireHostileHit, Invert))
                    HitConditions.React(rContext, hit, context, PayloadSender, PayloadReceiver);
            }
        );
}
