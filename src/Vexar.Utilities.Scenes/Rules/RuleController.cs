namespace Vexar.Utilities;

/// <summary>The live side of one rule model on one chassis. It is injected before a derived constructor runs.</summary>
public abstract class RuleController<TModel, TChassis> : IRule
    where TChassis : IRuleChassis
{
    protected RuleController(TChassis chassis, TModel m)
    {
        Resolve.Auto(this);
        M = m;
        Chassis = chassis;
    }

    protected readonly TModel M;

    protected readonly TChassis Chassis;

    public override string ToString() => GetModelStr();

    // The same text in every rule, so that logs and debug views read alike: no rule tells another.
    public string GetModelStr() => $"{M}";

    public virtual void Dispose() { }
}
