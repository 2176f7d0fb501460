namespace Vexar.Core.Encounter;

/// <summary>Changes the character's records when the pawn dies.</summary>
public sealed class RecordOnDeathRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public RecordKeyChange[] Payload { get; set; } = [];
}
