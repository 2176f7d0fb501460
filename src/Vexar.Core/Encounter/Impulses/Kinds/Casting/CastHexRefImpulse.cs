namespace Vexar.Core.Encounter;

/// <summary>Starts the cast of a hex.</summary>
public record struct CastHexRefImpulse(HexInstanceRef Hex, bool AutoPrimeOutro) : IEncounterImpulse
{
    public override string ToString() => $"cast ref @ {Hex} (autoOutro: {AutoPrimeOutro})";
}
