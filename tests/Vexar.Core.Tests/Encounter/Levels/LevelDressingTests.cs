namespace Vexar.Core.Tests;

public sealed class LevelDressingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _refresh = [];

    public LevelDressingTests() =>
        _ = new PresentationStage(
            _host,
            null,
            null,
            Stub.Of<IWeatherRefresh>(("SetAutoUpdate", (bool on, AnimProtocol p) => _refresh.Add($"{on} {p}")))
        );

    public void Dispose() => _host.Dispose();

    // A level keeps the weather it brings only when it is asked to show weather; otherwise the sky outside goes on
    // being fetched. Either way, taking the level down lets it be fetched again.
    [Theory]
    [InlineData(true, true, "False Skip")]
    [InlineData(true, false, "True Skip")]
    [InlineData(false, true, "True Skip")]
    public void A_level_holds_its_own_weather_only_when_it_has_one_and_shows_weather(
        bool hasOwn,
        bool showWeather,
        string dressed
    )
    {
        var level = new SceneObject("level").Add<LevelAnatomy>(level =>
        {
            level._weatherOverride = hasOwn ? new WeatherMap { WetDelta = 0.4f, WetRestPoint = 0.1f } : null;
            level.EnableHorizonWorldProps = false;
            level._boardspace = level.SceneObject.Add<LevelBoardSpace>();
        });

        level.Set(new(0, default, new WeatherMap(), false, false, false, false, showWeather));
        level.End();

        Assert.Equal([dressed, "True Do"], _refresh);
        Assert.Empty(_host.Errors);
    }
}
