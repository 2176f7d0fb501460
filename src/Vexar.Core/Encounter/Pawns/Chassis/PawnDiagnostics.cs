/*
 * Builds log text from a pawn's stat and rule blocks, with a Get method for the text and a Log
 * method that writes it.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lists what a pawn is made of, for the log.</summary>
public static class PawnDiagnostics
{
    public static string GetStatText(this IPawnChassis pawn) =>
        $"{pawn.DebugName} STATS...\n"
        + pawn.Stats.GetAllStats().ToArray().ToGroceryList((_, stat) => stat.ToString(), (_, _) => "\n");

    /// <summary>
    /// Lists rules by ascending priority, so p1 comes before p5. Rules that aren't pawn rules, or
    /// that have no model, are left out.
    /// </summary>
    public static string GetRulesText(this IPawnChassis pawn) =>
        $"{pawn.DebugName} RULES...\n"
        + string.Join(
            '\n',
            from rule in pawn.Rules.GetAllRules().OfType<IPawnRule>()
            let model = rule.PawnRuleModel
            where model is not null
            orderby model.Priority
            select $"p{model.Priority} {model.GetType().Name}: '{model}'"
        );

    public static void LogStats(this IPawnChassis pawn) => Log.Info(pawn.GetStatText());

    public static void LogRules(this IPawnChassis pawn) => Log.Info(pawn.GetRulesText());
}
