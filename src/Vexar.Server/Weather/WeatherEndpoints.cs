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

    private static IResult GetWeather(HttpRequest request, double lat, double lon, WeatherService weather)
    {
        try
        {
            ApiRoutes.RefuseRepeatedMembers(request.Query);
        }
        catch (Refusal)
        {
            return Results.BadRequest();
        }
        return new Place(lat, lon) is { IsValid: true } place
            ? Results.Json(weather.Report(place), Json)
            : Results.BadRequest();
    }
}
