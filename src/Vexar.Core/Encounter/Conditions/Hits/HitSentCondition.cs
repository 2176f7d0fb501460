namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn's hit lands on another. By default the reaction follows it there.</summary>
public sealed class HitSentCondition()
    : HitReactionCondition(EncounterHitDirection.Outgoing, ConditionPayloadTarget.HitReceiver);
