namespace Vexar.Core.Map;

/// <summary>Marks the live side of a pin rule.</summary>
public interface IPinRuleController : IRule;

/// <summary>
/// The live side of one pin rule model on one pin. Its whole set-up runs in the derived constructor, after its
/// services have been injected.
/// </summary>
public abstract class PinRuleController<TModel>(IPinChassis chassis, TModel m)
    : RuleController<TModel, IPinChassis>(chassis, m),
        IPinRuleController
    where TModel : PinRuleModel
{
    /// <summary>A generator that draws the same numbers each time the same pin is built.</summary>
    protected Random PinRand() => new(Chassis.RandSeed);
}
