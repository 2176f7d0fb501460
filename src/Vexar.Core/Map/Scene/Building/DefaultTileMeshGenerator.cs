/*
 * Builds a flat square on the first Get and hands out that same mesh afterwards, so the renderers
 * given it share one object and none of them may alter it for itself.
 */
namespace Vexar.Core.Map;

/// <summary>Makes the one flat square that stands in for every tile whose terrain is not built yet.</summary>
public sealed class DefaultTileMeshGenerator(MapMasterParams mapParams)
{
    private readonly MapMasterParams _mapParams = mapParams;
    private Mesh _mesh = null!;
    private bool _hasCreatedMesh;

    public Mesh Get()
    {
        if (!_hasCreatedMesh)
            Create();
        return _mesh;
    }

    public void Create()
    {
        var half = _mapParams.Tile.TileEngineScale * 0.5f;
        _mesh = new Mesh("flat_tile");
        _mesh.SetVertices([new(-half, 0, -half), new(half, 0, -half), new(-half, 0, half), new(half, 0, half)]);
        _mesh.SetNormals([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        _mesh.SetUvs(0, [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One]);
        // Both triangles wind so that their cross product points up along +Y, in agreement with
        // the normals.
        _mesh.SetTriangles([1, 0, 2, 3, 1, 2]);
        _mesh.ComputeTangents();
        _hasCreatedMesh = true;
    }
}
