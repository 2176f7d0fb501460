namespace Vexar.Assets;

/// <summary>Composes one flat-shaded mesh from simple shapes, so that a whole prop or grove is a single draw.</summary>
public sealed partial class MeshBuilder
{
    // Rounding makes the normals of one plane equal.
    private const float NormalSteps = 1024;

    private readonly List<(Vector3 Position, Vector3 Normal, Paint Paint)> _corners = [];
    private Matrix4x4 _group = Matrix4x4.Identity;
    private Matrix4x4 _placement = Matrix4x4.Identity;

    /// <summary>Sets where the shapes that follow stand.</summary>
    public MeshBuilder At(Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        _placement =
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Quaternion.FromEuler(euler))
            * Matrix4x4.CreateTranslation(position)
            * _group;
        return this;
    }

    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>Adds a part at the present placement. Inside it, <c>At</c> counts from there.</summary>
    public MeshBuilder Group(Action<MeshBuilder> part) => Group(Matrix4x4.Identity, part);

    /// <summary>Adds a part and its mirror image across x: eyes, horns, arms.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> part) => Group(part).Group(Matrix4x4.CreateScale(-1, 1, 1), part);

    /// <summary>Repeats a part evenly around the y axis: petals, legs, standing stones.</summary>
    public MeshBuilder Around(int count, Action<MeshBuilder> part)
    {
        for (var i = 0; i < count; i++)
            Group(Matrix4x4.CreateRotationY(MathF.Tau * i / count), part);
        return this;
    }

    /// <summary>Adds a triangle whose corners run clockwise as seen from the front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Paint paint)
    {
        (a, b, c) = (
            Vector3.Transform(a, _placement),
            Vector3.Transform(b, _placement),
            Vector3.Transform(c, _placement)
        );
        if (_placement.GetDeterminant() < 0)
            (b, c) = (c, b);
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-16f)
            return this;
        normal = Vector3.Round(Vector3.Normalize(normal) * NormalSteps) / NormalSteps;
        _corners.AddRange((a, normal, paint), (b, normal, paint), (c, normal, paint));
        return this;
    }

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Paint paint) =>
        Triangle(a, b, c, paint).Triangle(a, c, d, paint);

    /// <summary>Turns an outline of (radius, height) points, listed from the bottom up, around the y axis.</summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> outline, int sides, Paint paint)
    {
        for (var ring = 0; ring + 1 < outline.Length; ring++)
        for (var side = 0; side < sides; side++)
        {
            var (low, high) = (outline[ring], outline[ring + 1]);
            Quad(Turned(low, side), Turned(high, side), Turned(high, side + 1), Turned(low, side + 1), paint);
        }
        return this;

        Vector3 Turned(Vector2 point, int side)
        {
            var (sin, cos) = MathF.SinCos((side + 0.5f) / sides * MathF.Tau);
            return new Vector3(point.X * cos, point.Y, point.X * sin);
        }
    }

    /// <summary>A closed column standing on the origin; with a top radius of 0, a cone.</summary>
    public MeshBuilder Column(float bottomRadius, float topRadius, float height, int sides, Paint paint) =>
        Lathe([new(0, 0), new(bottomRadius, 0), new(topRadius, height), new(0, height)], sides, paint);

    /// <summary>A ball around the origin. With two bands it is a gem.</summary>
    public MeshBuilder Ball(float radius, int sides, int bands, Paint paint)
    {
        var outline = new Vector2[bands + 1];
        for (var band = 0; band <= bands; band++)
        {
            var (sin, cos) = float.SinCosPi((float)band / bands);
            outline[band] = new Vector2(sin, -cos) * radius;
        }
        return Lathe(outline, sides, paint);
    }

    /// <summary>A box standing on the origin.</summary>
    public MeshBuilder Box(Vector3 size, Paint paint)
    {
        var placement = _placement;
        _placement = Matrix4x4.CreateScale(size) * placement;
        Column(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 1, 4, paint);
        _placement = placement;
        return this;
    }

    /// <summary>Level ground around the origin, in cells. The horizon bends only at vertices, so keep cells small.</summary>
    public MeshBuilder Ground(Vector2 size, float cellSize, Paint paint)
    {
        var cells = Vector2.Max(Vector2.Round(size / cellSize), Vector2.One);
        for (var x = 0; x < cells.X; x++)
        for (var z = 0; z < cells.Y; z++)
            Quad(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1), Corner(x + 1, z), paint);
        return this;

        Vector3 Corner(int x, int z) => new((x / cells.X - 0.5f) * size.X, 0, (z / cells.Y - 0.5f) * size.Y);
    }

    public Mesh Build(string name)
    {
        // Faces in one plane share their corners: vertices are what a software renderer pays most for.
        var corners = _corners.Distinct().ToList();
        var indices = corners.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        var mesh = new Mesh(name);
        mesh.SetVertices([.. corners.Select(corner => corner.Position)]);
        mesh.SetNormals([.. corners.Select(corner => corner.Normal)]);
        mesh.SetColors([.. corners.Select(corner => corner.Paint.Color)]);
        mesh.SetUvs(1, [.. corners.Select(corner => corner.Paint.Dye)]);
        mesh.SetUvs(2, [.. corners.Select(corner => new Vector4(corner.Paint.Emission, corner.Paint.Glow))]);
        mesh.SetTriangles([.. _corners.Select(corner => indices[corner])]);
        return mesh;
    }

    private MeshBuilder Group(Matrix4x4 local, Action<MeshBuilder> part)
    {
        var outer = (_group, _placement);
        _group = _placement = local * _placement;
        part(this);
        (_group, _placement) = outer;
        return this;
    }
}
