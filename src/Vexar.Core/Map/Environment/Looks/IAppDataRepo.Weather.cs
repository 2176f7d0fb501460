namespace Vexar.Core.App;

public partial interface IAppDataRepo
{
    WeatherMap WeatherClear { get; }

    WeatherMap WeatherCloud { get; }

    WeatherMap WeatherRain { get; }

    WeatherMap WeatherSnow { get; }

    WeatherMap WeatherBlizzard { get; }

    WeatherMap WeatherThunderstorm { get; }
}

public sealed partial class AppDataRepo
{
    public WeatherMap WeatherClear { get; set; } = null!;

    public WeatherMap WeatherCloud { get; set; } = null!;

    public WeatherMap WeatherRain { get; set; } = null!;

    public WeatherMap WeatherSnow { get; set; } = null!;

    public WeatherMap WeatherBlizzard { get; set; } = null!;

    public WeatherMap WeatherThunderstorm { get; set; } = null!;
}
