using System.Globalization;

namespace Vexar.Utilities;

/// <summary>Distances, bearings and conversions of coordinates.</summary>
public static class CoordinateMore
{
    internal const float EarthRadiusKm = 6371;

    private const double DegreesToRadians = 0.017453292519943295;

    public static DoubleVector2 ToMapSdkVector(this Coordinate c) => new(c.Latitude, c.Longitude);

    public static Coordinate FomMapSdkVector(DoubleVector2 v) => v.ToCoordinate();

    public static Coordinate ToCoordinate(this DoubleVector2 v) => new((float)v.X, (float)v.Y);

    public static Coordinate Lerp(this Coordinate a, Coordinate b, float p)
    {
        p = p.Bound(0, 1);
        return a.GetWithDelta((b.Latitude - a.Latitude) * p, (b.Longitude - a.Longitude) * p);
    }

    /// <summary>The place reached by going a range in metres on a bearing in degrees, clockwise from north.</summary>
    public static Coordinate GetWithRangeAndBearingDelta(this Coordinate source, double range, double bearing)
    {
        var (sinLat, cosLat) = Math.SinCos(source.Latitude * DegreesToRadians);
        var (sinBearing, cosBearing) = Math.SinCos(bearing * DegreesToRadians);
        var (sinArc, cosArc) = Math.SinCos(range / (EarthRadiusKm * 1000));
        var latitude = Math.Asin(sinLat * cosArc + cosLat * sinArc * cosBearing);
        var turn = Math.Atan2(sinBearing * sinArc * cosLat, cosArc - sinLat * Math.Sin(latitude));
        // The remainder keeps the sign of the sum, so a way west over the antimeridian ends below -180.
        var longitude = (turn + source.Longitude * DegreesToRadians + Math.PI) % Math.Tau - Math.PI;
        return new((float)(latitude / DegreesToRadians), (float)(longitude / DegreesToRadians));
    }

    /// <summary>The great-circle distance in kilometres.</summary>
    public static float DistanceOnGlobe(this Coordinate a, Coordinate b) =>
        VectorMore.DistanceOnGlobe(a.Latitude, a.Longitude, b.Latitude, b.Longitude);

    /// <summary>A place in whole degrees.</summary>
    public static Coordinate SimpleRandom(Random rand) => new(rand.Next(-90, 90), rand.Next(-180, 180));

    /// <summary>Reads the form that <see cref="ToInputString"/> writes, with or without blanks.</summary>
    public static Option<Coordinate> TryParseInput(string text)
    {
        var (open, close) = (text.IndexOf('('), text.IndexOf(')'));
        // Where numbers are written with a decimal comma, the comma and blank written between the two tell them apart.
        var comma =
            text.IndexOf(", ", StringComparison.Ordinal) is var spaced and >= 0 && spaced < close
                ? spaced
                : text.IndexOf(',');
        return
            open >= 0
            && open < comma
            && comma < close
            && TryParseDegrees(text[(open + 1)..comma], out var latitude)
            && TryParseDegrees(text[(comma + 1)..close], out var longitude)
            ? new Coordinate(latitude, longitude).Some()
            : Option<Coordinate>.None;
    }

    /// <summary>The form of a developer's input field, with numbers as the player writes them, as it reads them back.</summary>
    public static string ToInputString(this Coordinate c) =>
        string.Create(CultureInfo.CurrentCulture, $"({c.Latitude}, {c.Longitude})");

    // Read wide and then narrowed, as the coordinate is stored; a number too large for it, or not a number, is refused.
    private static bool TryParseDegrees(string text, out float degrees)
    {
        var isRead = double.TryParse(
            text,
            NumberStyles.Float | NumberStyles.AllowThousands,
            CultureInfo.CurrentCulture,
            out var wide
        );
        degrees = (float)wide;
        return isRead && float.IsFinite(degrees);
    }
}
