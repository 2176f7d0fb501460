namespace Vexar.Core.Encounter;

/// <summary>Adds charge to every hex of the receiver's main loadout.</summary>
public record struct ChargeInnateHexAllImpulse(float Charge) : IEncounterImpulse
{
    public static readonly ChargeInnateHexAllImpulse Default = new(0);

    public override string ToString() => $"+{Charge} innate hex charge";
}
