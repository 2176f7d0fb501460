namespace Vexar.Core.Encounter;

/// <summary>Numbers an encounter's deliveries, finds them, and returns them to their pool when they end.</summary>
public sealed class DeliveryRegistry : IDeliveryRegistry
{
    private readonly LeaseTable<IDeliveryChassis> _deliveries = new();

    public DeliveryInstanceId GetFreshId() => new(_deliveries.GetFreshId());

    public void Register<T>(DeliveryInstanceId instanceId, AssetPoolResult<T> del)
        where T : IDeliveryChassis => _deliveries.Add(instanceId.Value, del);

    public void Remove(DeliveryInstanceId instanceId)
    {
        if (!_deliveries.Release(instanceId.Value))
            Log.Warning($"{nameof(DeliveryRegistry)}::Remove could not find delivery '{instanceId}'");
    }

    public void ClearAll() => _deliveries.ReleaseAll();

    /// <summary>Like <see cref="ClearAll"/>, and starts numbering afresh.</summary>
    public void Clear() => _deliveries.Clear();

    public Option<IDeliveryChassis> TryGet(DeliveryInstanceRef delRef) => _deliveries.TryGet(delRef.Id.Value);

    public Option<IDeliveryChassis> TryGet(Option<DeliveryInstanceRef> delRef) =>
        delRef.HasVal ? TryGet(delRef.Val) : default;
}
