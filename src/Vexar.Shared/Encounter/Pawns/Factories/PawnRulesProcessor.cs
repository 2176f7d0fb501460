namespace Vexar.Core.Encounter;

/// <summary>Merges a pawn's own rule models with the default ones and puts them in order.</summary>
public sealed class PawnRulesProcessor(IEnumerable<PawnRuleModel> defaultPawnRules)
{
    private readonly PawnRuleModel[] _defaultPawnRules = [.. defaultPawnRules];

    /// <summary>The pawn's own models all stay, even two of a kind. Nothing is read until the result is.</summary>
    public IEnumerable<PawnRuleModel> Process(
        PawnRuleProcessMode mode,
        bool requestBaddyDefaults,
        params IEnumerable<PawnRuleModel>?[] ruleSets
    )
    {
        var rules = ruleSets.SelectMany(set => set ?? []);
        if (requestBaddyDefaults && mode.HasFlag(PawnRuleProcessMode.GuaranteeBaddyDefaults))
            rules = rules.Concat(_defaultPawnRules.ExceptBy(rules.Select(KindOf), KindOf));
        return mode.HasFlag(PawnRuleProcessMode.OrderByPriority) ? rules.OrderBy(rule => rule.Priority) : rules;
    }

    private static Type KindOf(PawnRuleModel rule) => rule.GetType();
}
