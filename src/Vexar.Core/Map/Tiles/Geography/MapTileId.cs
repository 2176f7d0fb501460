namespace Vexar.Core.Map;

/// <summary>A web-mercator tile. Its column is not wrapped: the world repeats to the east and the west.</summary>
public readonly record struct MapTileId(int Z, int X, int Y)
{
    public MapTileId North => this with { Y = Y - 1 };
    public MapTileId South => this with { Y = Y + 1 };
    public MapTileId East => this with { X = X + 1 };
    public MapTileId West => this with { X = X - 1 };

    /// <summary>The tile of the one real world that this one shows.</summary>
    public CanonicalMapTileId Canonical
    {
        get
        {
            var count = 1 << Z;
            return new(Z, (X % count + count) % count, Math.Clamp(Y, 0, count - 1));
        }
    }

    public override string ToString() => $"{Z}/{X}/{Y}";
}
