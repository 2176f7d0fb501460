/*
 * Carries the HexEndProtocol with which the cast is to end. Both presets leave the cost unspent
 * and differ only in WasLocallyAuthorized.
 */
namespace Vexar.Core.Encounter;

/// <summary>Stops the current cast.</summary>
public record struct CastStopImpulse(HexEndProtocol HexEnd) : IEncounterImpulse
{
    public static readonly CastStopImpulse HostileDoNotSpend = new(HexEndProtocol.HostileCancel);
    public static readonly CastStopImpulse LocallyAuthorizedDoNotSpend = new(HexEndProtocol.LocalCancel);

    public override string ToString() => $"cast stop ({HexEnd})";
}
