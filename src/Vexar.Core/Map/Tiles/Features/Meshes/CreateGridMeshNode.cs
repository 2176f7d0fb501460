/*
 * Builds a square grid of vertices across the tile, each at the height its source gives there plus
 * a fixed offset, and joins them with two triangles per cell. The feature's points are not read.
 * The triangle loops rely on the order in which the vertex loops add their points, with X
 * outermost.
 */
namespace Vexar.Core.Map;

/// <summary>Lays a sheet over the whole tile, whatever the feature's outline.</summary>
public sealed class CreateGridMeshNode(
    HeightSource heightSource,
    int samples,
    Vector3 vertexOffset,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    private readonly HeightSource _heightSource = heightSource;
    /// <summary>
    /// Vertices along one side; it takes at least 2 to make a cell, since the positions are divided
    /// by one less.
    /// </summary>
    private readonly int _samples = samples;
    private readonly Vector3 _vertexOffset = vertexOffset;

    public float GetHeight(BuiltDozurTile p, float x, float z) => _heightSource.GetHeight(p, x, z);

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        var (mesh, built) = (handle.Value.MeshData, handle.Context.Built);
        mesh.RestartSubMeshes();
        mesh.Normals.Clear();
        var (side, last) = (built.T.WorldScale, _samples - 1);
        // Sized at once, rather than doubling their way up for every new feature.
        mesh.Vertices.EnsureCapacity(mesh.Vertices.Count + _samples * _samples);
        mesh.Normals.EnsureCapacity(_samples * _samples);
        mesh.Uvs[0].EnsureCapacity(_samples * _samples);
        mesh.Triangles[0].EnsureCapacity(6 * last * last);
        for (var x = 0; x <= last; x++)
        for (var z = 0; z <= last; z++)
        {
            var (u, v) = ((float)x / last, (float)z / last);
            mesh.Vertices.Add(
                new Vector3(side * (u - 0.5f), GetHeight(built, u, v), side * (v - 0.5f)) + _vertexOffset
            );
            mesh.Normals.Add(Vector3.UnitY);
            // Texture coordinates are grid steps, not fractions, so they advance by 1 per cell.
            mesh.Uvs[0].Add(new(x, z));
        }

        for (var z = 0; z < last; z++)
        for (var x = 0; x < last; x++)
        {
            // The vertex at (x, z) has index z + x * samples. With 4 samples, the cell at x 1, z 2
            // has corner 6 and opposite 11, giving triangles 6, 7, 11 and 6, 11, 10.
            var corner = z + x * _samples;
            var opposite = corner + _samples + 1;
            mesh.Triangles[0].AddRange(corner, corner + 1, opposite, corner, opposite, opposite - 1);
        }
        return handle.Value;
    }
}
