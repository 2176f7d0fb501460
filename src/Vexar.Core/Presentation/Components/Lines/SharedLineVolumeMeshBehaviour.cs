/*
 * Builds a closed tube mesh around the points of a SharedLineRefBehaviour and reshapes it as the
 * line moves. The first and last points become the tips, and each point between them gets a ring
 * of vertices. On waking, InstantiateMesh fixes the counts, sizes the working arrays, writes the
 * triangles and hands a new mesh to the renderer. Each step then runs RefreshMesh, which rewrites
 * positions through WriteRings and leaves triangles and UVs as built. A change in the number of
 * points therefore needs InstantiateMesh again before the next step.
 */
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
    /// <summary>
    /// Read only by InstantiateMesh, which needs at least 3 and copies it to _wRCount, so a new
    /// value takes effect at the next build.
    /// </summary>
    internal int _radialPointCount = 6;

    /// <summary>Whether the points are pulled back toward their rest, and how far, from 0 to 1.</summary>
    internal bool _applyPosNormalization;
    internal float _posNormalizationCoefficient;
    /// <summary>
    /// Multiplies both radii in WriteRings on top of the curves; the line's own ScaleMult is not
    /// read here.
    /// </summary>
    internal float _scaleMulti = 1;
    internal Curve _baseXScale = Curve.Constant(1);
    internal Curve _baseYScale = Curve.Constant(1);

    internal bool _showFabVertexLog;

    public EngineGizmoDrawProtocol DrawVertexGizmos = EngineGizmoDrawProtocol.WhenSelected;
    public EngineGizmoDrawProtocol DrawNormalsGizmos = EngineGizmoDrawProtocol.WhenSelected;

    /// <summary>
    /// The counts of the last successful build, -1 before the first. WriteRings loops by them, so
    /// they have to match the lengths of the arrays below.
    /// </summary>
    [ShowOnly, NotCopied]
    private int _wZCount = -1,
        _wRCount = -1,
        _wVertCount = -1,
        _wTriCount = -1;

    [ShowOnly, NotCopied]
    private Vector3[] _wVerts = [];

    [ShowOnly, NotCopied]
    private Vector2[] _wUvs = [];

    [ShowOnly, NotCopied]
    private int[] _wTris = [];

    [ShowOnly, NotCopied]
    private Mesh? _meshFab;

    // Set by a build and by a request; the refresh of each frame runs either way.
    [ShowOnly, NotCopied]
    internal bool _needsMeshRefresh;

    public int ZCount => _wZCount;
    public int RCount => _wRCount;
    public bool HasMesh => _meshFab is not null;

    /// <summary>The working vertices, and the built mesh's normals while there is one, each as its protocol says.</summary>
    public void DrawGizmos(bool isSelected) =>
        MeshGizmos.Draw(
            Transform,
            _wVerts,
            _meshFab is { } mesh ? mesh.Normals : [],
            (isSelected ? DrawVertexGizmos.PassesDrawGizmoSelected() : DrawVertexGizmos.PassesDrawGizmo()),
            _meshFab is not null
                && (isSelected ? DrawNormalsGizmos.PassesDrawGizmoSelected() : DrawNormalsGizmos.PassesDrawGizmo())
        );

    public void InstantiateMesh()
    {
        var fault =
            _lineRef.IsMissing() ? "::InstantiateMesh failed, _lineRef is null"
            : _lineRef.PosCount < 3 ? "::InstantiateMesh failed, Length must be 3+"
            : _radialPointCount < 3 ? "::InstantiateMesh failed, _radialPointCount must be 3+"
            : null;
        if (fault is not null)
        {
            Log.Error(nameof(SharedLineVolumeMeshBehaviour) + fault);
            // Drops the mesh of an earlier build too, so HasMesh turns false and RefreshMesh does
            // nothing until a build succeeds.
            Dispose();
            return;
        }

        (_wZCount, _wRCount) = (_lineRef.PosCount, _radialPointCount);
        // With 5 points and 6 radial vertices there are 3 rings, so 6 * 3 + 2 = 20 vertices. The 2
        // bands between the rings take 72 indices and the two caps 36, together 6 * 6 * 3 = 108.
        var (zc, rc) = (_wZCount, _wRCount);
        (_wVertCount, _wTriCount) = (rc * (zc - 2) + 2, 6 * rc * (zc - 2));
        (_wVerts, _wUvs, _wTris) = (new Vector3[_wVertCount], new Vector2[_wVertCount], new int[_wTriCount]);

        WriteRings();
        for (var k = 0; k < zc - 2; k++)
        for (var i = 0; i < rc; i++)
            _wUvs[IndexOf(k, i)] = new((float)i / rc, Progress(k));

        // With 3 points there is one ring and no band, so this loop writes nothing and the two
        // caps make the whole body.
        for (var k = 0; k < zc - 3; k++)
        for (var i = 0; i < rc; i++)
        {
            var (a, b, c, d) = (IndexOf(k, i), IndexOf(k + 1, i), IndexOf(k + 1, i + 1), IndexOf(k, i + 1));
            // Each quad takes six indices: with 6 radial vertices, side 2 of band 1 starts at 6 *
            // (6 * 1 + 2) = 48.
            var first = 6 * (rc * k + i);
            Triangle(first, "triA", a, c, b);
            Triangle(first + 3, "triB", a, d, c);
        }

        var (start, end, lastRing) = (_wVertCount - 2, _wVertCount - 1, zc - 3);
        for (int i = 0, t = 6 * rc * (zc - 3); i < rc; i++, t += 6)
        {
            if (_showFabVertexLog)
                Log.Info(
                    $"{nameof(SharedLineVolumeMeshBehaviour)}::InstantiateMesh firstCapTriI {t} firstCapVertStart {start} "
                        + $"lastCapTriI {t + 3} lastCapVertStart {IndexOf(lastRing, i)}"
                );
            // The two caps list their ring vertices in opposite orders, because they close
            // opposite ends and both must wind the same way as the sides.
            Triangle(t, null, start, IndexOf(0, i + 1), IndexOf(0, i));
            Triangle(t + 3, null, IndexOf(lastRing, i), IndexOf(lastRing, i + 1), end);
        }
        _wUvs[start] = new(0.5f, 0);
        _wUvs[end] = new(0.5f, 1);

        var mesh = new Mesh($"{Name}_line_volume_mesh");
        mesh.SetVertices(_wVerts);
        // Zeroes of the right length, replaced when ComputeNormals works the normals out from the
        // triangles, which have to be set before it runs.
        mesh.SetNormals(new Vector3[_wVertCount]);
        mesh.SetUvs(0, _wUvs);
        mesh.SetTriangles(_wTris);
        // A live line draws a mesh of its own; a template shares the one it was authored with.
        _meshFilter.SetRelevantMesh(mesh);
        // The old mesh goes only after the renderer has been handed the new one.
        _meshFab?.Destroy();
        _meshFab = mesh;
        _meshFab.ComputeNormals();
        _meshFab.ComputeTangents();
        _needsMeshRefresh = true;
    }

    public void ScheduleMeshRefresh() => _needsMeshRefresh = true;

    public void RefreshMesh()
    {
        if (_meshFab is null)
            return;

        WriteRings();
        _meshFab.SetVertices(_wVerts);
        _meshFab.ComputeNormals();
        _meshFab.ComputeTangents();
    }

    /// <summary>
    /// The tube's own curve times the line's; a missing line counts as 1.
    /// </summary>
    public float GetXScale(float zProg) =>
        _baseXScale.Evaluate(zProg) * (_lineRef.IsMissing() ? 1 : _lineRef.XScale.Evaluate(zProg));

    public float GetYScale(float zProg) =>
        _baseYScale.Evaluate(zProg) * (_lineRef.IsMissing() ? 1 : _lineRef.YScale.Evaluate(zProg));

    /// <summary>
    /// GetBasePos keeps the live z, so the pull moves a point only sideways. With a live x of 2, a
    /// resting x of 0 and a coefficient of 0.25, x becomes 1.5.
    /// </summary>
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

    // The rings and the two tips, from the line as it stands, with the counts of the build.
    private void WriteRings()
    {
        for (var k = 0; k < _wZCount - 2; k++)
        {
            // Point 0 is a tip, so ring k sits on point k + 1.
            var centre = GetPos(k + 1);
            var radii = new Vector3(GetXScale(Progress(k)), GetYScale(Progress(k)), 0) * _scaleMulti;
            for (var i = 0; i < _wRCount; i++)
            {
                // Vertex 0 lies toward +y and the ring turns toward -x. The radii have no z, so a
                // ring stays flat in the object's xy plane however the line bends.
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / _wRCount);
                _wVerts[IndexOf(k, i)] = centre + radii * new Vector3(-sin, cos, 0);
            }
        }
        (_wVerts[^2], _wVerts[^1]) = (GetPos(0), GetPos(_lineRef.PosCount - 1));
    }

    // An inside-out tube has every triangle, its tips' too, wound the other way.
    private void Triangle(int first, string? label, int a, int b, int c)
    {
        if (_generateInvertedMesh)
            (b, c) = (c, b);
        (_wTris[first], _wTris[first + 1], _wTris[first + 2]) = (a, b, c);
        if (label is not null && _showFabVertexLog)
            Log.Info($"{label} {first} = {a}-{b}-{c}");
    }

    /// <summary>
    /// The wrap joins the last side to the first: with 6 radial vertices, ring 1 and i = 6 give 6,
    /// that ring's first vertex.
    /// </summary>
    private int IndexOf(int ring, int i) => ring * _wRCount + i % _wRCount;

    /// <summary>
    /// With 5 points the three rings get 0.2, 0.4 and 0.6, which serve both as their v coordinate
    /// and as the place where the scale curves are read.
    /// </summary>
    private float Progress(int ring) => Maths.Clamp01((ring + 1f) / _wZCount);
}
