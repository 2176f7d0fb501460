/*
 * Turns a hit that passes IsMet into a report whose context describes a new hit. Examine resolves
 * the two payload targets to pawns, reads the sender's place on the board, and copies the old
 * context with new ends. The hit that caused the reaction is reported along with that new context.
 */
namespace Vexar.Core.Encounter;

/// <summary>A condition that answers a hit that landed with the context of a new one, from one chosen pawn to another.</summary>
public abstract class HitReactionCondition(EncounterHitDirection direction, ConditionPayloadTarget defaultReceiver)
    : HitPrereqCondition(direction)
{
    public ConditionPayloadTarget PayloadSender { get; set; } = ConditionPayloadTarget.LocalChassis;
    public ConditionPayloadTarget PayloadReceiver { get; set; } = defaultReceiver;

    protected sealed override void Examine(ConditionBindContext binding, EncounterHit hit, EncounterHitContext context)
    {
        // Cancellation is tested outside IsMet, so Invert cannot let a cancelled hit through.
        if (hit.IsCancelled || !IsMet(binding, hit, context))
            return;

        var world = binding.EncounterWorld;
        var receiverRef = ConditionPayloadTargetUtils.GetTrefFromPayloadTarget(
            context,
            binding.Chassis,
            PayloadReceiver
        );
        var senderRef = ConditionPayloadTargetUtils.GetTrefFromPayloadTarget(context, binding.Chassis, PayloadSender);
        // Both pawns must be found in the world; otherwise the hit draws no report, although it
        // passed the test.
        if (
            world.Pawns.TryGet(receiverRef).IsNoneOut(out var receiver)
            || world.Pawns.TryGet(senderRef).IsNoneOut(out var sender)
        )
            return;

        var (origin, to) = (sender.Anatomy.CenterOfMass, receiver.Anatomy.CenterOfMass);
        world.BoardSpace.GetBsVals(
            sender.Position,
            sender.Stats.Get(CommonStat.BoardTransform),
            out var pos,
            out var face,
            out var chunkId
        );
        // Fields not listed here carry over from the old context. Depth counts the links of a
        // chain: a reaction to a hit at depth 0 gets depth 1.
        var reaction = context with
        {
            OriginTref = origin,
            OriginBoardPos = pos,
            BoardFace = face,
            ChunkId = chunkId,
            ToTref = to,
            HitT = HitTransform.FromOriginAndTarget(origin, to),
            Receiver = receiverRef,
            Sender = senderRef,
            Cause = ImpulseCause.Rule,
            Depth = context.Depth + 1,
            Protocol = ImpulseProtocol.Write,
        };
        binding.OnConditionMet(new(origin, to, hit, reaction));
    }
}
