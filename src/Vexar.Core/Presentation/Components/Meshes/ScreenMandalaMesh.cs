namespace Vexar.Core.Presentation;

/// <summary>The quad on which a shader draws a status ring around the screen.</summary>
public sealed class ScreenMandalaMesh : Component, IBaked, IDisposable
{
    private const string MeshSuffix = "_mesh";

    private static readonly Vector2[] Corners = [new(0, 1), new(1, 1), new(0, 0), new(1, 0)];
    private static readonly int[] Triangles = [1, 2, 0, 1, 3, 2];

    /// <summary>The outer and inner extent of the whole ring.</summary>
    public float TotalMaxY = 1,
        TotalMinY = 0.5f;

    /// <summary>The outer and inner extent of its filled part.</summary>
    public float MaxY = 1,
        MinY = 0.8f;

    [BakeLocal]
    internal UiTransform _t = null!;

    [BakeLocal]
    internal MeshGraphic _canvasRenderer = null!;

    internal bool _showLog;

    [NotCopied]
    private Mesh? _mesh;

    // The quad that a refresh has just thrown away, emptied, to be built again at once in place of a new one.
    [NotCopied]
    private Mesh? _thrownAway;

    [ShowOnly, NotCopied]
    internal int _vertCount,
        _triCount;

    public bool ShowLog => _showLog;

    public bool AlwaysShowLog => false;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>Throws the last quad away and builds a new one over the rectangle as it is now.</summary>
    /// <remarks>
    /// The ring refreshes in every frame. Nothing but this component and its renderer ever holds the quad, so the one
    /// thrown away is emptied and built again rather than destroyed and made anew: it shows, logs and names itself as a
    /// new one would, and a fight does not make a mesh for every ring in every frame.
    /// </remarks>
    public void RefreshMesh()
    {
        Clear(keepForReuse: true);
        var rect = _t.Rect;
        var mesh = _thrownAway ?? new($"{Name}{MeshSuffix}");
        _thrownAway = null;
        if (!IsNamedAfter(mesh, Name))
            mesh.Name = $"{Name}{MeshSuffix}";
        // The corners are worked out where they cost nothing.
        Span<Vector3> corners = stackalloc Vector3[Corners.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = rect.PointAt(Corners[i]).WithZ(0);
        mesh.SetVertices(corners);
        for (var channel = 0; channel < Mesh.UvChannelCount; channel++)
            mesh.SetUvs(channel, Corners);
        corners.Fill(Vector3.UnitZ);
        mesh.SetNormals(corners);
        mesh.SetTriangles(Triangles);
        (_vertCount, _triCount) = (4, 6);
        _mesh = mesh;
        _canvasRenderer.Mesh = _mesh;
        _canvasRenderer.Redraw();
    }

    public void ClearMesh() => Clear(keepForReuse: false);

    public void Dispose()
    {
        if (ShowLog)
            Log.Info($"{nameof(ScreenMandalaMesh)}::Dispose");
        ClearMesh();
    }

    private void Clear(bool keepForReuse)
    {
        if (ShowLog)
            Log.Info($"{nameof(ScreenMandalaMesh)}::ClearMesh");
        if (keepForReuse && _mesh is { IsDestroyed: false } mesh)
        {
            mesh.Clear();
            _thrownAway = mesh;
        }
        else
            _mesh?.Destroy();
        _canvasRenderer.Mesh = _mesh = null;
    }

    // Compared piece by piece, so that a refresh in every frame makes no new string.
    private static bool IsNamedAfter(Mesh mesh, string name) =>
        mesh.Name.Length == name.Length + MeshSuffix.Length
        && mesh.Name.StartsWith(name, StringComparison.Ordinal)
        && mesh.Name.EndsWith(MeshSuffix, StringComparison.Ordinal);
}
