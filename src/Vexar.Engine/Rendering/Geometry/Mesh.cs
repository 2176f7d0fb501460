/*
 * Keeps positions, normals, tangents, colours, texture coordinates and triangle indices in
 * separate lists and merges them into one Geometry for drawing. Setters and the Compute methods
 * write only to the lists and mark the geometry stale; the next read of Geometry rebuilds it, so a
 * run of edits costs one rebuild. The box is cached likewise and dropped when the positions are
 * set. The positions decide the vertex count, so vertices and triangles must be in place before
 * normals or tangents are computed, and the first texture channel too for tangents.
 */
using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>Vertices and one or more lists of triangles (sub-meshes). Front faces wind clockwise.</summary>
/// <remarks>Setters copy what they are given. A channel that is too short is filled with its default.</remarks>
public sealed class Mesh : EngineObject
{
    public const int UvChannelCount = 3;

    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector4> _tangents = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector4>[] _uvs =
    [
        [],
        [],
        [],
    ];
    /// <summary>
    /// One sub-mesh exists from the start, so the default index 0 of GetTriangles and SetTriangles
    /// works on a new mesh.
    /// </summary>
    private readonly List<List<int>> _subMeshes =
    [
        [],
    ];
    private readonly Geometry _geometry = new();
    /// <summary>
    /// Starts false because the lists and the geometry are both empty then. Code that changes a
    /// list without Replace or Zeroed must set it, or Geometry goes on giving the old triangles.
    /// </summary>
    private bool _isGeometryStale;
    private Bounds? _bounds;

    public Mesh(string name = "mesh") => Name = name;

    public int VertexCount => _vertices.Count;
    /// <summary>
    /// A view of the list's own storage, as are the other spans given out here; take it again after
    /// a setter, which may move that storage.
    /// </summary>
    public ReadOnlySpan<Vector3> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(_normals);
    public ReadOnlySpan<Vector4> Tangents => CollectionsMarshal.AsSpan(_tangents);
    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(_colors);

