/*
 * Builds a tunnel mesh of vertex rings along a spline and animates it every step. InitMesh checks
 * the settings, sizes the working arrays and writes positions, UVs and triangles; OnStep then
 * replaces only positions, normals and tangents, blending each vertex from the start rectangle
 * into a noisy ring through Wobble. The working arrays are shared by both, so InitMesh has to
 * succeed before a step can animate anything, and again after either vertex count changes.
 * Enabling and disabling build and clear the mesh while AutoCreateAndDestroyMesh is on; otherwise
 * the caller runs InitMesh and ClearMesh. The destination transform is kept at the spline's end.
 */
namespace Vexar.Core.Presentation;

/// <summary>A wobbling tunnel that starts as a rectangle and narrows along a spline toward a destination.</summary>
public sealed class LoadingMesh : BakedBehaviour
{
    public bool AutoCreateAndDestroyMesh = true;
    public Vector3 StartTopRightLs = new(1, 1, 0);
    public Vector3 StartBottomRightLs = new(1, -1, 0);
    public Vector3 StartBottomLeftLs = new(-1, -1, 0);
    public Vector3 StartTopLeftLs = new(-1, 1, 0);

    [BakeLocal]
    internal MeshRenderer _meshFilter = null!;

    [BakeLocal]
    internal Spline3 _spline = null!;

    [BakeChild]
    internal Transform _destinationT = null!;

    /// <summary>The share of the depth over which the rectangle turns into a ring.</summary>
    internal float _cornerLengthAsDepth = 0.25f;
    internal float _radiusAtStart = 1;
    internal float _radiusAtEnd = 0.1f;
    /// <summary>
    /// The exponent on depth in RadiusAt: below 1 the tunnel narrows mostly near its start, above 1
    /// mostly near its end.
    /// </summary>
    internal float _radiusPow = 0.5f;
    /// <summary>
    /// Includes the vertex that closes the ring on top of the first, so 6 gives 5 distinct
    /// directions.
    /// </summary>
    internal int _vertCountRadial = 6;
    internal int _vertCountDepth = 3;
    internal float _armAnimScale = 0.1f;
    internal float _armAnimRadialSpeed = 1;
    internal float _armAnimDepthSpeed = 1;
    internal bool _showInitLog;

    [field: NotCopied]
    public Mesh? Mesh { get; private set; }

    // The working arrays are made again only when their length changes.
    [NotCopied]
    private int _wVertCount;

    [NotCopied]
    private int _wTriCount;

    [NotCopied]
    private Vector3[] _wVertices = [];

    [NotCopied]
    private Vector3[] _wNormals = [];

    [NotCopied]
    private Vector2[] _wUvs = [];

    [NotCopied]
    private int[] _wTris = [];

    public bool ShowInitLog => _showInitLog;

    public bool AlwaysShowInitLog => false;

