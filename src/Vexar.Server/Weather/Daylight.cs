namespace Vexar.Server;

/// <summary>One day's sunrise and sunset at a place, good to a few minutes.</summary>
internal readonly record struct Daylight(DateTimeOffset Sunrise, DateTimeOffset Sunset)
{
    // In polar night and polar day the game still needs a sunrise, a noon and a sunset, in that order.
    private const double ShortestHalfDayHours = 0.1;

    // The sun's upper edge shows while its centre is still this far below the horizon.
    private static readonly double Horizon = double.DegreesToRadians(-0.833);

    /// <summary>The time by the sun, which needs no table of time zones.</summary>
    public static DateTime SolarTime(Place place, DateTimeOffset now) => now.UtcDateTime.AddHours(place.Longitude / 15);

    /// <summary>The daylight of the date that it is at the place.</summary>
    public static Daylight At(Place place, DateTimeOffset now)
    {
        var date = SolarTime(place, now).Date;
        var year = Math.Tau * (date.DayOfYear - 1) / 365;
        var (sin, cos) = Math.SinCos(year);
        var (sin2, cos2) = Math.SinCos(2 * year);
        var sundialLeadMinutes =
            229.18 * (0.000075 + 0.001868 * cos - 0.032077 * sin - 0.014615 * cos2 - 0.040849 * sin2);
        var declination = 0.006918 - 0.399912 * cos + 0.070257 * sin - 0.006758 * cos2 + 0.000907 * sin2;

        var latitude = double.DegreesToRadians(place.Latitude);
        var cosHourAngle =
            (Math.Sin(Horizon) - Math.Sin(latitude) * Math.Sin(declination))
            / (Math.Cos(latitude) * Math.Cos(declination));
        var halfDay = Math.Clamp(12 * double.AcosPi(Math.Clamp(cosHourAngle, -1, 1)), ShortestHalfDayHours, 12);

        var noon = new DateTimeOffset(date, TimeSpan.Zero)
            .AddHours(12 - place.Longitude / 15)
            .AddMinutes(-sundialLeadMinutes);
        return new(noon.AddHours(-halfDay), noon.AddHours(halfDay));
    }
}
