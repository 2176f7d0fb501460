namespace Vexar.Core.Map;

/// <summary>Makes the one flat square that stands in for every tile whose terrain is not built yet.</summary>
public sealed class DefaultTileMeshGenerator(MapMasterParams mapParams)
{
    private Mesh? _mesh;

    public Mesh Get() => _mesh ??= Create();

    private Mesh Create()
    {
        var half = mapParams.Tile.TileEngineScale / 2;
        var mesh = new Mesh("flat_tile");
        mesh.SetVertices([new(-half, 0, -half), new(half, 0, -half), new(-half, 0, half), new(half, 0, half)]);
        mesh.SetNormals([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        mesh.SetUvs(0, [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One]);
        mesh.SetTriangles([1, 0, 2, 3, 1, 2]);
        return mesh;
    }
}