    public void InitMesh()
    {
        var fault =
            _meshFilter.IsMissing() ? " _meshFilter is null"
            : _vertCountRadial < 3 ? " _vertCountRadial must be greater than 2"
            : _vertCountDepth < 2 ? " _vertCountDepth must be greater than 1"
            : null;
        if (fault is not null)
        {
            Log.Error($"{nameof(LoadingMesh)}::InitMesh @ \"{Name}\"{fault}");
            // Leaves a mesh from an earlier call, and its arrays, untouched.
            return;
        }

        // An existing mesh is refilled rather than replaced. With 6 radial and 3 depth vertices it
        // takes 18 vertices and 6 * 2 * 6 = 72 indices.
        Mesh ??= new($"{Name}_mesh");
        (_wVertCount, _wTriCount) = (_vertCountDepth * _vertCountRadial, _vertCountRadial * (_vertCountDepth - 1) * 6);
        WorkingMeshArrays.Fit(ref _wVertices, _wVertCount);
        WorkingMeshArrays.Fit(ref _wNormals, _wVertCount);
        WorkingMeshArrays.Fit(ref _wUvs, _wVertCount);
        WorkingMeshArrays.Fit(ref _wTris, _wTriCount);

        // Runs on through both loops. Each vertex adds one triangle toward the ring before it and
        // one toward the ring after it, where there is one, which fills _wTris exactly.
        var tri = 0;
        for (var d = 0; d < _vertCountDepth; d++)
        {
            for (var r = 0; r < _vertCountRadial; r++)
            {
                var (radial, depth) = (GetRadialProg(r), GetDepthProg(d));
                var i = GetVertIndexForRadialAndDepth(r, d);
                if (ShowInitLog)
                    Log.Info($"{nameof(LoadingMesh)}::{nameof(InitMesh)} @ r: {r}, d: {d}, i: {i}");
                // A plain round tunnel without rectangle or noise; the next step overwrites these
                // positions.
                _wVertices[i] = _spline.EvalCatmullRomLs(depth) + GetRadialOffsetPos(radial, depth);
                _wUvs[i] = GetBaseUv(radial, depth);
                if (d > 0)
                {
                    // Wraps to the ring's last vertex, which lies in the same place as the first,
                    // so the triangles across the seam have no width.
                    var previous = r == 0 ? _vertCountRadial - 1 : r - 1;
                    if (ShowInitLog)
                        Log.Info($"{nameof(LoadingMesh)}::{nameof(InitMesh)} @ r: {r}, d: {d} tri shallow {tri}");
                    _wTris[tri++] = i;
                    _wTris[tri++] = GetVertIndexForRadialAndDepth(previous, d - 1);
                    _wTris[tri++] = GetVertIndexForRadialAndDepth(previous, d);
                }
                if (d < _vertCountDepth - 1)
                {
                    var next = r == _vertCountRadial - 1 ? 0 : r + 1;
                    if (ShowInitLog)
                        Log.Info($"{nameof(LoadingMesh)}::{nameof(InitMesh)} @ r: {r}, d: {d} tri deeper {tri}");
                    // This is one half of the quad between r and next. The other half is the
                    // shallow triangle that the vertex at next, d + 1 adds, so the two must keep
                    // matching diagonals and winding.
                    _wTris[tri++] = i;
                    _wTris[tri++] = GetVertIndexForRadialAndDepth(next, d + 1);
                    _wTris[tri++] = GetVertIndexForRadialAndDepth(next, d);
                }
            }
        }

        Mesh.SetVertices(_wVertices);
        Mesh.SetUvs(0, _wUvs);
        Mesh.SetTriangles(_wTris);
        // Normals come from the triangles and tangents from normals and UVs, so both follow the
        // data set above.
        Mesh.ComputeNormals();
        Mesh.ComputeTangents();
        _meshFilter.SharedMesh = Mesh;
    }

    public void ClearMesh()
    {
        // The renderer is emptied only if it still shows this mesh, so a mesh that something else
        // has put there stays.
        if (_meshFilter.Exists() && _meshFilter.SharedMesh == Mesh)
            _meshFilter.SharedMesh = null;
        Mesh?.Destroy();
        Mesh = null;
    }

    /// <summary>
    /// With 3 depth vertices the rings lie at 0, 0.5 and 1. A count of 1 would divide by zero,
    /// which InitMesh rules out.
    /// </summary>
    public float GetDepthProg(int depthIndex) => depthIndex / (_vertCountDepth - 1f);

    /// <summary>
    /// With 6 radial vertices the shares are 0, 0.2, 0.4, 0.6, 0.8 and 1, and the last is a full
    /// turn, back at the first.
    /// </summary>
    public float GetRadialProg(int radialIndex) =>
        radialIndex < _vertCountRadial - 1 ? radialIndex / (_vertCountRadial - 1f) : 1;

    public int GetVertIndexForRadialAndDepth(int radial, int depth) => radial + depth * _vertCountRadial;

    public Vector2 GetBaseUv(float radialProg, float depthProg) => new(radialProg, depthProg);

    /// <summary>
    /// The offset turns about the object's z axis, so a ring lies in its xy plane and does not tilt
    /// with the spline.
    /// </summary>
    public Vector3 GetRadialOffsetPos(float radialProg, float depthProg) =>
        Quaternion.About(Vector3.UnitZ, radialProg * 360) * (Vector3.UnitY * RadiusAt(depthProg));

