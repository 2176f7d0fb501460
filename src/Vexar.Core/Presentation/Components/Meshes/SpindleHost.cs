namespace Vexar.Core.Presentation;

/// <summary>Builds a flat chain of discs, each joined to the next by a triangle.</summary>
public sealed class SpindleHost : BakedBehaviour
{
    private static readonly Vector3 SpindleArm = Vector3.UnitX;

    [BakeLocal]
    internal MeshRenderer _renderer = null!;

    /// <summary>A disc's centre and the vertices of its rim.</summary>
    internal int _verticesPerPoint = 13;
    internal Vector3[] _points = [Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX];

    [NotCopied]
    private Mesh? _mesh;

    private int RimCount => Math.Max(_verticesPerPoint - 1, 2);

    public void DoMesh()
    {
        MeshPrepData data = new([], [], []);
        for (var point = 0; point < _points.Length; point++)
            DoPoint(point, data);
        for (var point = 1; point < _points.Length; point++)
            ConnectPoints(point - 1, point, data);

        _renderer.SharedMesh = _mesh ??= new($"{Name}_mesh");
        _mesh.Clear();
        _mesh.SetVertices([.. data.V]);
        _mesh.SetNormals([.. data.Norm]);
        _mesh.SetUvs(0, [.. data.V.Select(vertex => new Vector2(vertex.X, vertex.Z))]);
        _mesh.SetTriangles([.. data.Tri]);
    }

    public int GetPointFaceIndexForAngle(float outAngle) => Maths.Round(outAngle / 360 * RimCount);

    protected override void OnEnable() => DoMesh();

    protected override void OnDestroy() => _mesh?.Destroy();

    private void DoPoint(int point, MeshPrepData data)
    {
        var centre = data.V.Count;
        data.V.Add(_points[point]);
        data.Norm.Add(Vector3.UnitY);
        for (var i = 0; i < RimCount; i++)
        {
            var arm = Quaternion.About(Vector3.UnitY, 360f * i / RimCount) * SpindleArm;
            data.V.Add(_points[point] + arm);
            data.Norm.Add(arm);
            data.Tri.AddRange(centre, Rim(point, i), Rim(point, i + 1));
        }
    }

    private void ConnectPoints(int a, int b, MeshPrepData data)
    {
        var faceA = GetPointFaceIndexForAngle(Vector3.Angle(_points[b] - _points[a], SpindleArm));
        var faceB = GetPointFaceIndexForAngle(Vector3.Angle(_points[a] - _points[b], SpindleArm));
        data.Tri.AddRange(Rim(a, faceA + 1), Rim(a, faceA), Rim(b, faceB + 1));
    }

    private int Rim(int point, int index) => point * (RimCount + 1) + 1 + index % RimCount;

    private readonly record struct MeshPrepData(List<Vector3> V, List<Vector3> Norm, List<int> Tri);
}
