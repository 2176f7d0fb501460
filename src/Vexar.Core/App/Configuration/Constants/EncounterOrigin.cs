namespace Vexar.Core.App;

/// <summary>The places where an effect's origin is looked for. The first usable one wins.</summary>
public static class EncounterOrigin
{
    public static readonly EncounterImpulseOriginType[] ImpulseAtPoint = [EncounterImpulseOriginType.ContextPoint];
    public static readonly EncounterImpulseOriginType[] ImpulseFromSender =
    [
        EncounterImpulseOriginType.AtSenderPrimaryDeliveryOrigin,
        EncounterImpulseOriginType.AtSenderCenterOfMass,
        EncounterImpulseOriginType.ContextPoint,
    ];
}
