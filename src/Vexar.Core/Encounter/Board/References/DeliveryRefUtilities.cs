/*
 * Builds a reference from a delivery's instance id, marked valid, and turns an absent delivery
 * into an absent reference.
 */
namespace Vexar.Core.Encounter;

/// <summary>Makes references to deliveries.</summary>
public static class DeliveryRefUtilities
{
    public static DeliveryInstanceRef GetRef(this IDeliveryChassis delivery) => new(delivery.InstanceId);

    public static Option<DeliveryInstanceRef> GetRef(this Option<IDeliveryChassis> delivery) =>
        delivery.HasVal ? delivery.Val.GetRef().Some() : default;
}
