namespace Vexar.Core.Encounter;

/// <summary>Met when another pawn's hit lands on the pawn. By default the reaction goes to the pawn itself.</summary>
public sealed class HitReceivedCondition()
    : HitReactionCondition(EncounterHitDirection.Incoming, ConditionPayloadTarget.LocalChassis);
