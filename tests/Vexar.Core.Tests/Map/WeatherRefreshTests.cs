/*
 * Checks when WeatherRefreshSystem asks for weather. Start runs it over stubs, with a valid
 * location, a clock read from _utcNow and a weather service that notes each request in _calls.
 * Tests move the clock by hand and step the host to let the system react.
 */
namespace Vexar.Core.Tests;

public sealed class WeatherRefreshTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private DateTime _utcNow = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SwitchingOnFetchesAtOnceAndThenEveryTenMinutesStrictly()
    {
        var refresh = Start();

        refresh.SetAutoUpdate(true, AnimProtocol.Skip);
        // Switching on again while already on must not fetch a second time.
        refresh.SetAutoUpdate(true, AnimProtocol.Skip);
        Assert.Equal(["fetch"], _calls);

        _host.Step();
        Assert.Equal(2, _calls.Count);
        // Exactly ten minutes is not enough; the extra second below takes the wait past the limit
        // and brings the third fetch.
        _utcNow = _utcNow.AddMinutes(10);
        _host.Step();
        Assert.Equal(2, _calls.Count);
        _utcNow = _utcNow.AddSeconds(1);
        _host.Step();
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void NoFetchHappensWhileTheSwitchIsOff()
    {
        Start();
        _utcNow = _utcNow.AddHours(5);
        _host.Step();
        Assert.Empty(_calls);
    }

    private WeatherRefreshSystem Start()
    {
        SystemSet.Start(
            Stub.Of<IDeviceLocalTime>(("UtcNow", () => _utcNow)),
            Stub.Of<IDeviceLocation>(("IsValid", true), ("Location", default(Coordinate))),
            Stub.Of<IWeatherApi>(("GetWeather", () => _calls.Add("fetch"))),
            Stub.Of<IWeather>(("CurrentWeatherMap", Option<WeatherMap>.None)),
            Stub.Of<ITimeOfDay>()
        );
        var refresh = new SceneObject().Add<WeatherRefreshSystem>();
        _host.Step();
        return refresh;
    }
}
