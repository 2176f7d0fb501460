namespace Vexar.Core.Encounter;

/// <summary>Names a hex and its owner without holding either. Only the hex's number is compared.</summary>
public readonly record struct HexInstanceRef(HexInstanceId Id, PawnInstanceRef Owner)
{
    public StatKey<HexLoadoutStatValue> LoadoutKey => Id.LoadoutKey;

    public bool Equals(HexInstanceRef other) => Id == other.Id;

    public override int GetHashCode() => Id.Value;

    public override string ToString() => $"{Id} @ {Owner} {LoadoutKey}";
}
