namespace Vexar.Core.Encounter;

/// <summary>What the rules that lend bundles have in common.</summary>
internal static class RuleBundles
{
    public static IEnumerable<string> Describe(this PawnRuleBundle bundle, ILocRepo texts, IContentRepo content) =>
        from tooltip in bundle.Tooltips
        from info in tooltip.GetInfo(texts, content).ToEnumerable()
        select info.Str;

    public static void TakeBack(this IPawnChassis pawn, IEnumerable<IPawnRule> rules)
    {
        // A pawn that is going may have ended some of them already.
        foreach (var rule in rules.Where(rule => pawn.Rules.GetAllRules().Contains(rule)))
        {
            pawn.RemoveRule(rule);
            rule.Dispose();
        }
    }
}
