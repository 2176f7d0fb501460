using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>A growing list of triangles that can be refilled every frame without allocating.</summary>
public sealed class Geometry
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;
    public int IndexCount => _indices.Count;
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Changes with the content, so that unchanged triangles are not uploaded again.</summary>
    internal int Version { get; private set; }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        Version++;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(in Vertex vertex)
    {
        _vertices.Add(vertex);
        Version++;
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        Version++;
    }

    /// <summary>Adds two triangles from four corners in clockwise order.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var first = AddVertex(a);
        AddVertex(b);
        AddVertex(c);
        AddVertex(d);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>
    /// Adds one point of a ribbon: a vertex either side of it, at <paramref name="along"/> in u and 0 and 1 in v, joined
    /// to the pair before unless it starts the ribbon.
    /// </summary>
    public void AddRibbonPoint(Vector3 point, Vector3 side, Color color, float along, bool joinsPrevious)
    {
        var corner = AddVertex(new Vertex(point - side, color, new Vector2(along, 0)));
        AddVertex(new Vertex(point + side, color, new Vector2(along, 1)));
        if (!joinsPrevious)
            return;
        AddTriangle(corner - 2, corner - 1, corner + 1);
        AddTriangle(corner - 2, corner + 1, corner);
    }

    /// <summary>Adds a rectangle in the plane z = 0 that faces backwards, towards a viewer looking along z.</summary>
    public void AddRect(Rect rect, Rect uv, Color color) =>
        AddQuad(
            new Vertex(new(rect.Left, rect.Bottom, 0), color, new(uv.Left, uv.Bottom)),
            new Vertex(new(rect.Left, rect.Top, 0), color, new(uv.Left, uv.Top)),
            new Vertex(new(rect.Right, rect.Top, 0), color, new(uv.Right, uv.Top)),
            new Vertex(new(rect.Right, rect.Bottom, 0), color, new(uv.Right, uv.Bottom))
        );

    /// <summary>Adds all the triangles of another geometry.</summary>
    public void Append(Geometry other)
    {
        var (firstVertex, firstIndex) = (VertexCount, IndexCount);
        _vertices.AddRange(other.Vertices);
        _indices.AddRange(other.Indices);
        foreach (ref var index in CollectionsMarshal.AsSpan(_indices)[firstIndex..])
            index += firstVertex;
        Version++;
    }

    /// <summary>Gives the vertices for changing in place.</summary>
    public Span<Vertex> EditVertices()
    {
        Version++;
        return CollectionsMarshal.AsSpan(_vertices);
    }
}
