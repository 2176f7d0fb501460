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
    internal float _radiusPow = 0.5f;
    internal int _vertCountRadial = 6;
    internal int _vertCountDepth = 3;
    internal float _armAnimScale = 0.1f;
    internal float _armAnimRadialSpeed = 1;
    internal float _armAnimDepthSpeed = 1;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];

    [field: NotCopied]
    public Mesh? Mesh { get; private set; }

    public void InitMesh()
    {
        var fault =
            _vertCountRadial < 3 ? "_vertCountRadial must be greater than 2"
            : _vertCountDepth < 2 ? "_vertCountDepth must be greater than 1"
            : null;
        if (fault is not null)
        {
            Log.Error($"{nameof(LoadingMesh)}::InitMesh @ \"{Name}\" {fault}");
            return;
        }

        Array.Resize(ref _vertices, _vertCountDepth * _vertCountRadial);
        Array.Resize(ref _normals, _vertices.Length);
        List<Vector2> uvs = [];
        List<int> triangles = [];
        for (var d = 0; d < _vertCountDepth; d++)
        {
            for (var r = 0; r < _vertCountRadial; r++)
            {
                var (radial, depth) = (GetRadialProg(r), GetDepthProg(d));
                _vertices[IndexOf(r, d)] = _spline.EvalCatmullRomLs(depth) + GetRadialOffsetPos(radial, depth);
                uvs.Add(new(radial, depth));
                if (d > 0)
                    triangles.AddRange(IndexOf(r, d), IndexOf(r - 1, d - 1), IndexOf(r - 1, d));
                if (d < _vertCountDepth - 1)
                    triangles.AddRange(IndexOf(r, d), IndexOf(r + 1, d + 1), IndexOf(r + 1, d));
            }
        }

        _meshFilter.SharedMesh = Mesh ??= new($"{Name}_mesh");
        Mesh.SetVertices(_vertices);
        Mesh.SetUvs(0, [.. uvs]);
        Mesh.SetTriangles([.. triangles]);
        Mesh.ComputeNormals();
    }

    public void ClearMesh()
    {
        if (_meshFilter.SharedMesh == Mesh)
            _meshFilter.SharedMesh = null;
        Mesh?.Destroy();
        Mesh = null;
    }

    public float GetDepthProg(int depthIndex) => depthIndex / (_vertCountDepth - 1f);

    public float GetRadialProg(int radialIndex) => radialIndex / (_vertCountRadial - 1f);

    public Vector3 GetRadialOffsetPos(float radialProg, float depthProg) =>
        Quaternion.About(Vector3.UnitZ, radialProg * 360) * (Vector3.UnitY * RadiusAt(depthProg));

    /// <summary>A point on the rectangle, counter-clockwise from the top.</summary>
    public Vector3 GetCornerOffsetPos(float radialProg) =>
        radialProg switch
        {
            <= 0.125f => StartTopLeftLs,
            <= 0.375f => Vector3.Mix(StartTopLeftLs, StartBottomLeftLs, 4 * (radialProg - 0.125f)),
            <= 0.625f => Vector3.Mix(StartBottomLeftLs, StartBottomRightLs, 4 * (radialProg - 0.375f)),
            <= 0.875f => Vector3.Mix(StartBottomRightLs, StartTopRightLs, 4 * (radialProg - 0.625f)),
            _ => Vector3.Mix(StartTopRightLs, StartTopLeftLs, 2 * (radialProg - 0.875f)),
        };

    protected override void OnEnable()
    {
        if (AutoCreateAndDestroyMesh)
            InitMesh();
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

        for (var d = 0; d < _vertCountDepth; d++)
        {
            // A ring's last vertex repeats its first, which closes the seam.
            for (var r = 0; r < _vertCountRadial; r++)
                Wobble(IndexOf(r, d), GetRadialProg(r % (_vertCountRadial - 1)), GetDepthProg(d));
        }

        Mesh.SetVertices(_vertices);
        Mesh.SetNormals(_normals);
        _destinationT.LocalPosition = _spline.EvalCatmullRomLs(1);
    }

    private void Wobble(int vertex, float radial, float depth)
    {
        var noise = Noise.At(radial + FrameTime.Now * _armAnimRadialSpeed, depth + FrameTime.Now * _armAnimDepthSpeed);
        var offset = GetRadialOffsetPos(radial, depth) * RadiusAt(depth) * (1 + noise * _armAnimScale);
        var roundness = depth < _cornerLengthAsDepth ? depth / _cornerLengthAsDepth : 1;
        _vertices[vertex] = Vector3.Mix(
            GetCornerOffsetPos(radial),
            _spline.EvalCatmullRomLs(depth) + offset,
            roundness
        );
        _normals[vertex] = offset.Normalized;
    }

    private float RadiusAt(float depthProg) =>
        Maths.Mix(_radiusAtStart, _radiusAtEnd, MathF.Pow(depthProg, _radiusPow));

    private int IndexOf(int radial, int depth) =>
        (radial + _vertCountRadial) % _vertCountRadial + depth * _vertCountRadial;
}
