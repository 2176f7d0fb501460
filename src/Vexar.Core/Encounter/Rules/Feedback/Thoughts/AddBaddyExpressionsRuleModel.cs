namespace Vexar.Core.Encounter;

/// <summary>An enemy's own lines and sounds, added to those its thoughts may use.</summary>
public sealed class AddBaddyExpressionsRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    public ThoughtExpressionWithVibeModel[] Dialogues { get; set; } = [];
}
