/*
 * Offers the hit's context point, the zero value, or one of three places on the receiver or
 * sender.
 */
namespace Vexar.Core.Encounter;

/// <summary>Where an impulse's effect is placed.</summary>
public enum EncounterImpulseOriginType
{
    ContextPoint = 0,
    AtReceiverFloor = 1,
    AtReceiverCenterOfMass = 2,
    AtReceiverPrimaryDeliveryOrigin = 3,
    AtSenderCenterOfMass = 4,
    AtSenderPrimaryDeliveryOrigin = 5,
    AtSenderFloor = 6,
}
