namespace Vexar.Core.Content;

/// <summary>A status effect on a hit's receiver is at a stage within bounds. A negative bound is no bound.</summary>
[SerializationRequiresSpecifiedType]
public class ReceiverPawnHasStagePrereq : IEncounterPrereq
{
    public StatKey<StagedStatValue> TargetStat { get; set; }
    public int MinStage = -1;
    public int MaxStage = -1;

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        StageBounds.Hold(context, context.Receiver, TargetStat, MinStage, MaxStage);

    public override string ToString() => $"{GetType().Name} stat: '{TargetStat}' range: {MinStage}-{MaxStage}";
}

/// <summary>A status effect on a hit's sender is at a stage within bounds. A negative bound is no bound.</summary>
[SerializationRequiresSpecifiedType]
public class SenderPawnHasStagePrereq : IEncounterPrereq
{
    public StatKey<StagedStatValue> TargetStat { get; set; }
    public int MinStage = -1;
    public int MaxStage = -1;

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        StageBounds.Hold(context, context.Sender, TargetStat, MinStage, MaxStage);

    public override string ToString() => $"{GetType().Name} stat: '{TargetStat}' range: {MinStage}-{MaxStage}";
}

// Both bounds include their value; the pawn must be found and hold the stat.
file static class StageBounds
{
    public static EncounterPrereqEval Hold(
        EncounterPrereqContext context,
        Option<PawnInstanceRef> pawn,
        StatKey<StagedStatValue> stat,
        int minStage,
        int maxStage
    ) =>
        context.GetStat(pawn, stat).HasValOut(out var effect)
        && (minStage < 0 || effect.Stage >= minStage)
        && (maxStage < 0 || effect.Stage <= maxStage)
            ? EncounterPrereqEval.Pass
            : EncounterPrereqEval.Fail;
}
