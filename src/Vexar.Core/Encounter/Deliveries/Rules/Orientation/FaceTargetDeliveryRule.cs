/*
 * Turns a delivery towards its target once, in the rule's constructor, and does not follow the
 * target afterwards.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="FaceTargetDeliveryRule"/>
public sealed class FaceTargetRuleModel : DeliveryRuleModel
{
    public int Priority { get; set; } = DeliveryRulePriority.InitialTransformSet;

    public override int GetPriority() => Priority;
}

/// <summary>Starts the delivery facing its target.</summary>
[BoundToRuleModel(typeof(FaceTargetRuleModel))]
public sealed class FaceTargetDeliveryRule : DeliveryRuleController<FaceTargetRuleModel>
{
    /// <summary>
    /// The aim uses both positions as they are now, so this rule does not correct it if either
    /// moves later.
    /// </summary>
    public FaceTargetDeliveryRule(IDeliveryChassis chassis, FaceTargetRuleModel m)
        : base(chassis, m) => chassis.Rotation = Quaternion.Facing(chassis.TargetTref.Position - chassis.Position);
}
