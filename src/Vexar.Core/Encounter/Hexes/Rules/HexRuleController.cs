namespace Vexar.Core.Encounter;

/// <summary>The base of the rules that items and enemy loadouts attach to one hex.</summary>
public abstract class HexRuleController<TModel>(IHex chassis, TModel m)
    : RuleController<TModel, IHex>(chassis, m),
        IHexRule
    where TModel : IHexRuleModel
{
    public virtual IHexRuleModel HexRuleModel => M;
}
