namespace Vexar.Core.Encounter;

/// <summary>A rule that runs on a delivery.</summary>
public interface IDeliveryRuleController : IRule;

/// <summary>
/// The base of the delivery rules. The body is fully set when the constructor runs. A rule that looks up the fight's
/// world takes it as a service of its own.
/// </summary>
public abstract class DeliveryRuleController<TModel>(IDeliveryChassis chassis, TModel m)
    : RuleController<TModel, IDeliveryChassis>(chassis, m),
        IDeliveryRuleController
    where TModel : DeliveryRuleModel;
