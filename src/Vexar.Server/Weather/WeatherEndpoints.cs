using System.Globalization;
using System.Text.Json;

namespace Vexar.Server;

/// <summary>GET data/2.5/weather?lat=&amp;lon=. The reply has no envelope, and any key will do.</summary>
internal static class WeatherEndpoints
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
    };

    public static void MapWeather(this IEndpointRouteBuilder routes) =>
        routes.MapGroup("data/2.5").MapGet("weather", GetWeather);

    // The coordinates are read as plain numbers: the binder's own reading takes a comma for a thousands separator, so
    // that a latitude of "1,5" would be read as 15.
    private static IResult GetWeather(HttpRequest request, string? lat, string? lon, WeatherService weather)
    {
        try
        {
            ApiRoutes.RefuseRepeatedMembers(request.Query);
        }
        catch (Refusal)
        {
            return Results.BadRequest();
        }
        return
            IsNumber(lat, out var latitude)
            && IsNumber(lon, out var longitude)
            && new Place(latitude, longitude) is { IsValid: true } place
            ? Results.Json(weather.Report(place), Json)
            : Results.BadRequest();

        static bool IsNumber(string? text, out double number) =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
    }
}
