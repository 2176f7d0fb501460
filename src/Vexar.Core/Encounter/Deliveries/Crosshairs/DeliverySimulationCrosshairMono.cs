namespace Vexar.Core.Encounter;

/// <summary>Names the delivery whose path an aim stands for.</summary>
public record struct SimulateDeliveryCrosshairModel(
    Id<DeliveryDefinition> Delivery,
    [property: AllowDuplicate] DeliveryRuleModel[] AdditionalRules
) : ICrosshairModel
{
    public static readonly SimulateDeliveryCrosshairModel Default = new(default, []);
}

/// <summary>Holds a <see cref="SimulateDeliveryCrosshairModel"/> beside its aim, and draws nothing.</summary>
public sealed class DeliverySimulationCrosshairMono : MControllerBehaviour<DeliverySimulationCrosshairMono.Model>
{
    public readonly record struct Model(
        SimulateDeliveryCrosshairModel Crosshair,
        IAimHandler Aim,
        EncounterHitContext Context,
        HexStyle Style
    ) : IFlowModel;
}
