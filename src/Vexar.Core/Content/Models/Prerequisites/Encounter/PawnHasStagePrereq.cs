namespace Vexar.Core.Content;

/// <summary>
/// A status effect on one party of a hit is at a stage within bounds. A negative bound is no bound.
/// </summary>
public abstract class PawnHasStagePrereq(SenderOrReceiver party) : IHitPrereq
{
    public StatKey<StagedStatValue> TargetStat { get; set; }
    public int MinStage = -1;
    public int MaxStage = -1;

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context)
    {
        var pawn = party == SenderOrReceiver.Sender ? context.HitContext.Sender : context.HitContext.Receiver;
        return new(
            context.GetStat(pawn, TargetStat).HasValOut(out var effect)
                && effect.Stage >= MinStage
                && (MaxStage < 0 || effect.Stage <= MaxStage)
        );
    }

    public override string ToString() => $"{GetType().Name} stat: '{TargetStat}' range: {MinStage}-{MaxStage}";
}

/// <summary>A status effect on a hit's receiver is at a stage within bounds.</summary>
public sealed class ReceiverPawnHasStagePrereq() : PawnHasStagePrereq(SenderOrReceiver.Receiver);

/// <summary>A status effect on a hit's sender is at a stage within bounds.</summary>
public sealed class SenderPawnHasStagePrereq() : PawnHasStagePrereq(SenderOrReceiver.Sender);
