/*
 * Reports when a change of TargetStat carries its stage to or past TargetStage, as Protocol asks.
 * Bind gives HandleCondition to the shared stat watcher, and its result decides whether the change
 * is met. It compares just the old and new stage of that change, so nothing is remembered in
 * between.
 */
namespace Vexar.Core.Encounter;

/// <summary>Met when a staged effect crosses into a stage, and not again while it stays there.</summary>
public sealed class StageReachedCondition : IEncounterCondition
{
    public StatKey<StagedStatValue> TargetStat { get; set; }

    /// <summary>Whether jumping over the stage counts, and in which direction.</summary>
    public enum StageReachedProtocol
    {
        TargetExactly = 0,
        TargetOrGreater = 1,
        TargetOrLess = 2,
    }

    public int TargetStage { get; set; } = 1;
    public StageReachedProtocol Protocol { get; set; }

    public CancelToken Bind(ConditionBindContext rContext)
    {
        Trace(nameof(Bind), $"{TargetStage} {Protocol}");
        return StatChangeConditions.Watch<StagedStatValue>(rContext, TargetStat, HandleCondition);
    }

    private bool HandleCondition(ValChange<StagedStatValue> change)
    {
        var summary = $"{change.Old} -> {change.New} ({TargetStage} {Protocol})";
        Trace(nameof(HandleCondition), summary);

        var (from, to) = (change.Old.Stage, change.New.Stage);
        // The old stage must lie outside the matched range, which stops repeats while the effect
        // stays inside. With TargetStage 2, a jump from 1 to 3 meets TargetOrGreater but not
        // TargetExactly, 3 to 1 meets TargetOrLess, and 2 to 3 meets none.
        var isMet = Protocol switch
        {
            StageReachedProtocol.TargetExactly => from != TargetStage && to == TargetStage,
            StageReachedProtocol.TargetOrGreater => from < TargetStage && to >= TargetStage,
            StageReachedProtocol.TargetOrLess => from > TargetStage && to <= TargetStage,
            _ => Unhandled.Case(nameof(StageReachedCondition), Protocol, false),
        };
        if (isMet)
            Trace(nameof(HandleCondition), $"{summary} CONDITION PASS");
        return isMet;
    }

    private void Trace(string operation, string text) =>
        Log.Info($"{nameof(StageReachedCondition)}::{operation} @ '{TargetStat}' {text}");
}
