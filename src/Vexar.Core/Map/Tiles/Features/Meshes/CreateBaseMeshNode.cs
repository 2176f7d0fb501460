namespace Vexar.Core.Map;

/// <summary>Fills a feature's polygons. A clockwise ring begins a polygon, and any other is a hole in the last one.</summary>
public sealed class CreateBaseMeshNode(
    HeightSource heightSource,
    float addHeight,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    private readonly HeightSource _heightSource = heightSource;
    private readonly float _addHeight = addHeight;

    // The pair of points the winding test is looking at; one node fills one feature at a time.
    private Vector3 _v1;
    private Vector3 _v2;

    /// <summary>Whether a ring runs clockwise as seen from above, by the sign of twice its area.</summary>
    public bool IsClockwise(IReadOnlyList<Vector3> vertices)
    {
        var sum = 0.0;
        for (var i = 0; i < vertices.Count; i++)
        {
            (_v1, _v2) = (vertices[i], vertices[(i + 1) % vertices.Count]);
            sum += (_v2.X - _v1.X) * (_v2.Z + _v1.Z);
        }
        return sum > 0;
    }

    public float GetHeight(BuiltDozurTile p, float x, float z) =>
        _heightSource.GetHeight(p, x, z) + (_heightSource == HeightSource.WaterHeight ? 0 : _addHeight);

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        var mesh = handle.Value.MeshData;
        List<List<Vector3>> polygon = [];
        List<int> triangles = [];
        var polygonStart = mesh.Vertices.Count;
        foreach (var ring in handle.Context.Feature.Points.Where(ring => ring.Count > 2))
        {
            if (IsClockwise(ring))
                FinishPolygon();
            polygon.Add(ring);
            AddRing(mesh, ring, handle.Context);
        }

        if (polygon.Count == 0)
            return handle.Value;
        FinishPolygon();
        mesh.Triangles.Add(triangles);

        void FinishPolygon()
        {
            triangles.AddRange(Triangulation.Of(polygon).Select(index => index + polygonStart));
            polygon.Clear();
            polygonStart = mesh.Vertices.Count;
        }
        return handle.Value;
    }

    private void AddRing(MeshData mesh, List<Vector3> ring, VectorFeaturePipeContext context)
    {
        var start = mesh.Vertices.Count;
        mesh.Vertices.EnsureCapacity(start + ring.Count);
        mesh.Normals.EnsureCapacity(mesh.Normals.Count + ring.Count);
        mesh.Edges.EnsureCapacity(mesh.Edges.Count + 2 * ring.Count);
        foreach (var (i, point) in ring.Index())
        {
            mesh.Edges.AddRange(start + (i + 1) % ring.Count, start + i);
            mesh.Vertices.Add(context.ToObjectSpace(point).WithHeight(GetHeight(context.Built, point.X, point.Z)));
            mesh.Normals.Add(Vector3.UnitY);
            mesh.Tangents.Add(Vector4.UnitZ);
        }
        mesh.Uvs.Add(ring.ConvertAll(point => new Vector2(point.X, point.Z)));
    }
}
