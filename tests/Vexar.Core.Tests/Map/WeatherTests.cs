/*
 * Checks how WeatherSystem turns weather conditions into a map, a wind, an environment look and
 * sound weights. Start registers one map for each name in MapNames, stubs the services around the
 * system and steps the host once. What the system sends to the shader is caught in _wind and
 * _looksSent, and _dayProgress drives the time of day through a stub that reads it at each call.
 */
namespace Vexar.Core.Tests;

public sealed class WeatherTests : IDisposable
{
    private static readonly string[] MapNames =
    [
        "WeatherClear",
        "WeatherCloud",
        "WeatherRain",
        "WeatherSnow",
        "WeatherBlizzard",
        "WeatherThunderstorm",
    ];

    private readonly HeadlessHost _host = new();
    private readonly List<VexarEnvMap?> _looksSent = [];
    private readonly VexarEnvMap _dawn = new() { Name = "dawn" };
    private readonly VexarEnvMap _noon = new() { Name = "noon" };
    private Vector3 _wind;
    /// <summary>
    /// At 2 the noon look applies, since Start lets it begin at 1.5; any test that wants dawn must
    /// lower this.
    /// </summary>
    private float _dayProgress = 2;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Codes 501 and 600 together give rain, because the first one decides. A code without a map of
    /// its own, such as 741 or 999, and an empty list both fall back to clear.
    /// </summary>
    [Theory]
    [InlineData(new[] { 801 }, "WeatherClear")]
    [InlineData(new[] { 804 }, "WeatherCloud")]
    [InlineData(new[] { 311 }, "WeatherRain")]
    [InlineData(new[] { 501, 600 }, "WeatherRain")]
    [InlineData(new[] { 615 }, "WeatherSnow")]
    [InlineData(new[] { 616 }, "WeatherSnow")]
    [InlineData(new[] { 621 }, "WeatherBlizzard")]
    [InlineData(new[] { 622 }, "WeatherBlizzard")]
    [InlineData(new[] { 232 }, "WeatherThunderstorm")]
    [InlineData(new[] { 741 }, "WeatherClear")]
    [InlineData(new[] { 999 }, "WeatherClear")]
    [InlineData(new int[0], "WeatherClear")]
    public void The_first_condition_chooses_the_map(int[] codes, string expected)
    {
        var weather = Start();

        weather.SetRealWeather(Weather(codes), AnimProtocol.Skip);

        Assert.Equal(expected, weather.CurrentWeatherMap.Val.Name);
    }

    [Fact]
    public void The_same_weather_twice_changes_the_map_once_and_an_override_wins_until_cleared()
    {
        var weather = Start();
        var (states, maps) = (0, new List<string>());
        // Both subscriptions come after Start, so what they gather stems from the four calls
        // below.
        weather.OnWeatherStateChange.Subscribe(_ => states++);
        weather.OnWeatherMapChange.Subscribe(map => maps.Add(map.Name));

        weather.SetRealWeather(Weather(501) with { Wind = new(0, 90) }, AnimProtocol.Skip);
        weather.SetRealWeather(Weather(501) with { Wind = new(0, 90) }, AnimProtocol.Skip);
        Assert.Equal(1, _wind.X, 0.0001f);
        Assert.Equal(0, _wind.Z, 0.0001f);

        weather.SetOverrideWeather(Weather(600), AnimProtocol.Skip);
        weather.SetOverrideWeather(default(Option<RawWeatherData>), AnimProtocol.Skip);

        // Each of the four calls raises a state change, even the repeated rain, but the map
        // changes three times: to rain, to the override's snow, and back to rain once the override
        // is cleared.
        Assert.Equal(4, states);
        Assert.Equal(["WeatherRain", "WeatherSnow", "WeatherRain"], maps);
        Assert.Equal(501, (int)weather.CurrentRawWeather.Conditions[0].Id);
    }

    [Fact]
    public void The_look_follows_the_day_and_is_sent_again_only_when_it_changes()
    {
        var weather = Start();
        weather.SetRealWeather(Weather(800), AnimProtocol.Skip);
        // Setting the weather may already have sent a look, so the list is emptied to leave what
        // the refreshes send.
        _looksSent.Clear();

        // The noon look is already in place, so this sends nothing. At 0.9 dawn goes out once, the
        // repeat is held back, and the last call sends dawn again because its first argument is
        // true: two in all.
        weather.RefreshZazEnv(false, AnimProtocol.Skip);
        _dayProgress = 0.9f;
        weather.RefreshZazEnv(false, AnimProtocol.Skip);
        weather.RefreshZazEnv(false, AnimProtocol.Skip);
        weather.RefreshZazEnv(true, AnimProtocol.Skip);

        Assert.Equal([_dawn, _dawn], _looksSent);
    }

    [Fact]
    public void A_few_clouds_count_a_little_as_clear_and_as_cloudy()
    {
        var weather = Start();
        weather.SetRealWeather(Weather(801), AnimProtocol.Skip);

        var weights = weather.GetWeightData();

        // Code 801 lowers the clear and cloudy weights below 1; the five kinds of weather it does
        // not touch stay at 1.
        Assert.Equal(0.79f, weights.ClearWeight, 0.0001f);
        Assert.Equal(0.76f, weights.CloudyWeight, 0.0001f);
        Assert.Equal(
            [1f, 1, 1, 1, 1],
            [weights.DrizzleWeight, weights.RainWeight, weights.StormWeight, weights.SnowWeight, weights.MistWeight]
        );
    }

    // Three skies are picked by a whole number from 0 to 99, the middle one from 17.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(16, 0)]
    [InlineData(17, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(99, 2)]
    public void A_sky_is_picked_by_its_share_of_a_hundred(int k, int expected) =>
        Assert.Equal(expected, VexarSkyboxMap.PickIndex(3, k));

    /// <summary>
    /// Starts from the clear weather and replaces its conditions, keeping the order of the codes.
    /// The cast lets through numbers that WeatherCode may not define, which the fallback rows rely
    /// on.
    /// </summary>
    private static RawWeatherData Weather(params int[] codes) =>
        RawWeatherData.Clear.GetWithConditions(
            "test",
            [.. codes.Select(code => new WeatherCondition((WeatherCode)code))]
        );

    /// <summary>
    /// The maps all share the same two looks, dawn from progress 0 and noon from 1.5, so a change
    /// of look in a test comes from the time of day and not from the weather. The repository is
    /// filled before the system is added, so the maps can be found by name.
    /// </summary>
    private IWeather Start()
    {
        var data = new AppDataRepo();
        foreach (var name in MapNames)
            AppResourceRepoModules.Set(
                data,
                name,
                new WeatherMap { Name = name, EnvMapsByDayProgress = [new(_dawn, 0), new(_noon, 1.5f)] }
            );
        SystemSet.Start(
            Stub.Of<IAppResourceRepo>(("Data", data)),
            Stub.Of<ITimeOfDay>(("DayProgress", () => _dayProgress)),
            Stub.Of<IDeviceLocalTime>(),
            Stub.Of<IDeviceLocation>(),
            Stub.Of<ISuperOstrelShader>(
                ("SetWet", () => { }),
                ("SetSnowCover", () => { }),
                ("SetWind", (Vector3 wind) => _wind = wind),
                ("SetEnv", (VexarEnvMap? look) => _looksSent.Add(look))
            )
        );
        var weather = new SceneObject().Add<WeatherSystem>();
        _host.Step();
        return weather;
    }
}
