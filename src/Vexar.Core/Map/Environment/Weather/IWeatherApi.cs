namespace Vexar.Core.Map;

/// <summary>Asks for the present weather at a place.</summary>
[ResolvableAsStatic]
public interface IWeatherApi
{
    void GetWeather(Coordinate location, IFailableRequest<RawWeatherData> request);
}
