namespace Vexar.Core.Encounter;

/// <summary>A status effect's move from one stage to another.</summary>
public readonly record struct StageChangeParams(StagedEffectInfo Info, int OldStage, int NewStage)
{
    public override string ToString() => $"{Info} {OldStage}->{NewStage}";
}
