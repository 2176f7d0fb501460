/*
 * Extends the thought expressions of a pawn once, while the rule is being constructed. The stat
 * must exist by then: ExpressThoughtsRule creates it, and later picks from what is added here.
 */
namespace Vexar.Core.Encounter;

/// <summary>Adds an enemy's own lines and sounds to the expressions of its thoughts.</summary>
[BoundToRuleModel(typeof(AddBaddyExpressionsRuleModel))]
public sealed class AddBaddyExpressionsRule : PawnRuleController<AddBaddyExpressionsRuleModel>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    public AddBaddyExpressionsRule(IPawnChassis chassis, AddBaddyExpressionsRuleModel m)
        : base(chassis, m)
    {
        // Content is null in a default value, which has nothing to add to, so that case is logged
        // like a missing stat.
        if (!chassis.Stats.Get(AiStat.AiThoughtExpressions, out var expressions) || expressions.Content is null)
        {
            Log.Error(
                $"{nameof(AddBaddyExpressionsRule)} @ '{chassis.LocalizedTitle}' could not get {AiStat.AiThoughtExpressions}"
            );
            return;
        }

        foreach (var dialogue in m.Dialogues)
            expressions.Add(
                new(dialogue.Vibe, dialogue.Audio, [.. dialogue.Text.Select(text => _locRepo.Get(text, []))])
            );
        chassis.Stats.Set(AiStat.AiThoughtExpressions, expressions);
    }
}
