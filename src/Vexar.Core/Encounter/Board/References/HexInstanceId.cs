namespace Vexar.Core.Encounter;

/// <summary>
/// The number of a hex in its loadout. Only the number is compared, and every loadout counts from the same start, so
/// pick the loadout by its key first.
/// </summary>
public readonly record struct HexInstanceId(int Value, StatKey<HexLoadoutStatValue> LoadoutKey)
{
    public bool Equals(HexInstanceId other) => Value == other.Value;

    public override int GetHashCode() => Value;

    public override string ToString() => $"hex_{Value}";
}
