namespace Vexar.Core.Encounter;

/// <summary>The deliveries of one encounter.</summary>
public interface IDeliveryRegistry
{
    DeliveryInstanceId GetFreshId();

    /// <summary>Takes over a loan from the pool. Lookups find the delivery once the pool has handed it out.</summary>
    void Register<T>(DeliveryInstanceId instanceId, AssetPoolResult<T> del)
        where T : IDeliveryChassis;
    void Remove(DeliveryInstanceId instanceId);
    void ClearAll();
    Option<IDeliveryChassis> TryGet(DeliveryInstanceRef delRef);
    Option<IDeliveryChassis> TryGet(Option<DeliveryInstanceRef> delRef);
}
