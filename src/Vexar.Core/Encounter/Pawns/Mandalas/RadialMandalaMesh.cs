/*
 * Lays out a ring segment as pairs of inner and outer points and sends it to one mesh that is
 * reused between builds. RefreshMesh runs three steps in the order they need: it sizes the working
 * arrays, fills them from the properties, then puts them into the mesh. Setting a property
 * rebuilds nothing until those steps run again. The steps share the working arrays, in which point
 * i has its inner vertex at 2i and its outer one at 2i + 1.
 */
namespace Vexar.Core.Encounter;

/// <summary>Builds the flat arc of one ring, centred on the top of a circle and facing +z. Its "diameters" are radii.</summary>
public sealed class RadialMandalaMesh : Component, IBaked
{
    [BakeLocal]
    internal MeshRenderer _filter = null!;

    /// <summary>
    /// Counts both ends of the arc: 11 points over 120 degrees stand 12 degrees apart and bound 10
    /// segments.
    /// </summary>
    public int RadialPointCount { get; set; } = 11;

    /// <summary>The arc's length in degrees.</summary>
    public float RadialCoverage { get; set; } = 120;

    /// <summary>
    /// The two totals bound the band against which _wRadialUvs is measured. They have to differ,
    /// because their difference is a divisor there.
    /// </summary>
    public float TotalMaxDiameter { get; set; } = 1;
    public float TotalMinDiameter { get; set; } = 0.5f;
    public float MaxDiameter { get; set; } = 1;
    public float MinDiameter { get; set; } = 0.8f;

    private Mesh? _mesh;
    private int _vertCount;
    private int _triCount;
    private Vector3[] _wVertices = [];
    private Vector2[] _wUvs = [];
    private Vector2[] _wFillUvs = [];
    private Vector2[] _wRadialUvs = [];
    private Vector3[] _wNormals = [];

    // Two triangles for each segment, and six more that stay 0: one point fewer has a segment.
    private int[] _wTris = [];

    // Switches for following the build of the ring in the log; off in play.
    public bool ShowBuildVertexLog { get; set; }
    public bool ShowBuildUvLog { get; set; }
    public bool ShowBuildTriLog { get; set; }

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    public void RefreshMesh()
    {
        RefreshWorkingSize();
        RefreshWorkingVals();
        RefreshMeshDataWithWorkingVals();
    }

    /// <summary>
    /// Drops the reference along with the mesh, so that the next refresh makes a new one instead of
    /// filling a destroyed one.
    /// </summary>
    public void ClearMesh()
    {
        _mesh?.Destroy();
        _filter.SharedMesh = _mesh = null;
    }

    /// <summary>Makes the working arrays anew only when the point count has changed.</summary>
    public void RefreshWorkingSize()
    {
        _vertCount = 2 * RadialPointCount;
        WorkingMeshArrays.Fit(ref _wVertices, _vertCount);
        WorkingMeshArrays.Fit(ref _wUvs, _vertCount);
        WorkingMeshArrays.Fit(ref _wFillUvs, _vertCount);
        WorkingMeshArrays.Fit(ref _wRadialUvs, _vertCount);
        WorkingMeshArrays.Fit(ref _wNormals, _vertCount);
        // For 11 points this is 66 indices, of which the 10 segments fill 60. The last six all
        // name vertex 0, so their two triangles have no area.
        _triCount = 6 * RadialPointCount;
        WorkingMeshArrays.Fit(ref _wTris, _triCount);
    }

    public void RefreshWorkingVals()
    {
        if (RadialPointCount < 1)
            return;
        var band = TotalMaxDiameter - TotalMinDiameter;
        for (var i = 0; i < RadialPointCount; i++)
        {
            // A single point has no arc; it stands at the start of one.
            var t = (float)i / Math.Max(RadialPointCount - 1, 1);
            // With 120 degrees and 11 points, point 0 stands at -60, point 5 at 0 and point 10 at
            // 60.
            var angle = -RadialCoverage / 2 + t * RadialCoverage;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            // Angle 0 gives (0, 1, 0), the top of the circle. The sine is negated, so the arc runs
            // from the +x side to the -x side.
            var outward = new Vector3(-sin, cos, 0);
            var (inner, outer) = (2 * i, 2 * i + 1);
            (_wVertices[inner], _wVertices[outer]) = (outward * MinDiameter, outward * MaxDiameter);
            // Both normals lean 45 degrees from +z towards the middle of the ring: the inner
            // edge's outwards, the outer edge's inwards.
            _wNormals[inner] = (Vector3.UnitZ + outward).Normalized;
            _wNormals[outer] = (Vector3.UnitZ - outward).Normalized;
            (_wUvs[inner], _wUvs[outer]) = (new(t, 0), new(t, 1));
            (_wFillUvs[inner], _wFillUvs[outer]) = (new(t, 0), new(t, 1));
            // The other two sets run from 0 to 1 across this ring alone; this one places it within
            // the whole band. With the default radii the inner edge gets (0.8 - 0.5) / 0.5 = 0.6
            // and the outer edge 1.
            _wRadialUvs[inner] = new(t, (MinDiameter - TotalMinDiameter) / band);
            _wRadialUvs[outer] = new(t, (MaxDiameter - TotalMinDiameter) / band);
            // Has to follow the writes above, since the log reads the UVs back from the arrays.
            LogBuild(i, angle, outward, inner, outer, band);
            if (i == RadialPointCount - 1)
                break;
            // For i = 0 this is 1, 2, 0 and 1, 3, 2. Both triangles run counter-clockwise seen
            // from +z, and a change of order must keep that for both.
            ReadOnlySpan<int> segment = [outer, inner + 2, inner, outer, outer + 2, inner + 2];
            segment.CopyTo(_wTris.AsSpan(6 * i));
            if (ShowBuildTriLog)
                Log.Info(string.Format("{0}::{1} tri @ {2}", nameof(RadialMandalaMesh), nameof(RefreshWorkingVals), i));
        }
    }

    public void RefreshMeshDataWithWorkingVals()
    {
        if (_mesh is null)
        {
            _mesh = new($"{Name}_mesh");
            // The new mesh is filled before the renderer gets it; later refreshes refill the same
            // object, so the renderer needs no new assignment.
            Fill(_mesh);
            _filter.SharedMesh = _mesh;
        }
        else
            Fill(_mesh);
    }

    private void Fill(Mesh mesh) =>
        WorkingMeshArrays.PutMandala(mesh, _wVertices, _wUvs, _wFillUvs, _wRadialUvs, _wNormals, _wTris);

    private void LogBuild(int i, float angle, Vector3 outward, int inner, int outer, float band)
    {
        if (ShowBuildVertexLog)
            Log.Info(
                string.Format(
                    "{0}::{1} i: {2}, angle {3}, normal: {4}",
                    nameof(RadialMandalaMesh),
                    nameof(RefreshWorkingVals),
                    i,
                    angle,
                    outward
                )
            );
        if (ShowBuildUvLog)
            Log.Info(
                $"{nameof(RadialMandalaMesh)}::{nameof(RefreshWorkingVals)} "
                    + string.Format("usedDiameterSize: {0}, ", band)
                    + string.Format("innerDist: {0}, outerDist: {1}\n", MinDiameter, MaxDiameter)
                    + string.Format(
                        "uv {0}->{1}, uvRadial {2}->{3}",
                        _wUvs[inner],
                        _wUvs[outer],
                        _wRadialUvs[inner],
                        _wRadialUvs[outer]
                    )
            );
    }
}
