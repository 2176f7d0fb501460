using NetTopologySuite.Triangulate.Polygon;
using Planar = NetTopologySuite.Geometries;

namespace Vexar.Assets;

public sealed partial class MeshBuilder
{
    /// <summary>A cone standing on the origin; with four sides, a pyramid.</summary>
    public MeshBuilder Cone(float radius, float height, int sides, Paint paint) =>
        Column(radius, 0, height, sides, paint);

    /// <summary>A level disc around the origin, seen only from above.</summary>
    public MeshBuilder Disc(float radius, int sides, Paint paint) => Lathe([new(radius, 0), new(0, 0)], sides, paint);

    /// <summary>The upper half of a ball, standing on the origin.</summary>
    public MeshBuilder Dome(float radius, int sides, Paint paint) =>
        Lathe([new(0, 0), new(radius, 0), Polar(radius, 30), Polar(radius, 60), new(0, radius)], sides, paint);

    /// <summary>A column with rounded ends, standing on the origin.</summary>
    public MeshBuilder Capsule(float radius, float height, int sides, Paint paint)
    {
        var (waist, cap) = (radius * 0.7f, radius * 0.3f);
        return Lathe(
            [
                new(0, 0),
                new(waist, cap),
                new(radius, radius),
                new(radius, height - radius),
                new(waist, height - cap),
                new(0, height),
            ],
            sides,
            paint
        );
    }

    /// <summary>A pointed crystal standing on the origin.</summary>
    public MeshBuilder Crystal(float radius, float height, int sides, Paint paint) =>
        Lathe(
            [new(0, 0), new(radius * 0.75f, height * 0.15f), new(radius, height * 0.7f), new(0, height)],
            sides,
            paint
        );

    /// <summary>A level ring around the origin.</summary>
    public MeshBuilder Ring(float radius, float thickness, int sides, Paint paint)
    {
        var outline = new Vector2[6];
        for (var i = 0; i < outline.Length; i++)
            outline[i] = new Vector2(radius, 0) + Polar(thickness / 2, i % 5 * 72);
        return Lathe(outline, sides, paint);
    }

    /// <summary>A lumpy ball around the origin: a boulder, a bush, a cloud. The same seed gives the same lumps.</summary>
    public MeshBuilder Rock(float radius, int seed, Paint paint)
    {
        const int sides = 6;
        const int bands = 4;
        var dice = new Random(seed);
        var points = new Vector3[bands + 1, sides];
        for (var band = 0; band <= bands; band++)
        for (var side = 0; side < sides; side++)
        {
            var (ring, around) = (Polar(1, 180f * band / bands - 90), Polar(1, 360f * (side + band / 2f) / sides));
            var reach = radius * (band is 0 or bands ? 0.85f : 0.8f + 0.35f * dice.NextSingle());
            points[band, side] = new Vector3(around.X * ring.X, ring.Y, around.Y * ring.X) * reach;
        }
        for (var band = 0; band < bands; band++)
        for (var side = 0; side < sides; side++)
        {
            var next = (side + 1) % sides;
            Quad(points[band + 1, side], points[band + 1, next], points[band, next], points[band, side], paint);
        }
        return this;
    }

    /// <summary>A tapering rod between two points: a limb, a branch, a spike.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides, Paint paint) =>
        Tube([from, to], fromRadius, toRadius, sides, paint);

    /// <summary>A closed, tapering tube along a path: a horn, a tail, a tentacle.</summary>
    public MeshBuilder Tube(ReadOnlySpan<Vector3> path, float startRadius, float endRadius, int sides, Paint paint)
    {
        var rings = new Vector3[path.Length, sides];
        var last = path.Length - 1;
        var turn = Quaternion.Identity;
        for (var i = 0; i <= last; i++)
        {
            // Each ring is turned from the one before, so the tube never twists.
            var heading = (path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)]).Normalized;
            turn = Quaternion.Between(turn * Vector3.Up, heading) * turn;
            for (var side = 0; side < sides; side++)
            {
                var spoke = Polar(Maths.Mix(startRadius, endRadius, (float)i / last), 360f * (side + 0.5f) / sides);
                rings[i, side] = path[i] + turn * new Vector3(spoke.X, 0, spoke.Y);
            }
        }
        for (var side = 0; side < sides; side++)
        {
            var next = (side + 1) % sides;
            Triangle(path[0], rings[0, side], rings[0, next], paint);
            Triangle(path[last], rings[last, next], rings[last, side], paint);
            for (var i = 0; i < last; i++)
                Quad(rings[i, side], rings[i + 1, side], rings[i + 1, next], rings[i, next], paint);
        }
        return this;
    }

    /// <summary>Any outline in x and y that does not cross itself, made thick along z: a blade, a wing, a sign.</summary>
    public MeshBuilder Slab(ReadOnlySpan<Vector2> outline, float thickness, Paint paint)
    {
        Vector2[] closed = [.. outline, outline[0]];
        var shape = new Planar.Polygon(new([.. closed.Select(point => new Planar.Coordinate(point.X, point.Y))]));
        if (shape.Shell.IsCCW)
            Array.Reverse(closed);
        for (var i = 0; i < outline.Length; i++)
            Quad(Near(closed[i]), Far(closed[i]), Far(closed[i + 1]), Near(closed[i + 1]), paint);

        foreach (var piece in new PolygonTriangulator(shape).GetTriangles())
        {
            var (a, b, c) = (Corner(0), Corner(1), Corner(2));
            if (Vector3.Cross(Near(b) - Near(a), Near(c) - Near(a)).Z > 0)
                (b, c) = (c, b);
            Triangle(Near(a), Near(b), Near(c), paint).Triangle(Far(a), Far(c), Far(b), paint);

            Vector2 Corner(int i) => new((float)piece.GetCoordinate(i).X, (float)piece.GetCoordinate(i).Y);
        }
        return this;

        Vector3 Near(Vector2 point) => new(point, -thickness / 2);
        Vector3 Far(Vector2 point) => new(point, thickness / 2);
    }

    /// <summary>A gabled roof standing on the origin, with its ridge along z.</summary>
    public MeshBuilder Roof(Vector3 size, Paint paint) =>
        Slab([new(-size.X / 2, 0), new(0, size.Y), new(size.X / 2, 0)], size.Z, paint);

    /// <summary>An upright star around the origin.</summary>
    public MeshBuilder Star(float radius, int points, float thickness, Paint paint)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
            outline[i] = Polar(i % 2 == 0 ? radius : radius * 0.45f, 90 + 180f * i / points);
        return Slab(outline, thickness, paint);
    }

    private static Vector2 Polar(float radius, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin) * radius;
    }
}
