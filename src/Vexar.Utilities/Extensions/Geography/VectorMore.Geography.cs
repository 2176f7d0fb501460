namespace Vexar.Utilities;

// Vectors as places: x is the latitude and y the longitude.
public static partial class VectorMore
{
    public static float DistanceOnGlobe(this Vector2 a, Vector2 b) => DistanceOnGlobe(a.X, a.Y, b.X, b.Y);

    /// <summary>The haversine distance in kilometres.</summary>
    public static float DistanceOnGlobe(float aLat, float aLong, float bLat, float bLong)
    {
        var sinLong = MathF.Sin(DegreesToRadians(bLong - aLong) * 0.5f);
        var sinLat = MathF.Sin(DegreesToRadians(bLat - aLat) * 0.5f);
        // The squares are taken before they are weighed, which rounds differently from multiplying in turn.
        var h =
            MathF.Cos(DegreesToRadians(aLat)) * MathF.Cos(DegreesToRadians(bLat)) * (sinLong * sinLong)
            + sinLat * sinLat;
        // Between opposite points rounding can push h just past 1.
        h = h.Bound(0, 1);
        return 2 * MathF.Atan2(MathF.Sqrt(h), MathF.Sqrt(1 - h)) * CoordinateMore.EarthRadiusKm;
    }

    public static float DegreesToRadians(float degrees) => degrees * MathF.PI / 180;

    /// <summary>Stores the longitude first; <see cref="ToVector"/> reads it back.</summary>
    public static MongoCoordinate ToMongoCoord(this Vector2 v) => new(new Vector2(v.Y, v.X));

    public static Vector2 ToVector(this MongoCoordinate m) => new(m.getY(), m.getX());

    /// <summary>Stores the latitude first; <see cref="ToCoordinate"/> reads it back.</summary>
    public static MongoCoordinate ToMongoCoord(this Coordinate c) => new(new Vector2(c.Latitude, c.Longitude));

    public static Coordinate ToCoordinate(this MongoCoordinate m) => new(m.getX(), m.getY());
}
