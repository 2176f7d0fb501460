namespace Vexar.Core.Presentation;

/// <summary>Wraps a tube with pointed ends around a shared line.</summary>
public sealed class SharedLineVolumeMeshBehaviour : BakedBehaviour, IDisposable
{
    [BakeLocal]
    internal MeshRenderer _meshFilter = null!;

    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;

    /// <summary>Shows the tube from inside.</summary>
    internal bool _generateInvertedMesh;
    internal int _radialPointCount = 6;

    /// <summary>Whether the points are pulled back toward their rest, and how far, from 0 to 1.</summary>
    internal bool _applyPosNormalization;
    internal float _posNormalizationCoefficient;
    internal float _scaleMulti = 1;
    internal Curve _baseXScale = Curve.Constant(1);
    internal Curve _baseYScale = Curve.Constant(1);

    [NotCopied]
    private Mesh? _meshFab;
    private Vector3[] _vertices = [];

    // Set by a build and by a request; the refresh of each frame runs either way.
    [ShowOnly, NotCopied]
    internal bool _needsMeshRefresh;

    public int ZCount { get; private set; } = -1;
    public int RCount { get; private set; } = -1;
    public bool HasMesh => _meshFab is not null;

    public void InstantiateMesh()
    {
        Dispose();
        var fault =
            _lineRef.IsMissing() ? null
            : _lineRef.PosCount < 3 ? "Length"
            : _radialPointCount < 3 ? nameof(_radialPointCount)
            : null;
        if (_lineRef.IsMissing())
        {
            Log.Error($"{nameof(SharedLineVolumeMeshBehaviour)}::InstantiateMesh failed, _lineRef is null");
            return;
        }
        if (fault is not null)
        {
            Log.Error($"{nameof(SharedLineVolumeMeshBehaviour)}::InstantiateMesh failed, {fault} must be 3+");
            return;
        }

        (ZCount, RCount) = (_lineRef.PosCount, _radialPointCount);
        var ringVertices = RCount * (ZCount - 2);
        _vertices = new Vector3[ringVertices + 2];
        Vector2[] uvs =
        [
            .. Enumerable
                .Range(0, ringVertices)
                .Select(v => new Vector2((float)(v % RCount) / RCount, Progress(v / RCount))),
            new(0.5f, 0),
            new(0.5f, 1),
        ];
        _meshFilter.SharedMesh = _meshFab = new($"{Name}_line_volume_mesh");
        _meshFab.SetVertices(_vertices);
        _meshFab.SetUvs(0, uvs);
        _meshFab.SetTriangles([.. Triangles().SelectMany(Wind)]);
        _needsMeshRefresh = true;
        RefreshMesh();
    }

    public void ScheduleMeshRefresh() => _needsMeshRefresh = true;

    public void RefreshMesh()
    {
        if (_meshFab is null)
            return;

        for (var ring = 0; ring < ZCount - 2; ring++)
        {
            var centre = GetPos(ring + 1);
            var radii = new Vector3(GetXScale(Progress(ring)), GetYScale(Progress(ring)), 0) * _scaleMulti;
            for (var i = 0; i < RCount; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / RCount);
                _vertices[IndexOf(ring, i)] = centre + radii * new Vector3(-sin, cos, 0);
            }
        }

        (_vertices[^2], _vertices[^1]) = (GetPos(0), GetPos(_lineRef.PosCount - 1));
        _meshFab.SetVertices(_vertices);
        _meshFab.ComputeNormals();
    }

    public float GetXScale(float zProg) =>
        _baseXScale.Evaluate(zProg) * (_lineRef.IsMissing() ? 1 : _lineRef.XScale.Evaluate(zProg));

    public float GetYScale(float zProg) =>
        _baseYScale.Evaluate(zProg) * (_lineRef.IsMissing() ? 1 : _lineRef.YScale.Evaluate(zProg));

    public Vector3 GetPos(int i) =>
        _applyPosNormalization
            ? Vector3.Mix(_lineRef.Pos[i], _lineRef.GetBasePos(i), _posNormalizationCoefficient)
            : _lineRef.Pos[i];

    public void Dispose()
    {
        _meshFab?.Destroy();
        _meshFab = null;
    }

    protected override void OnWake() => InstantiateMesh();

    protected override void OnStep() => RefreshMesh();

    protected override void OnDestroy() => Dispose();

    private IEnumerable<(int, int, int)> Triangles()
    {
        var lastRing = ZCount - 3;
        for (var ring = 0; ring < lastRing; ring++)
        {
            for (var i = 0; i < RCount; i++)
            {
                yield return (IndexOf(ring, i), IndexOf(ring + 1, i + 1), IndexOf(ring + 1, i));
                yield return (IndexOf(ring, i), IndexOf(ring, i + 1), IndexOf(ring + 1, i + 1));
            }
        }

        for (var i = 0; i < RCount; i++)
        {
            yield return (_vertices.Length - 2, IndexOf(0, i + 1), IndexOf(0, i));
            yield return (IndexOf(lastRing, i), IndexOf(lastRing, i + 1), _vertices.Length - 1);
        }
    }

    private int[] Wind((int A, int B, int C) t) => _generateInvertedMesh ? [t.A, t.C, t.B] : [t.A, t.B, t.C];

    private int IndexOf(int ring, int i) => ring * RCount + i % RCount;

    private float Progress(int ring) => (ring + 1f) / ZCount;
}
