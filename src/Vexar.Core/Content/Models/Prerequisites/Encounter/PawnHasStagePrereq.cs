namespace Vexar.Core.Content;

/// <summary>A status effect on a hit's receiver is at a stage within bounds. A negative bound is no bound.</summary>
[SerializationRequiresSpecifiedType]
public sealed class ReceiverPawnHasStagePrereq : IHitPrereq
{
    public StatKey<StagedStatValue> TargetStat { get; set; }
    public int MinStage = -1;
    public int MaxStage = -1;

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        new(StageBounds.Hold(context, context.HitContext.Receiver, TargetStat, MinStage, MaxStage));

    public override string ToString() => $"{GetType().Name} stat: '{TargetStat}' range: {MinStage}-{MaxStage}";
}

/// <summary>A status effect on a hit's sender is at a stage within bounds. A negative bound is no bound.</summary>
[SerializationRequiresSpecifiedType]
public sealed class SenderPawnHasStagePrereq : IHitPrereq
{
    public StatKey<StagedStatValue> TargetStat { get; set; }
    public int MinStage = -1;
    public int MaxStage = -1;

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        new(StageBounds.Hold(context, context.HitContext.Sender, TargetStat, MinStage, MaxStage));

    public override string ToString() => $"{GetType().Name} stat: '{TargetStat}' range: {MinStage}-{MaxStage}";
}

// Both bounds include their value; the pawn must be found and hold the stat.
file static class StageBounds
{
    public static bool Hold(
        EncounterPrereqContext context,
        Option<PawnInstanceRef> pawn,
        StatKey<StagedStatValue> stat,
        int minStage,
        int maxStage
    ) =>
        context.GetStat(pawn, stat).HasValOut(out var effect)
        && (minStage < 0 || effect.Stage >= minStage)
        && (maxStage < 0 || effect.Stage <= maxStage);
}
