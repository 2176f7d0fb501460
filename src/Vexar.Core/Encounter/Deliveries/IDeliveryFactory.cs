namespace Vexar.Core.Encounter;

/// <summary>Launches deliveries.</summary>
[ResolvableAsStatic]
public interface IDeliveryFactory
{
    /// <summary>What a delivery flies at: the override, else the sender's target, else a fixed default.</summary>
    ITref GetToTargetForDelivery(Option<ITref> toTargetOverride, Option<IPawnChassis> sender);
}
