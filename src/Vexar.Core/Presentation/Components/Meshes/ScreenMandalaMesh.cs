namespace Vexar.Core.Presentation;

/// <summary>The quad on which a shader draws a status ring around the screen.</summary>
public sealed class ScreenMandalaMesh : Component, IBaked, IDisposable
{
    private const string MeshSuffix = "_mesh";
    private const int QuadVertices = 4,
        QuadIndices = 6;

    [BakeLocal]
    internal UiTransform _t = null!;

    [BakeLocal]
    internal MeshGraphic _canvasRenderer = null!;

    /// <summary>The outer and inner extent of the whole ring.</summary>
    public float TotalMaxY = 1,
        TotalMinY = 0.5f;

    /// <summary>The outer and inner extent of its filled part.</summary>
    public float MaxY = 1,
        MinY = 0.8f;

    [NotCopied]
    private Mesh? _mesh;

    // The quad that a refresh has just thrown away, emptied, to be built again at once in place of a new one.
    [NotCopied]
    private Mesh? _thrownAway;

    [ShowOnly, NotCopied]
    internal int _vertCount,
        _triCount;

    // Filled anew by every refresh; a copy of the ring starts with arrays of its own.
    [NotCopied]
    private Vector3[] _wVertices = [],
        _wNormals = [];

    [NotCopied]
    private Vector2[] _wUvs = [],
        _wFillUvs = [],
        _wRadialUvs = [];

    [NotCopied]
    private int[] _wTris = [];

    internal bool _showLog;

    public bool ShowLog => _showLog;

    public bool AlwaysShowLog => false;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>Throws the last quad away and builds a new one over the rectangle as it is now.</summary>
    /// <remarks>
    /// The ring refreshes in every frame. Nothing but this component and its renderer ever holds the quad, so the one
    /// thrown away is emptied and built again rather than destroyed and made anew: it shows, logs and names itself as a
    /// new one would, and a fight does not make a mesh for every ring in every frame, which would more than double
    /// what a frame of battle allocates.
    /// </remarks>
    public void RefreshMesh()
    {
        Clear(keepForReuse: true);
        WorkingMeshArrays.Fit(ref _wVertices, QuadVertices);
        WorkingMeshArrays.Fit(ref _wNormals, QuadVertices);
        WorkingMeshArrays.Fit(ref _wUvs, QuadVertices);
        WorkingMeshArrays.Fit(ref _wFillUvs, QuadVertices);
        WorkingMeshArrays.Fit(ref _wRadialUvs, QuadVertices);
        WorkingMeshArrays.Fit(ref _wTris, QuadIndices);
        FillQuad(_t.Rect);
        (_vertCount, _triCount) = (QuadVertices, QuadIndices);

        var mesh = _mesh ??= TakeThrownAway() ?? new($"{Name}{MeshSuffix}");
        WorkingMeshArrays.PutMandala(mesh, _wVertices, _wUvs, _wFillUvs, _wRadialUvs, _wNormals, _wTris);
        _canvasRenderer.Mesh = mesh;
    }

    /// <summary>Destroys the quad, if there is one, and leaves the renderer with nothing to show.</summary>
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
        _canvasRenderer.Mesh = null;
        _mesh = null;
    }

    // Named again only when the object's name has changed, so that a refresh in every frame makes no new string.
    private Mesh? TakeThrownAway()
    {
        if (_thrownAway is not { } mesh)
            return null;
        _thrownAway = null;
        var named =
            mesh.Name.Length == Name.Length + MeshSuffix.Length
            && mesh.Name.StartsWith(Name, StringComparison.Ordinal)
            && mesh.Name.EndsWith(MeshSuffix, StringComparison.Ordinal);
        if (!named)
            mesh.Name = $"{Name}{MeshSuffix}";
        return mesh;
    }

    // The corners run top left, top right, bottom left, bottom right, and every channel takes the same corner
    // coordinates: the ring's shader works out the fill and the sweep from them.
    private void FillQuad(Rect rect)
    {
        (_wVertices[0], _wVertices[1]) = (new(rect.Left, rect.Top, 0), new(rect.Right, rect.Top, 0));
        (_wVertices[2], _wVertices[3]) = (new(rect.Left, rect.Bottom, 0), new(rect.Right, rect.Bottom, 0));
        for (var i = 0; i < QuadVertices; i++)
        {
            _wNormals[i] = Vector3.UnitZ;
            _wUvs[i] = _wFillUvs[i] = _wRadialUvs[i] = new(i % 2, i < 2 ? 1 : 0);
        }
        (_wTris[0], _wTris[1], _wTris[2]) = (1, 2, 0);
        (_wTris[3], _wTris[4], _wTris[5]) = (1, 3, 2);
    }
}
