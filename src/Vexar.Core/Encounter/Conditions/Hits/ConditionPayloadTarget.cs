namespace Vexar.Core.Encounter;

/// <summary>The pawn that a reaction to a hit comes from, or goes to.</summary>
public enum ConditionPayloadTarget
{
    HitSender = 0,
    HitReceiver = 1,
    LocalChassis = 2,
    LocalChassisTarget = 3,
}

/// <summary>Finds the pawn that a <see cref="ConditionPayloadTarget"/> stands for.</summary>
public static class ConditionPayloadTargetUtils
{
    public static Option<PawnInstanceRef> GetTrefFromPayloadTarget(
        EncounterHitContext hitContext,
        IPawnChassis localPawn,
        ConditionPayloadTarget protocol
    ) =>
        protocol switch
        {
            ConditionPayloadTarget.HitSender => hitContext.Sender,
            ConditionPayloadTarget.HitReceiver => hitContext.Receiver,
            ConditionPayloadTarget.LocalChassis => localPawn.IsValid ? new(localPawn.GetRef()) : default,
            ConditionPayloadTarget.LocalChassisTarget => localPawn.IsValid
            && localPawn.Stats.Get(RuntimeStat.TargetAwareness, out var awareness)
                ? awareness.Target
                : default,
            _ => Unhandled.Case(nameof(ConditionPayloadTargetUtils), protocol, Option<PawnInstanceRef>.None),
        };
}
