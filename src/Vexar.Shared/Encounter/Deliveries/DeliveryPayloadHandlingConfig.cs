/*
 * Maps each kind of thing touched to a DeliveryHandleProtocol. The presets build on one another,
 * from Beam through Default to AllowFriendlyFire, so a change to an early one carries into the
 * later ones.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a delivery does with each kind of thing it touches.</summary>
public record struct DeliveryPayloadHandlingConfig(
    DeliveryHandleProtocol ToFirstSender,
    DeliveryHandleProtocol ToLastSender,
    bool AllowPayloadIfFirstSenderIsDead,
    bool AllowPayloadIfLastSenderIsDead,
    DeliveryHandleProtocol ToPawns,
    DeliveryHandleProtocol ToDeadPawns,
    DeliveryHandleProtocol ToGeometry,
    DeliveryHandleProtocol ToDeliveries,
    DeliveryHandleProtocol ToMana
)
{
    /// <summary>
    /// Whatever is not named stays zeroed, which equals DeliveryHandleProtocol.Ignore, so geometry,
    /// senders, dead pawns, deliveries and mana are ignored.
    /// </summary>
    public static readonly DeliveryPayloadHandlingConfig Beam = new()
    {
        ToPawns = DeliveryHandleProtocol.TrackHitApplyPayload,
    };
    public static readonly DeliveryPayloadHandlingConfig Default = Beam with
    {
        ToGeometry = DeliveryHandleProtocol.TrackHitApplyPayload,
    };
    /// <summary>
    /// Both dead-sender flags remain false here; only the handling of contact with the senders
    /// changes.
    /// </summary>
    public static readonly DeliveryPayloadHandlingConfig AllowFriendlyFire = Default with
    {
        ToFirstSender = DeliveryHandleProtocol.TrackHitApplyPayload,
        ToLastSender = DeliveryHandleProtocol.TrackHitApplyPayload,
    };

    public override string ToString() =>
        $"toPawns: '{ToPawns}', toDeadPawns: '{ToDeadPawns}', toGeometry: '{ToGeometry}', "
        + $"toDeliveries: '{ToDeliveries}', toMana: '{ToMana}'";
}
