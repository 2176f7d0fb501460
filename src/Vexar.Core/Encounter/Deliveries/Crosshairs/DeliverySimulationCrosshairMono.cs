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
    // What a drawn simulation of the delivery would work with; the marker draws none, so nothing reads them, and only
    // the compiler, which cannot see the resolver fill the services, calls them unused.
#pragma warning disable CS0169, CS0414
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private DeliveryDefinition? _delivery;
    private DeliveryRuleModel[]? _additionalRules;
    private Option<IDeliveryChassis> _activeDelivery;
#pragma warning restore CS0169, CS0414

    public readonly record struct Model(
        SimulateDeliveryCrosshairModel Crosshair,
        IAimHandler Aim,
        EncounterHitContext Context,
        HexStyle Style
    ) : IFlowModel;
}
