namespace Vexar.Utilities;

/// <summary>The rules of one chassis.</summary>
public interface IRuleBlock
{
    IEnumerable<string> GetAllRuleTypes();

    IEnumerable<IRule> GetAllRules();

    bool CanAddRule(Type ruleType);

    /// <summary>Takes a rule out without disposing it.</summary>
    void RemoveRule(IRule rule);

    void AddRule(IRule rule);
}
