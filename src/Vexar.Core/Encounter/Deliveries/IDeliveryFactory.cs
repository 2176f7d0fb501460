namespace Vexar.Core.Encounter;

/// <summary>Makes deliveries from pooled bodies.</summary>
[ResolvableAsStatic]
public interface IDeliveryFactory
{
    /// <summary>The delivery is live on return if its body was at hand, and otherwise when that arrives.</summary>
    DeliveryFactoryResult Do(DeliveryOrder order);

    /// <summary>The override, or else where the sender's shots leave it at this moment.</summary>
    ITref GetOriginTargetForDelivery(Option<ITref> originTargetOverride, Option<IPawnChassis> sender);

    /// <summary>The override, or else the pawn that the sender is targeting.</summary>
    ITref GetToTargetForDelivery(Option<ITref> toTargetOverride, Option<IPawnChassis> sender);

    IDeliveryRuleController? AddRuleToDelivery(AbstractDeliveryChassis chassis, DeliveryRuleModel model);
}

/// <summary>A new delivery's reference, and its body, which may still be on its way.</summary>
public readonly record struct DeliveryFactoryResult(
    DeliveryInstanceRef InstanceRef,
    AssetPoolResult<IDeliveryChassis> FromPool
)
{
    public override string ToString() => $"ref: '{InstanceRef}', fp: '{FromPool}'";
}
