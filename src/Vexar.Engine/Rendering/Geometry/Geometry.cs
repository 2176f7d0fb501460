namespace Vexar.Engine;

/// <summary>
/// A growing list of triangles that can be refilled every frame without allocating. It grows into buffers that other
/// geometries gave back with <see cref="Release"/>, so that what comes and goes in play does not allocate each time.
/// </summary>
public sealed class Geometry
{
    private const int LeastCapacity = 16;

    private Vertex[] _vertices = [];
    private int[] _indices = [];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>How many vertices it has room for before it grows.</summary>
    internal int VertexRoom => _vertices.Length;

    /// <summary>Changes with the content, so that unchanged triangles are not uploaded again.</summary>
    internal int Version { get; private set; }

    public void Clear()
    {
        (VertexCount, IndexCount) = (0, 0);
        Version++;
    }

    /// <summary>
    /// Empties it and gives its buffers back for other geometries to grow into, for when its owner goes. It can still
    /// be filled again afterwards.
    /// </summary>
    public void Release()
    {
        Clear();
        GiveBack(ref _vertices);
        GiveBack(ref _indices);
    }

    /// <summary>
    /// Lays by buffers of the sizes that new interface grows into, for a loading screen to call: the graphics of a level's
    /// first screens and pop-ups then grow into them instead of allocating in the middle of play.
    /// </summary>
    public static void LayBy()
    {
        // All are taken before any goes back, or a size that two rows ask for would only be stocked once.
        var vertices = new List<Vertex[]>();
        var indices = new List<int[]>();
        foreach (var (length, count) in Stock)
        {
            Take(vertices, length, count);
            // A graphic of quads has half as many indices again as vertices.
            Take(indices, length, count);
            Take(indices, 2 * length, count / 2);
        }
        vertices.ForEach(buffer => BufferPool<Vertex>.Shared.Return(buffer));
        indices.ForEach(buffer => BufferPool<int>.Shared.Return(buffer));

        static void Take<T>(List<T[]> taken, int length, int count)
        {
            for (var i = 0; i < count; i++)
                taken.Add(BufferPool<T>.Shared.Rent(length));
        }
    }

    // How many buffers of each length, as a fight's interface asked for them, with room beside them for the card of a
    // lesson, whose text takes one of 256 vertices.
    private static readonly (int Length, int Count)[] Stock =
    [
        (16, 96),
        (32, 64),
        (64, 48),
        (128, 24),
        (256, 10),
        (512, 8),
    ];

    /// <summary>
    /// Makes room for so many vertices and indices in all, for a caller that knows how many it will add: it takes one
    /// buffer of each kind from the pool, where adding one at a time would take each size on the way up.
    /// </summary>
    public void Reserve(int vertices, int indices)
    {
        if (vertices > _vertices.Length)
            Grow(ref _vertices, vertices);
        if (indices > _indices.Length)
            Grow(ref _indices, indices);
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(in Vertex vertex)
    {
        if (VertexCount == _vertices.Length)
            Grow(ref _vertices, VertexCount + 1);
        _vertices[VertexCount] = vertex;
        Version++;
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
            Grow(ref _indices, IndexCount + 3);
        _indices[IndexCount] = a;
        _indices[IndexCount + 1] = b;
        _indices[IndexCount + 2] = c;
        IndexCount += 3;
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
        if (VertexCount + other.VertexCount > _vertices.Length)
            Grow(ref _vertices, VertexCount + other.VertexCount);
        if (IndexCount + other.IndexCount > _indices.Length)
            Grow(ref _indices, IndexCount + other.IndexCount);
        other.Vertices.CopyTo(_vertices.AsSpan(VertexCount));
        other.Indices.CopyTo(_indices.AsSpan(IndexCount));
        (VertexCount, IndexCount) = (VertexCount + other.VertexCount, IndexCount + other.IndexCount);
        foreach (ref var index in _indices.AsSpan(firstIndex, IndexCount - firstIndex))
            index += firstVertex;
        Version++;
    }

    /// <summary>Gives the vertices for changing in place.</summary>
    public Span<Vertex> EditVertices()
    {
        Version++;
        return _vertices.AsSpan(0, VertexCount);
    }

    private static void Grow<T>(ref T[] buffer, int least)
    {
        var larger = BufferPool<T>.Shared.Rent(Math.Max(least, Math.Max(LeastCapacity, buffer.Length * 2)));
        buffer.AsSpan().CopyTo(larger);
        GiveBack(ref buffer);
        buffer = larger;
    }

    private static void GiveBack<T>(ref T[] buffer)
    {
        // The pool takes back only the sizes that it hands out; a copy made with its template may be any other.
        if (buffer.Length >= LeastCapacity && BitOperations.IsPow2(buffer.Length))
            BufferPool<T>.Shared.Return(buffer);
        buffer = [];
    }
}
