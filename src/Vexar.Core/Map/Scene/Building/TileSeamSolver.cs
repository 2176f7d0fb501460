namespace Vexar.Core.Map;

/// <summary>Gives a new mesh the heights and normals of the finished meshes around it, wherever they share a vertex.</summary>
public sealed class TileSeamSolver(MapMasterParams mapParams, IMapAtlasReadable<Mesh> meshAtlas)
{
    // Edges before corners, because the last write wins.
    private static readonly (int East, int North, string Name)[] Neighbours =
    [
        (0, -1, "south"),
        (0, 1, "north"),
        (-1, 0, "west"),
        (1, 0, "east"),
        (-1, -1, "south-west"),
        (1, -1, "south-east"),
        (-1, 1, "north-west"),
        (1, 1, "north-east"),
    ];

    private Vector3[] _localPositions = [];
    private Vector3[] _localNormals = [];
    private Mesh? _target;

    public void Process(Mesh localMesh, MapTileId tileId)
    {
        var n = mapParams.TileMeshSize;
        (_localPositions, _localNormals) = (localMesh.Vertices.ToArray(), localMesh.Normals.ToArray());
        foreach (var (east, north, name) in Neighbours)
        {
            if (
                meshAtlas.TryGet(new(tileId.Z, tileId.X + east, tileId.Y - north), out var neighbour)
                != TryGetResult.Exists
            )
                continue;
            _target = neighbour;
            LogStitch(name);
            for (var i = 0; i < _localPositions.Length; i++)
            {
                // The same point, counted in the neighbour's grid.
                var (x, z) = (i % n - east * (n - 1), i / n - north * (n - 1));
                if (x >= 0 && x < n && z >= 0 && z < n)
                    StitchVertex(i, x + z * n);
            }
        }

        localMesh.SetVertices(_localPositions);
        localMesh.SetNormals(_localNormals);
        _target = null;
    }

    /// <summary>A place to trace each stitch while looking into seams; it writes nothing.</summary>
    public void LogStitch(string directionName) { }

    /// <summary>The new mesh takes the finished one's height and normal; the finished one is only read.</summary>
    public void StitchVertex(int localIndex, int targetIndex)
    {
        _localPositions[localIndex].Y = _target!.Vertices[targetIndex].Y;
        _localNormals[localIndex] = _target.Normals[targetIndex];
    }
}
