namespace Vexar.Server;

/// <summary>A point on Earth, in degrees.</summary>
public readonly record struct Place(double Latitude, double Longitude)
{
    private const double EarthRadius = 6_371_000;

    public bool IsValid => Math.Abs(Latitude) <= 90 && Math.Abs(Longitude) <= 180;

    private double North => double.DegreesToRadians(Latitude);

    public double MetresTo(Place other)
    {
        var along = Math.Sin((other.North - North) / 2);
        var across = Math.Sin(double.DegreesToRadians(other.Longitude - Longitude) / 2);
        var chord = along * along + Math.Cos(North) * Math.Cos(other.North) * across * across;
        return 2 * EarthRadius * Math.Asin(Math.Min(1, Math.Sqrt(chord)));
    }

    /// <summary>Where a walk of so many metres along the shortest way to the other place ends, or the other place if it is nearer.</summary>
    public Place Toward(Place other, double metres)
    {
        if (metres >= MetresTo(other))
            return other;
        var across = double.DegreesToRadians(other.Longitude - Longitude);
        var bearing = Math.Atan2(
            Math.Sin(across) * Math.Cos(other.North),
            Math.Cos(North) * Math.Sin(other.North) - Math.Sin(North) * Math.Cos(other.North) * Math.Cos(across)
        );
        return Walk(metres, bearing);
    }

    /// <summary>Where a walk ends that sets out on a bearing, in radians clockwise from north.</summary>
    public Place Walk(double metres, double bearing)
    {
        var (sin, cos) = Math.SinCos(metres / EarthRadius);
        var rise = Math.Clamp(Math.Sin(North) * cos + Math.Cos(North) * sin * Math.Cos(bearing), -1, 1);
        var turn = Math.Atan2(Math.Sin(bearing) * sin * Math.Cos(North), cos - Math.Sin(North) * rise);
        return new(
            double.RadiansToDegrees(Math.Asin(rise)),
            Math.IEEERemainder(Longitude + double.RadiansToDegrees(turn), 360)
        );
    }
}
