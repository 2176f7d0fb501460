namespace Vexar.Core.Encounter;

/// <summary>Identifies a chunk of the board.</summary>
public readonly record struct BoardChunkId(int Val)
{
    public static readonly BoardChunkId Invalid = new(-1);

    public override int GetHashCode() => Val;

    public override string ToString() => Val.ToInvariantString();
}
