namespace Vexar.Core.App;

public partial interface IAppDataRepo
{
    WeatherMap WeatherClear => Get<WeatherMap>();
    WeatherMap WeatherCloud => Get<WeatherMap>();
    WeatherMap WeatherRain => Get<WeatherMap>();
    WeatherMap WeatherSnow => Get<WeatherMap>();
    WeatherMap WeatherBlizzard => Get<WeatherMap>();
    WeatherMap WeatherThunderstorm => Get<WeatherMap>();
}
