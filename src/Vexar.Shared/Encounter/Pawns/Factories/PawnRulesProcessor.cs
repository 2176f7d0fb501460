namespace Vexar.Core.Encounter;

/// <summary>Merges a pawn's own rule models with the default ones and puts them in order.</summary>
public sealed class PawnRulesProcessor(IEnumerable<PawnRuleModel> defaultPawnRules)
{
    private readonly PawnRuleModel[] _defaultPawnRules = [.. defaultPawnRules];

    // Reused by every merge: a result must be read before the next merge begins.
    private readonly HashSet<Type> _workingExtantRuleTypes = [];
    private readonly List<PawnRuleModel> _workingAllRules = [];

    /// <summary>The pawn's own models all stay, even two of a kind. Nothing is read until the result is.</summary>
    public IEnumerable<PawnRuleModel> Process(
        PawnRuleProcessMode mode,
        bool requestBaddyDefaults,
        params IEnumerable<PawnRuleModel>?[] ruleSets
    )
    {
        Merge(mode, requestBaddyDefaults, ruleSets);
        var merged = mode.HasFlag(PawnRuleProcessMode.OrderByPriority)
            ? (IEnumerable<PawnRuleModel>)[.. _workingAllRules.OrderBy(rule => rule.Priority)]
            : _workingAllRules;
        foreach (var rule in merged)
            yield return rule;
    }

    private void Merge(PawnRuleProcessMode mode, bool requestBaddyDefaults, IEnumerable<PawnRuleModel>?[] ruleSets)
    {
        _workingExtantRuleTypes.Clear();
        _workingAllRules.Clear();
        foreach (var set in ruleSets)
        {
            foreach (var rule in set ?? [])
            {
                _workingAllRules.Add(rule);
                _workingExtantRuleTypes.Add(rule.GetType());
            }
        }

        // A pawn's own rule of a kind stands in for the default of that kind; the defaults are not weighed against
        // each other.
        if (!requestBaddyDefaults || !mode.HasFlag(PawnRuleProcessMode.GuaranteeBaddyDefaults))
            return;
        foreach (var rule in _defaultPawnRules)
        {
            if (!_workingExtantRuleTypes.Contains(rule.GetType()))
                _workingAllRules.Add(rule);
        }
    }
}
