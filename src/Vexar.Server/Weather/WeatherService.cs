/*
 * Computes a report from the seed, the place and the clock alone, with no stored readings. Report
 * samples Drifting under three purpose numbers, for unrest, temperature and wind direction. Unrest
 * alone then settles the sky, wind speed, pressure and humidity, so that these agree with one
 * another, while SeasonalMean and the solar time from Daylight shape the temperature.
 */
namespace Vexar.Server;

/// <summary>Makes up weather that suits the latitude and season, is mostly fair, and drifts over hours.</summary>
internal sealed class WeatherService(int seed, TimeProvider clock)
{
    private const double Freezing = 273.15;
    private const double DailySwing = 4;
    /// <summary>
    /// Together with DegreesPerFront this sets the drift: the pattern moves 3 degrees of longitude
    /// east in 5 hours.
    /// </summary>
    private const double HoursPerFront = 5;
    private const double DegreesPerFront = 3;
    private const string UnknownCountry = "ZZ";

    /// <summary>
    /// Kept in rising order of UpTo, since the first entry that reaches the unrest is taken: 0.55
    /// gives scattered clouds. The last must stay at 1.00, or a higher unrest would find no sky.
    /// </summary>
    private static readonly Sky[] Skies =
    [
        new(UpTo: 0.42, new(800, "clear sky")),
        new(UpTo: 0.52, new(801, "few clouds")),
        new(UpTo: 0.60, new(802, "scattered clouds")),
        new(UpTo: 0.66, new(803, "broken clouds")),
        new(UpTo: 0.74, new(804, "overcast clouds")),
        new(UpTo: 0.79, new(301, "drizzle"), Frozen: new(600, "light snow")),
        new(UpTo: 0.88, new(501, "moderate rain"), Frozen: new(601, "snow")),
        new(UpTo: 1.00, new(211, "thunderstorm"), Frozen: new(622, "heavy shower snow")),
    ];

    private readonly SeededField _fronts = new((ulong)seed);

    public WeatherReport Report(Place place)
    {
        var now = clock.GetUtcNow();
        var unrest = Drifting(1, place, now);
        var local = Daylight.SolarTime(place, now);
        var mean = SeasonalMean(place, local) + 8 * (Drifting(2, place, now) - 0.5);
        // Peaks at 15:00 solar time and is lowest at 03:00, so it stays between the TempMin and
        // TempMax reported below.
        var temperature = mean + DailySwing * Math.Cos(Math.Tau * (local.TimeOfDay.TotalHours - 15) / 24);
        var wind = 1 + 11 * unrest * unrest;
        var sky = Array.Find(Skies, sky => unrest <= sky.UpTo)!;
        var daylight = Daylight.At(place, now);

        // A sky without a Frozen form, such as the clear one, keeps its Mild form below freezing.
        return new WeatherReport(
            [temperature < Freezing ? sky.Frozen ?? sky.Mild : sky.Mild],
            new(
                Temp: Math.Round(temperature, 2),
                TempMin: Math.Round(mean - DailySwing, 2),
                TempMax: Math.Round(mean + DailySwing, 2),
                FeelsLike: Math.Round(temperature - 0.4 * wind, 2),
                Pressure: (int)(1032 - 40 * unrest),
                Humidity: (int)(35 + 65 * unrest)
            ),
            new(Math.Round(wind, 1), (int)(720 * Drifting(3, place, now)) % 360),
            new(UnknownCountry, daylight.Sunrise.ToUnixTimeSeconds(), daylight.Sunset.ToUnixTimeSeconds()),
            now.ToUnixTimeSeconds()
        );
    }

    private static double SeasonalMean(Place place, DateTime local)
    {
        const int HeightOfNorthernSummer = 200;
        var northward = place.Latitude / 90;
        var season = Math.Cos(Math.Tau * (local.DayOfYear - HeightOfNorthernSummer) / 365);
        // At the equator this is 27 °C all year; at latitude 45 it runs from 0 to 25 °C. In the
        // south northward is negative, which turns the seasons round.
        return Freezing + 27 - 58 * northward * northward + 25 * northward * season;
    }

    /// <summary>A value in 0..1 whose pattern travels eastward.</summary>
    private double Drifting(int purpose, Place place, DateTimeOffset now) =>
        _fronts
            .Fork(purpose)
            .Smooth(
                place.Longitude / DegreesPerFront - now.ToUnixTimeSeconds() / 3600.0 / HoursPerFront,
                place.Latitude / DegreesPerFront
            );

    private sealed record Sky(double UpTo, WeatherReport.Condition Mild, WeatherReport.Condition? Frozen = null);
}
