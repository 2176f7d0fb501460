/*
 * Checks the weather reply of the running server and the sun times behind such a reply. One test
 * reads a live reply, so it can only hold the values to ranges; the sun times are tested on
 * Daylight directly, with fixed instants. The last test sends malformed places and expects a bad
 * request.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Vexar.Server.Tests;

public sealed class WeatherTests(RunningServer server) : IClassFixture<RunningServer>
{
    [Fact]
    public async Task The_reply_is_plain_json_with_the_sun_of_today()
    {
        var text = await server.Client.GetStringAsync(
            "data/2.5/weather?lat=12.35&lon=-45.68&appid=",
            TestContext.Current.CancellationToken
        );
        var reply = JsonNode.Parse(text)!;

        var now = (int)reply["dt"]!;
        // The report may be up to ten minutes old but not from the future.
        Assert.InRange(now - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -600, 0);
        Assert.InRange((int)reply["weather"]![0]!["id"]!, 200, 804);
        Assert.InRange((float)reply["main"]!["feels_like"]!, 270, 320);
        Assert.InRange((float)reply["wind"]!["deg"]!, 0, 359);
        // Near the equator the sun rises about 6:00 local time, 18 hours ago at most and 6 ahead;
        // an hour of slack is added. Sunset mirrors this.
        Assert.InRange((int)reply["sys"]!["sunrise"]! - now, -19 * 3600, 7 * 3600);
        Assert.InRange((int)reply["sys"]!["sunset"]! - now, -7 * 3600, 19 * 3600);
    }

    /// <summary>
    /// The date follows the longitude: 22:00Z at 151.21° east is already the next morning, so
    /// sunrise falls on the previous UTC day. Under a midnight sun the two times lie a day apart;
    /// in polar night they close in around noon.
    /// </summary>
    [Theory]
    [InlineData(51.51, -0.13, "2026-06-21T12:00Z", "2026-06-21T03:43Z", "2026-06-21T20:21Z")]
    [InlineData(-33.87, 151.21, "2026-12-20T22:00Z", "2026-12-20T18:41Z", "2026-12-21T09:05Z")]
    [InlineData(21.31, -157.86, "2026-03-21T03:00Z", "2026-03-20T16:35Z", "2026-03-21T04:43Z")]
    [InlineData(78.0, 0.0, "2026-06-21T12:00Z", "2026-06-21T00:02Z", "2026-06-22T00:02Z")]
    [InlineData(90.0, 0.0, "2026-12-21T12:00Z", "2026-12-21T11:52Z", "2026-12-21T12:04Z")]
    public void Sunrise_and_sunset_are_those_of_the_local_date(
        double latitude,
        double longitude,
        string now,
        string sunrise,
        string sunset
    )
    {
        var daylight = Daylight.At(new(latitude, longitude), DateTimeOffset.Parse(now));

        Assert.Equal(DateTimeOffset.Parse(sunrise), daylight.Sunrise, TimeSpan.FromMinutes(5));
        Assert.Equal(DateTimeOffset.Parse(sunset), daylight.Sunset, TimeSpan.FromMinutes(5));
    }

    /// <summary>
    /// NaN and 1e300 can be parsed as numbers, so the range has to be checked as well.
    /// </summary>
    [Theory]
    [InlineData("lat=1")]
    [InlineData("lat=north&lon=1")]
    [InlineData("lat=NaN&lon=1")]
    [InlineData("lat=91&lon=1")]
    [InlineData("lat=1&lon=1e300")]
    [InlineData("lat=1&lat=2&lon=1")]
    [InlineData("lat=1&lon=1&LON=2")]
    // A decimal comma, or a thousands separator, would move the place tenfold.
    [InlineData("lat=1,5&lon=1")]
    [InlineData("lat=1&lon=2,5")]
    public async Task A_place_that_is_not_on_earth_or_is_given_twice_or_is_misspelt_is_refused(string query)
    {
        using var reply = await server.Client.GetAsync(
            $"data/2.5/weather?{query}",
            TestContext.Current.CancellationToken
        );
        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
    }
}
