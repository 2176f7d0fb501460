namespace Vexar.Core.Encounter;

/// <summary>The settings of one kind of effect that builds up in stages and wears off.</summary>
public abstract class StagedPawnRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    /// <summary>The progress needed to reach the first stage. Each further stage needs this much more.</summary>
    public int StageScale { get; set; } = 100;
    public int DefenseVs { get; set; }

    /// <summary>Seconds in which one stage wears off.</summary>
    public float DecayTime { get; set; }
}
