namespace Vexar.Core.Map;

/// <summary>A tile as the tile service knows it, with its column and row inside the world.</summary>
public readonly record struct CanonicalMapTileId(int Z, int X, int Y)
{
    public MapTileId Unwrapped => new(Z, X, Y);

    public override string ToString() => $"{Z}/{X}/{Y}";
}