    /// <summary>
    /// A point on the rectangle, counter-clockwise from the top. A share outside the turn falls on the top right corner,
    /// where the top edge begins.
    /// </summary>
    public Vector3 GetCornerOffsetPos(float radialProg) =>
        radialProg switch
        {
            >= 0 and <= 0.125f => StartTopLeftLs,
            >= 0.125f and <= 0.375f => Vector3.Mix(StartTopLeftLs, StartBottomLeftLs, 4 * (radialProg - 0.125f)),
            >= 0.375f and <= 0.625f => Vector3.Mix(StartBottomLeftLs, StartBottomRightLs, 4 * (radialProg - 0.375f)),
            >= 0.625f and <= 0.875f => Vector3.Mix(StartBottomRightLs, StartTopRightLs, 4 * (radialProg - 0.625f)),
            _ => Vector3.Mix(StartTopRightLs, StartTopLeftLs, 2 * (radialProg - 0.875f)),
        };

    protected override void OnEnable()
    {
        if (AutoCreateAndDestroyMesh)
            InitMesh();
        // Placed even when no mesh is built; the steps that follow place it by the Catmull-Rom
        // curve instead.
        _destinationT.LocalPosition = _spline.EvalLinearLs(1);
    }

    protected override void OnDisable()
    {
        if (AutoCreateAndDestroyMesh)
            ClearMesh();
    }

    protected override void OnStep()
    {
        if (Mesh is null)
            return;

        // The loops read the counts as they are now, while the arrays keep the length InitMesh
        // gave them.
        for (var d = 0; d < _vertCountDepth; d++)
        {
            // Stops one short because the noise at share 1 differs from that at share 0, and a
            // wobble of its own would pull the seam open.
            for (var r = 0; r < _vertCountRadial - 1; r++)
                Wobble(GetVertIndexForRadialAndDepth(r, d), GetRadialProg(r), GetDepthProg(d));
            // A ring's last vertex repeats its first, which closes the seam.
            var (first, last) = (
                GetVertIndexForRadialAndDepth(0, d),
                GetVertIndexForRadialAndDepth(_vertCountRadial - 1, d)
            );
            (_wVertices[last], _wNormals[last]) = (_wVertices[first], _wNormals[first]);
        }

        Mesh.SetVertices(_wVertices);
        Mesh.SetNormals(_wNormals);
        Mesh.ComputeTangents();
        _destinationT.LocalPosition = _spline.EvalCatmullRomLs(1);
    }

    /// <summary>
    /// At depth 0 the vertex lies exactly on the rectangle, whatever the spline and the noise say.
    /// With the default corners, a share of 0.25 is halfway down the left edge, at (-1, 0, 0).
    /// </summary>
    private void Wobble(int vertex, float radial, float depth)
    {
        // Time shifts the place where the noise is read, so the pattern drifts around and along
        // the tunnel at the two speeds.
        var noise = Noise.At(radial + FrameTime.Now * _armAnimRadialSpeed, depth + FrameTime.Now * _armAnimDepthSpeed);
        var offset = GetRadialOffsetPos(radial, depth) * RadiusAt(depth) * (1 + noise * _armAnimScale);
        // With a corner length of 0.25, depth 0.1 is 0.4 of the way to round. A length of 0 skips
        // the division and makes every ring fully round.
        var roundness = depth < _cornerLengthAsDepth ? depth / _cornerLengthAsDepth : 1;
        _wVertices[vertex] = Vector3.Mix(
            GetCornerOffsetPos(radial),
            _spline.EvalCatmullRomLs(depth) + offset,
            roundness
        );
        // Points away from the spline, even where the vertex is still partly on the rectangle.
        _wNormals[vertex] = offset.Normalized;
    }

    /// <summary>
    /// With the default settings, depth 0.25 gives a power of 0.5 and so a radius of 0.55, halfway
    /// from 1 to 0.1.
    /// </summary>
    private float RadiusAt(float depthProg) =>
        Maths.Mix(_radiusAtStart, _radiusAtEnd, MathF.Pow(depthProg, _radiusPow));
}