    /// <summary>The box around the vertices. It follows them by itself.</summary>
    public Bounds Bounds => _bounds ??= Bounds.Around(Vertices);

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            // Only one of the two steps has an effect: growing leaves nothing to remove, and
            // shrinking skips the loop and drops the last lists with their triangles.
            while (_subMeshes.Count < value)
                _subMeshes.Add([]);
            _subMeshes.RemoveRange(value, _subMeshes.Count - value);
            _isGeometryStale = true;
        }
    }

    /// <summary>The mesh as it is drawn: the triangles of all sub-meshes, one list after the other.</summary>
    public Geometry Geometry
    {
        get
        {
            if (_isGeometryStale)
                RebuildGeometry();
            return _geometry;
        }
    }

    public ReadOnlySpan<int> GetTriangles(int subMesh = 0) => CollectionsMarshal.AsSpan(_subMeshes[subMesh]);

    public ReadOnlySpan<Vector4> GetUvs(int channel) => CollectionsMarshal.AsSpan(_uvs[channel]);

    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        Replace(_vertices, vertices);
        _bounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals) => Replace(_normals, normals);

    public void SetTangents(ReadOnlySpan<Vector4> tangents) => Replace(_tangents, tangents);

    public void SetColors(ReadOnlySpan<Color> colors) => Replace(_colors, colors);

    /// <summary>
    /// The sub-mesh must exist already, so raise SubMeshCount first. One or two indices left over
    /// at the end stay in the list but are not drawn.
    /// </summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0) => Replace(_subMeshes[subMesh], indices);

    public void SetUvs(int channel, ReadOnlySpan<Vector4> uvs) => Replace(_uvs[channel], uvs);

    public void SetUvs(int channel, ReadOnlySpan<Vector2> uvs)
    {
        // Sized at once, so that a new mesh's channel grows once rather than doubling its way up.
        var list = _uvs[channel];
        CollectionsMarshal.SetCount(list, uvs.Length);
        var values = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < uvs.Length; i++)
            values[i] = new Vector4(uvs[i], 0, 0);
        _isGeometryStale = true;
    }

    /// <summary>Empties the mesh, leaving one sub-mesh without triangles.</summary>
    public void Clear()
    {
        // Also drops the cached box and marks the geometry stale, which covers the lists cleared
        // directly below.
        SetVertices([]);
        _normals.Clear();
        _tangents.Clear();
        _colors.Clear();
        foreach (var channel in _uvs)
            channel.Clear();
        // Comes before the clearing of list 0, which would fail if the count had been set to zero.
        SubMeshCount = 1;
        _subMeshes[0].Clear();
    }

    public Mesh Copy()
    {
        // The sub-mesh lists have to be there before SetTriangles indexes them. The box and the
        // geometry are not copied, since the copy derives its own.
        var copy = new Mesh(Name) { SubMeshCount = SubMeshCount };
        copy.SetVertices(Vertices);
        copy.SetNormals(Normals);
        copy.SetTangents(Tangents);
        copy.SetColors(Colors);
        for (var channel = 0; channel < UvChannelCount; channel++)
            copy.SetUvs(channel, GetUvs(channel));
        for (var subMesh = 0; subMesh < SubMeshCount; subMesh++)
            copy.SetTriangles(GetTriangles(subMesh), subMesh);
        return copy;
    }

    /// <summary>Gives each vertex the mean direction of its faces, weighted by their areas.</summary>
    public void ComputeNormals()
    {
        var normals = Zeroed(_normals);
        foreach (var indices in _subMeshes)
            for (var i = 0; i + 2 < indices.Count; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                // The cross product is twice as long as the triangle's area, so plain adding gives
                // the weighting. Corners (0,0,0), (0,1,0), (1,0,0), clockwise when looking along
                // z, give (0,0,-1), towards the viewer.
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        // A vertex without faces, or whose faces cancel out, has no direction to normalize and
        // gets straight up instead of NaN.
        foreach (ref var normal in normals)
            normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
    }

    /// <summary>Points each tangent along the growing first texture coordinate.</summary>
    public void ComputeTangents()
    {
        var tangents = Zeroed(_tangents);
        foreach (var indices in _subMeshes)
            for (var i = 0; i + 2 < indices.Count; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var toB = At(_uvs[0], b, default) - At(_uvs[0], a, default);
                var toC = At(_uvs[0], c, default) - At(_uvs[0], a, default);
                var along = (_vertices[b] - _vertices[a]) * toC.Y - (_vertices[c] - _vertices[a]) * toB.Y;
                // Only the sign of the determinant is used, so mirrored coordinates still point
                // along growing u and a zero determinant divides nothing. With edges (0,1,0) and
                // (1,0,0) and uv steps (0,1) and (1,0), along is (-1,0,0), the determinant is -1
                // and the result is (1,0,0).
                var face = new Vector4(along * MathF.CopySign(1, toB.X * toC.Y - toC.X * toB.Y), 0);
                tangents[a] += face;
                tangents[b] += face;
                tangents[c] += face;
            }
        foreach (ref var tangent in tangents)
            tangent = (tangent.LengthSquared() > 0 ? Vector4.Normalize(tangent) : Vector4.UnitX) with { W = 1 };
    }

    /// <summary>Where a sub-mesh lies among the indices of <see cref="Geometry"/>.</summary>
    public (int First, int Count) GetIndexRange(int subMesh)
    {
        var first = 0;
        for (var i = 0; i < subMesh; i++)
            first += WholeIndexCount(i);
        return (first, WholeIndexCount(subMesh));
    }

    /// <summary>
    /// Leaves out an incomplete last triangle, as RebuildGeometry does, so that the ranges match
    /// the built indices. Lists of 7 and 6 indices give the second sub-mesh the range (6, 6).
    /// </summary>
    private int WholeIndexCount(int subMesh) => _subMeshes[subMesh].Count / 3 * 3;

    private protected override void TearDown()
    {
        base.TearDown();
        _geometry.Release();
    }

    private void RebuildGeometry()
    {
        _isGeometryStale = false;
        _geometry.Clear();
        var indexCount = 0;
        foreach (var subMesh in _subMeshes)
            indexCount += subMesh.Count / 3 * 3;
        _geometry.Reserve(_vertices.Count, indexCount);
        for (var i = 0; i < _vertices.Count; i++)
            _geometry.AddVertex(
                new Vertex(_vertices[i], At(_colors, i, Color.White), At(_uvs[0], i, default).AsVector2())
                {
                    Normal = At(_normals, i, Vector3.UnitY),
                    Uv1 = At(_uvs[1], i, default),
                    Uv2 = At(_uvs[2], i, default),
                }
            );
        // Indices go in unshifted because all sub-meshes share the one vertex list.
        foreach (var indices in _subMeshes)
            for (var i = 0; i + 2 < indices.Count; i += 3)
                _geometry.AddTriangle(indices[i], indices[i + 1], indices[i + 2]);
    }

    private void Replace<T>(List<T> channel, ReadOnlySpan<T> values)
    {
        channel.Clear();
        channel.AddRange(values);
        _isGeometryStale = true;
    }

    private Span<T> Zeroed<T>(List<T> channel)
    {
        // SetCount can leave old values in the list, so they are cleared before faces are summed
        // into them.
        CollectionsMarshal.SetCount(channel, VertexCount);
        var values = CollectionsMarshal.AsSpan(channel);
        values.Clear();
        _isGeometryStale = true;
        return values;
    }

    private static T At<T>(List<T> channel, int index, T fallback) => index < channel.Count ? channel[index] : fallback;
}
