namespace Vexar.Core.Encounter;

/// <summary>The steps that the conditions on hits share: where they listen, how a hit passes, and the reaction.</summary>
internal static class HitConditions
{
    /// <summary>Friendly hits, and hostile ones scaled to nothing, never reach the crit conditions.</summary>
    public static HasHostilityFilter OnlyHostile => new(0.001f.Some(), Option<float>.None);

    /// <summary>A pawn's hits on itself never reach the conditions that carry it.</summary>
    public static TargetIsReceiverFilter NotOnItself => new(true);

    /// <summary>Looks at the pawn's outgoing or incoming hits once everything else has had its say on them.</summary>
    public static CancelToken Register(
        IEncounterCondition condition,
        ConditionBindContext rContext,
        EncounterHitDirection direction,
        IEncounterHitFilter[] filters,
        Action<EncounterHit, EncounterHitContext> examine
    ) =>
        rContext.EncounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            ConditionBindContext.LabelFor(condition),
            rContext.Chassis.SomeIf(direction == EncounterHitDirection.Outgoing),
            rContext.Chassis.SomeIf(direction == EncounterHitDirection.Incoming),
            (hit, handle) =>
            {
                examine(hit, handle.Context);
                return hit;
            },
            filters
        );

    /// <summary>Whether the hit passes for hostility and the prerequisites, turned over by <paramref name="invert"/>.</summary>
    public static bool IsMet(
        ConditionBindContext binding,
        EncounterHit hit,
        EncounterHitContext context,
        IEncounterPrereq[] prereqs,
        bool requireHostileHit,
        bool invert
    )
    {
        var passed = false;
        if (!requireHostileHit || hit.Config.IsHostile)
        {
            var asked = new EncounterPrereqContext(
                binding.EncounterWorld,
                binding.RollProvider,
                binding.LocalCharacter,
                context,
                hit.Some<IEncounterHitKind>()
            );
            passed = Array.TrueForAll(prereqs, prereq => prereq.IsPrereqMet(asked).IsPrereqMet);
        }
        return passed != invert;
    }

    /// <summary>Answers a hit that landed with the context of a new one, from one chosen pawn to another.</summary>
    public static void React(
        ConditionBindContext binding,
        EncounterHit hit,
        EncounterHitContext context,
        ConditionPayloadTarget payloadSender,
        ConditionPayloadTarget payloadReceiver
    )
    {
        var world = binding.EncounterWorld;
        var receiverRef = ConditionPayloadTargetUtils.GetTrefFromPayloadTarget(
            context,
            binding.Chassis,
            payloadReceiver
        );
        var senderRef = ConditionPayloadTargetUtils.GetTrefFromPayloadTarget(context, binding.Chassis, payloadSender);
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
