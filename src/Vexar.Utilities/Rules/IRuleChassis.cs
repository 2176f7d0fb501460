namespace Vexar.Utilities;

/// <summary>The thing that rules are attached to.</summary>
public interface IRuleChassis
{
    /// <summary>Whether rules may still act on it.</summary>
    bool IsValid { get; }
}

/// <summary>A chassis as the rule factories see it.</summary>
public interface IRuleChassisCanAdd<TRule> : IRuleChassis
    where TRule : IRule
{
    bool CanAddRule(Type ruleType);

    void AddRule(TRule rule);

    void RemoveRule(TRule rule);
}
