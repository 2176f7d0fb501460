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

    protected ExtrusionKind Kind => extrusionType;

    protected sealed override void Apply(IVectorFeaturePipeSubject handle)
    {
        var mesh = handle.Value.MeshData;
        if (mesh.Vertices.Count == 0 || handle.Context.Feature.Points.Count == 0)
            return;
        var (bottom, top) = Measure(handle.Context);
        var wallHeight = top - bottom;
        if (geometryType != ExtrusionShape.SideOnly && Kind != ExtrusionKind.None)
            wallHeight += GenerateRoofMesh(mesh, top);
        if (geometryType != ExtrusionShape.RoofOnly)
            GenerateWallMesh(mesh, wallHeight);
    }

    /// <summary>Where the walls begin and end above the base, in scene units.</summary>
    protected abstract (float Bottom, float Top) Measure(VectorFeaturePipeContext context);

    private static void GenerateWallMesh(MeshData mesh, float height)
    {
        var drop = new Vector3(0, -height, 0);
        for (var i = 0; i < mesh.Edges.Count; i += 2)
        {
            var (p, q) = (mesh.Vertices[mesh.Edges[i]], mesh.Vertices[mesh.Edges[i + 1]]);
            var (first, width) = (mesh.Vertices.Count, Vector3.Distance(p, q));
            mesh.Vertices.AddRange(p, q, p + drop, q + drop);
            mesh.Normals.AddRange(Enumerable.Repeat(Vector3.Cross(q - p, drop).Normalized, 4));
            mesh.Tangents.AddRange(Enumerable.Repeat(new Vector4((q - p).Normalized, 0), 4));
            mesh.Uvs[0].AddRange(new Vector2(0, 0), new(width, 0), new(0, -height), new(width, -height));
            mesh.FirstTriangles.AddRange(first, first + 1, first + 2, first + 1, first + 3, first + 2);
        }
    }

    /// <summary>Lifts the vertices, and returns how much longer the walls must be to reach the lowest ground.</summary>
    private float GenerateRoofMesh(MeshData mesh, float height)
    {
        var (lowest, highest) = (mesh.Vertices.Min(v => v.Y), mesh.Vertices.Max(v => v.Y));
        for (var i = 0; i < mesh.Vertices.Count; i++)
        {
            var ground = Kind switch
            {
                ExtrusionKind.MinHeight => lowest,
                ExtrusionKind.MaxHeight => highest,
                _ => mesh.Vertices[i].Y,
            };
            mesh.Vertices[i] = mesh.Vertices[i].WithHeight(ground + height);
        }
        return Kind == ExtrusionKind.MaxHeight ? highest - lowest : 0;
    }
}
