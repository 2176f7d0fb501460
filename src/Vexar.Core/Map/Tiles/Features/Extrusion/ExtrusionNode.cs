namespace Vexar.Core.Map;

/// <summary>Lifts a feature's flat mesh into a roof, and hangs a wall from each edge of its outline.</summary>
public abstract class ExtrusionNode(
    ExtrusionKind extrusionType,
    ExtrusionShape geometryType,
    VectorFeaturePipePriority priority,
    IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    public const string DefaultHeightProperty = "height";

    private protected readonly ExtrusionKind _extrusionType = extrusionType;
    private protected readonly ExtrusionShape _geometryType = geometryType;

    // The wall height of the feature in hand; a roof levelled over uneven ground lengthens it.
    private protected float _height;

    // The base's vertices when the roof is raised, then the outline's entries when the walls are hung.
    private protected int _vertexCount;

    /// <summary>Whether there is a base to raise: a mesh already made, of a feature with an outline.</summary>
    private protected static bool HasBase(IVectorFeaturePipeSubject handle) =>
        handle.Value.MeshData.Vertices.Count > 0 && handle.Context.Feature.Points.Count > 0;

    /// <summary>Hangs a wall of the feature's height below each edge of the outline.</summary>
    protected virtual void GenerateWallMesh(MeshData md)
    {
        // Room for the walls is made whatever is built, as the base's vertices and the walls' share one list.
        md.Vertices.EnsureCapacity(md.Vertices.Count + 2 * md.Edges.Count);
        if (_geometryType == ExtrusionShape.RoofOnly)
            return;
        _vertexCount = md.Edges.Count;
        md.Normals.EnsureCapacity(md.Normals.Count + 2 * _vertexCount);
        var drop = new Vector3(0, -_height, 0);
        for (var i = 0; i < md.Edges.Count; i += 2)
        {
            var (p, q) = (md.Vertices[md.Edges[i]], md.Vertices[md.Edges[i + 1]]);
            var (first, width) = (md.Vertices.Count, Vector3.Distance(p, q));
            md.Vertices.AddRange(p, q, p + drop, q + drop);
            md.Normals.AddRange(Enumerable.Repeat(Vector3.Cross(q - p, drop).Normalized, 4));
            md.Tangents.AddRange(Enumerable.Repeat(new Vector4((q - p).Normalized, 0), 4));
            md.Uvs[0].AddRange(new Vector2(0, 0), new(width, 0), new(0, -_height), new(width, -_height));
            md.FirstTriangles.AddRange(first, first + 1, first + 2, first + 1, first + 3, first + 2);
        }
    }

    /// <summary>Lifts the vertices by the top height; levelling them at the highest ground lengthens the walls.</summary>
    protected virtual void GenerateRoofMesh(MeshData md, float minHeight, float maxHeight)
    {
        if (_geometryType == ExtrusionShape.SideOnly)
            return;
        _vertexCount = md.Vertices.Count;
        if (_extrusionType == ExtrusionKind.None || _vertexCount == 0)
            return;
        var (lowest, highest) = (md.Vertices.Min(v => v.Y), md.Vertices.Max(v => v.Y));
        for (var i = 0; i < md.Vertices.Count; i++)
        {
            var ground = _extrusionType switch
            {
                ExtrusionKind.MinHeight => lowest,
                ExtrusionKind.MaxHeight => highest,
                _ => md.Vertices[i].Y,
            };
            md.Vertices[i] = md.Vertices[i].WithHeight(ground + maxHeight);
        }
        if (_extrusionType == ExtrusionKind.MaxHeight)
            _height += highest - lowest;
    }
}
