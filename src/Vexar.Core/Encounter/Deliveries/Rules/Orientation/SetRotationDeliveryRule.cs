/*
 * Gives a delivery a fixed rotation while its rule is being constructed. The model's forward and
 * up vectors make one facing, the model's space converts it, and the result is assigned to the
 * chassis.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="SetRotationDeliveryRule"/>
public sealed class SetRotationRuleModel() : DeliveryRuleModel
{
    public int RulePriority { get; set; } = DeliveryRulePriority.InitialTransformSet;
    public EncounterSpace Space { get; set; }
    /// <summary>
    /// Forward and up are both read in Space, so changing Space turns the pair together.
    /// </summary>
    public Vector3 NewRotForward { get; set; } = Vector3.Forward;
    public Vector3 NewRotUp { get; set; } = Vector3.Up;

    public override int GetPriority() => RulePriority;
}

/// <summary>Starts the delivery facing a given way.</summary>
[BoundToRuleModel(typeof(SetRotationRuleModel))]
public sealed class SetRotationDeliveryRule : DeliveryRuleController<SetRotationRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    public SetRotationDeliveryRule(IDeliveryChassis chassis, SetRotationRuleModel m)
        : base(chassis, m) =>
        chassis.Rotation = DeliveryRuleWorld
            .Space(_encounterWorld, Chassis, GetType().Name, m.Space)
            .Rotation(Quaternion.Facing(m.NewRotForward, m.NewRotUp));
}
