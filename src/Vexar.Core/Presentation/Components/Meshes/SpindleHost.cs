namespace Vexar.Core.Presentation;

/// <summary>Builds a flat chain of discs, each joined to the next by a triangle.</summary>
public sealed class SpindleHost : BakedBehaviour
{
    /// <summary>The rim's radius at angle 0, and the direction a connection is measured from.</summary>
    public static readonly Vector3 SpindleArm = Vector3.UnitX;

    [BakeLocal]
    internal MeshRenderer _renderer = null!;

    /// <summary>A disc's centre and the vertices of its rim.</summary>
    internal int _verticesPerPoint = 13;
    internal Vector3[] _points = [Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX];

    [NotCopied]
    private Mesh? _mesh;

    /// <summary>The lists a mesh is gathered in.</summary>
    public readonly record struct MeshPrepData(List<Vector3> V, List<Vector3> Norm, List<Vector2> Uv, List<int> Tri);

    public void DoMesh()
    {
        var data = new MeshPrepData([], [], [], []);
        for (var point = 0; point < _points.Length; point++)
            DoPoint(point, ref data);
        for (var point = 1; point < _points.Length; point++)
            ConnectPoints(point - 1, point, ref data);

        // Each build is a mesh of its own; the one built before goes with it.
        _mesh?.Destroy();
        _mesh = new($"{Name}_mesh");
        _mesh.SetVertices([.. data.V]);
        _mesh.SetNormals([.. data.Norm]);
        _mesh.SetUvs(0, [.. data.Uv]);
        _mesh.SetTriangles([.. data.Tri]);
        // A live chain draws a mesh of its own; a template shares the one it was authored with.
        _renderer.SetRelevantMesh(_mesh);
    }

    public void DoPoint(int pointIndex, ref MeshPrepData mesh)
    {
        var point = _points[pointIndex];
        mesh.V.Add(point);
        mesh.Norm.Add(Vector3.UnitY);
        mesh.Uv.Add(new(point.X, point.Z));
        var rimCount = _verticesPerPoint - 1;
        if (rimCount < 1)
            return;

        for (var i = 0; i < rimCount; i++)
        {
            var rim = point + Quaternion.About(Vector3.UnitY, (float)i / rimCount * 360) * SpindleArm;
            mesh.V.Add(rim);
            mesh.Norm.Add((rim - point).Normalized);
            mesh.Uv.Add(new(rim.X, rim.Z));
        }
        var first = GetSpindleStartForPointIndex(pointIndex);
        for (var i = 0; i < rimCount; i++)
            mesh.Tri.AddRange(first, first + i + 1, RimVertex(pointIndex, i + 1));
    }

    public void ConnectPoints(int aPointIndex, int bPointIndex, ref MeshPrepData mesh)
    {
        var (a, b) = (_points[aPointIndex], _points[bPointIndex]);
        var faceA = GetPointFaceIndexForAngle(UnsignedAngle(b - a, SpindleArm));
        var faceB = GetPointFaceIndexForAngle(UnsignedAngle(a - b, SpindleArm));
        mesh.Tri.AddRange(
            RimVertex(aPointIndex, faceA + 1),
            RimVertex(aPointIndex, faceA),
            RimVertex(bPointIndex, faceB + 1)
        );
    }

    public int GetPointFaceIndexForAngle(float outAngle) =>
        (int)MathF.Round(outAngle / 360 * (_verticesPerPoint - 1), MidpointRounding.ToEven);

    public int GetSpindleStartForPointIndex(int pointIndex) => pointIndex * _verticesPerPoint;

    public int GetRimStartForPointIndex(int pointIndex) => pointIndex * _verticesPerPoint + 1;

    public int GetSpindleEndForPointIndex(int pointIndex) => _verticesPerPoint * (pointIndex + 1) - 1;

    protected override void OnEnable() => DoMesh();

    protected override void OnDestroy() => _mesh?.Destroy();

    // Measured by the cosine, so that a connection at exactly half a face's width rounds the same way every time.
    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        return lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)) * 57.29578f;
    }

    // Rim vertex k of a spindle, with an index past the last wrapping to the first.
    private int RimVertex(int pointIndex, int k) => GetRimStartForPointIndex(pointIndex) + k % (_verticesPerPoint - 1);
}
