namespace Vexar.Core.Map;

/// <summary>Makes a tile adopt the edges of the neighbours that were built before it, so that no crack shows.</summary>
public sealed class SolveSeamsNode : BuiltDozurTilePipeNode
{
    [ResolveStatic]
    private readonly IDozurTileProvider _dozurTileProvider = null!;

    public SolveSeamsNode(BuiltDozurTilePipePriority priority, params IBuiltDozurTilePipeFilter[] filters)
        : base(priority, filters) => Resolve.Auto(this);

    /// <summary>
    /// Whether the tiles that touch only at a corner are stitched as well. They must be: a tile built between two that
    /// touch it at opposite corners of the one point would otherwise take that point from one and leave a crack
    /// against the other.
    /// </summary>
    public bool DoCorners { get; } = true;

    public static int GetNorthEdge(int i, int axisLength) => i + axisLength * (axisLength - 1);

    public static int GetSouthEdge(int i, int axisLength) => i;

    public static int GetEastEdge(int i, int axisLength) => i * axisLength + axisLength - 1;

    public static int GetWestEdge(int i, int axisLength) => i * axisLength;

    public static void ApplyStitch(BuiltDozurTile subject, BuiltDozurTile stitchTarget, int localIndex, int targetIndex)
    {
        if (stitchTarget.IsTerrainLoaded)
            Copy(stitchTarget.TerrainColor, subject.TerrainColor);
        if (stitchTarget.IsWaterInfluenceAndShoreLoaded)
        {
            Copy(stitchTarget.WaterInfluence, subject.WaterInfluence);
            Copy(stitchTarget.ShoreDirection, subject.ShoreDirection);
        }
        if (stitchTarget.IsHeightLoaded)
        {
            Copy(stitchTarget.WaterHeight, subject.WaterHeight);
            Copy(stitchTarget.Height, subject.Height);
        }

        void Copy<T>(RasterArray<T> from, RasterArray<T> to)
            where T : struct => to.Data[localIndex] = from.Data[targetIndex];
    }

    /// <summary>A place to trace one stitch while the seams are looked into; it writes nothing.</summary>
    public static void LogStitch(string directionName, BuiltDozurTile subject, BuiltDozurTile stitchTarget) { }

    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var built = handle.Value;
        var (id, size) = (built.T.Id, built.MeshAxisSize);
        var (southWest, southEast) = (GetSouthEdge(0, size), GetSouthEdge(size - 1, size));
        var (northWest, northEast) = (GetNorthEdge(0, size), GetNorthEdge(size - 1, size));

        if (DoCorners)
        {
            StitchCorner("north west", id.North.West, northWest, southEast);
            StitchCorner("north east", id.North.East, northEast, southWest);
            StitchCorner("south west", id.South.West, southWest, northEast);
            StitchCorner("south east", id.South.East, southEast, northWest);
        }

        StitchEdge("north", id.North, GetNorthEdge, GetSouthEdge);
        StitchEdge("south", id.South, GetSouthEdge, GetNorthEdge);
        StitchEdge("west", id.West, GetWestEdge, GetEastEdge);
        StitchEdge("east", id.East, GetEastEdge, GetWestEdge);
        yield return built;

        void StitchCorner(string direction, MapTileId other, int ours, int theirs)
        {
            if (Find(other) is not { } neighbour)
                return;
            LogStitch(direction, built, neighbour);
            ApplyStitch(built, neighbour, ours, theirs);
        }

        void StitchEdge(string direction, MapTileId other, Func<int, int, int> ours, Func<int, int, int> theirs)
        {
            if (Find(other) is not { } neighbour)
                return;
            LogStitch(direction, built, neighbour);
            for (var i = 0; i < size; i++)
                ApplyStitch(built, neighbour, ours(i, size), theirs(i, size));
        }
    }

    private BuiltDozurTile? Find(MapTileId id) =>
        _dozurTileProvider.Built.TryGet(id, out var tile) == TryGetResult.Exists ? tile : null;
}
