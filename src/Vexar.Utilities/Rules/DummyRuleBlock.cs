namespace Vexar.Utilities;

/// <summary>The rule block of a chassis that takes no rules.</summary>
public readonly struct DummyRuleBlock : IRuleBlock
{
    public static readonly DummyRuleBlock Dummy;

    public IEnumerable<string> GetAllRuleTypes() => [];

    public IEnumerable<IRule> GetAllRules() => [];

    public bool CanAddRule(Type ruleType) => false;

    public void RemoveRule(IRule rule) { }

    public void AddRule(IRule rule) { }
}
