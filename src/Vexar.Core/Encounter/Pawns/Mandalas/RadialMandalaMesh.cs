namespace Vexar.Core.Encounter;

/// <summary>Builds the flat arc of one ring, centred on the top of a circle and facing +z. Its "diameters" are radii.</summary>
public sealed class RadialMandalaMesh : Component
{
    internal MeshRenderer _filter = null!;

    private Mesh? _mesh;
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Vector2[] _radialUvs = [];
    private int[] _triangles = [];

    public int RadialPointCount { get; set; } = 11;

    /// <summary>The arc's length in degrees.</summary>
    public float RadialCoverage { get; set; } = 120;

    public float TotalMaxDiameter { get; set; } = 1;
    public float TotalMinDiameter { get; set; } = 0.5f;
    public float MaxDiameter { get; set; } = 1;
    public float MinDiameter { get; set; } = 0.8f;

    public void RefreshMesh()
    {
        RefreshWorkingSize();
        RefreshWorkingVals();
        RefreshMeshDataWithWorkingVals();
    }

    public void ClearMesh()
    {
        _mesh?.Destroy();
        _filter.SharedMesh = _mesh = null;
    }

    private void RefreshWorkingSize()
    {
        Array.Resize(ref _vertices, 2 * RadialPointCount);
        Array.Resize(ref _normals, 2 * RadialPointCount);
        Array.Resize(ref _uvs, 2 * RadialPointCount);
        Array.Resize(ref _radialUvs, 2 * RadialPointCount);
        Array.Resize(ref _triangles, 6 * Math.Max(RadialPointCount - 1, 0));
    }

    // Switches for following the build of the ring in the log; off in play.
    public bool ShowBuildVertexLog { get; set; }
    public bool ShowBuildUvLog { get; set; }
    public bool ShowBuildTriLog { get; set; }

    private void RefreshWorkingVals()
    {
        var band = TotalMaxDiameter - TotalMinDiameter;
        for (var i = 0; i < RadialPointCount; i++)
        {
            var t = (float)i / Math.Max(RadialPointCount - 1, 1);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians((t - 0.5f) * RadialCoverage));
            var outward = new Vector3(-sin, cos, 0);
            var (inner, outer) = (2 * i, 2 * i + 1);
            (_vertices[inner], _vertices[outer]) = (outward * MinDiameter, outward * MaxDiameter);
            _normals[inner] = Vector3.Normalize(Vector3.UnitZ + outward);
            _normals[outer] = Vector3.Normalize(Vector3.UnitZ - outward);
            (_uvs[inner], _uvs[outer]) = (new(t, 0), new(t, 1));
            _radialUvs[inner] = new(t, (MinDiameter - TotalMinDiameter) / band);
            _radialUvs[outer] = new(t, (MaxDiameter - TotalMinDiameter) / band);
            LogBuild(i, (t - 0.5f) * RadialCoverage, outward, inner, outer, band);
            if (i == RadialPointCount - 1)
                break;
            ReadOnlySpan<int> segment = [outer, inner + 2, inner, outer, outer + 2, inner + 2];
            segment.CopyTo(_triangles.AsSpan(6 * i));
            if (ShowBuildTriLog)
                Log.Info(string.Format("{0}::{1} tri @ {2}", nameof(RadialMandalaMesh), nameof(RefreshWorkingVals), i));
        }
    }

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
                        _uvs[inner],
                        _uvs[outer],
                        _radialUvs[inner],
                        _radialUvs[outer]
                    )
            );
    }

    private void RefreshMeshDataWithWorkingVals()
    {
        _mesh ??= new($"{Name}_mesh");
        _mesh.SetVertices(_vertices);
        _mesh.SetUvs(0, _uvs);
        _mesh.SetUvs(1, _uvs);
        _mesh.SetUvs(2, _radialUvs);
        _mesh.SetNormals(_normals);
        _mesh.SetTriangles(_triangles);
        _filter.SharedMesh = _mesh;
    }
}
