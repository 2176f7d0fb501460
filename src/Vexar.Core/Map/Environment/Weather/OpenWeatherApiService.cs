namespace Vexar.Core.Map;

/// <summary>Calls the weather service, telling it the place to no better than about a kilometre.</summary>
public sealed class OpenWeatherApiService : ApiService, IWeatherApi
{
    public void GetWeather(Coordinate location, IFailableRequest<RawWeatherData> request)
    {
        var uri = UriDirectory.OpenWeather.GetUri(
            OpenWeatherApi.Weather,
            [
                $"lat={location.Latitude.ToSignificant(2)}",
                $"lon={location.Longitude.ToSignificant(2)}",
                $"appid={AppConsts.OpenWeatherId}",
            ]
        );
        Http.Send(HttpMethod.Get, uri, Http.HttpHandler.HandleResponse, request);
    }
}
