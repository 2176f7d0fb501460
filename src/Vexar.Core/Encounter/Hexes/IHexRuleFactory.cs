namespace Vexar.Core.Encounter;

/// <summary>Turns rule models into running rules on a hex.</summary>
[ResolvableAsStatic]
public interface IHexRuleFactory
{
    Option<IHexRule> Create(IHex chassis, IHexRuleModel model);
}
