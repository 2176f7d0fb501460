namespace Vexar.Core.Map;

/// <summary>Gives a new mesh the heights and normals of the finished meshes around it, wherever they share a vertex.</summary>
public sealed class TileSeamSolver(MapMasterParams mapParams, IMapAtlasReadable<Mesh> meshAtlas)
{
    // Edges before corners, because the last write wins.
    private static readonly (int East, int North)[] Neighbours =
    [
        (0, -1),
        (0, 1),
        (-1, 0),
        (1, 0),
        (-1, -1),
        (1, -1),
        (-1, 1),
        (1, 1),
    ];

    public void Process(Mesh localMesh, MapTileId tileId)
    {
        var n = mapParams.TileMeshSize;
        var (vertices, normals) = (localMesh.Vertices.ToArray(), localMesh.Normals.ToArray());
        foreach (var (east, north) in Neighbours)
        {
            if (
                meshAtlas.TryGet(new(tileId.Z, tileId.X + east, tileId.Y - north), out var neighbour)
                != TryGetResult.Exists
            )
                continue;
            for (var i = 0; i < vertices.Length; i++)
            {
                // The same point, counted in the neighbour's grid.
                var (x, z) = (i % n - east * (n - 1), i / n - north * (n - 1));
                if (x >= 0 && x < n && z >= 0 && z < n)
                    (vertices[i].Y, normals[i]) = (neighbour.Vertices[x + z * n].Y, neighbour.Normals[x + z * n]);
            }
        }

        localMesh.SetVertices(vertices);
        localMesh.SetNormals(normals);
    }
}
