namespace Vexar.Core.Encounter;

/// <summary>Starts the cast of the hex at an index of a loadout.</summary>
public record struct CastHexAtIndexImpulse(StatKey<HexLoadoutStatValue> Loadout, int LoadoutIndex, bool AutoPrimeOutro)
    : IEncounterImpulse
{
    public static readonly CastHexAtIndexImpulse Default = new(RuntimeStat.HexLoadout, 0, false);

    public override string ToString() => $"cast innate @ {LoadoutIndex} (autoOutro: {AutoPrimeOutro})";
}
