namespace Vexar.Core.Presentation;

/// <summary>The quad on which a shader draws a status ring around the screen.</summary>
public sealed class ScreenMandalaMesh : Component, IBaked, IDisposable
{
    private static readonly Vector2[] Corners = [new(0, 1), new(1, 1), new(0, 0), new(1, 0)];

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

    [NotCopied]
    private Rect _builtRect;

    [ShowOnly, NotCopied]
    internal int _vertCount,
        _triCount;

    public bool ShowLog => _showLog;

    public bool AlwaysShowLog => false;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>Cheap enough to call each frame: the quad is rebuilt only when its rectangle has changed.</summary>
    public void RefreshMesh()
    {
        var rect = _t.Rect;
        if (_mesh is not null && rect == _builtRect)
            return;

        _builtRect = rect;
        _mesh ??= new($"{Name}_mesh");
        // A growing ring changes its rectangle in every frame, so the corners are worked out where they cost nothing.
        Span<Vector3> corners = stackalloc Vector3[Corners.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = _builtRect.PointAt(Corners[i]).WithZ(0);
        _mesh.SetVertices(corners);
        corners.Fill(Vector3.UnitZ);
        _mesh.SetNormals(corners);
        for (var channel = 0; channel < Mesh.UvChannelCount; channel++)
            _mesh.SetUvs(channel, Corners);
        _mesh.SetTriangles([1, 2, 0, 1, 3, 2]);
        (_vertCount, _triCount) = (4, 6);
        _canvasRenderer.Mesh = _mesh;
        _canvasRenderer.Redraw();
    }

    public void ClearMesh()
    {
        if (ShowLog)
            Log.Info($"{nameof(ScreenMandalaMesh)}::ClearMesh");
        _mesh?.Destroy();
        _canvasRenderer.Mesh = _mesh = null;
    }

    public void Dispose()
    {
        if (ShowLog)
            Log.Info($"{nameof(ScreenMandalaMesh)}::Dispose");
        ClearMesh();
    }
}
