namespace Vexar.Core.Encounter;

/// <summary>How much of one role an AI wants. A weight above 1 counts as 1.</summary>
public sealed record HexIdealEntry(HexRoleType RoleType, HexIdealEvaluator Evaluator, float IdealValue, float Weight)
{
    public HexIdealEntry()
        : this(default, default, 0, 0) { }

    public override string ToString() => $"{RoleType} = {IdealValue} w{Weight} eval{Evaluator.Protocol}";
}
