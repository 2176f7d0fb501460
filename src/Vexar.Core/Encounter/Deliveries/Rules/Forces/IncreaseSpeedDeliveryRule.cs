/*
 * Raises a delivery's SpeedMult once, while the rule is being built, and has no work on later
 * frames. The increase is added and not multiplied: 0.25 on a factor of 1.5 gives 1.75, and a
 * negative value slows the delivery.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="IncreaseSpeedDeliveryRule"/>
public sealed class IncreaseSpeedRuleModel : DeliveryRuleModel
{
    public IncreaseSpeedRuleModel() { }

    public IncreaseSpeedRuleModel(float speedIncrease) => SpeedIncrease = speedIncrease;

    public float SpeedIncrease { get; set; }

    public override int GetPriority() => DeliveryRulePriority.CoreMod;
}

/// <summary>Adds to the factor by which the delivery travels.</summary>
[BoundToRuleModel(typeof(IncreaseSpeedRuleModel))]
public sealed class IncreaseSpeedDeliveryRule : DeliveryRuleController<IncreaseSpeedRuleModel>
{
    public IncreaseSpeedDeliveryRule(IDeliveryChassis chassis, IncreaseSpeedRuleModel m)
        : base(chassis, m) => chassis.SpeedMult += m.SpeedIncrease;
}
