/*
 * Checks which ambient clip plays on the map and in a level as the weather, the hour and the map
 * change. The constructor hands stubs of the weather, the map and the clock to a PresentationStage
 * on a headless host. Each test then adds an ambience rig, lets the host run, raises an event or
 * changes the phase, and reads the playing clips' names through Heard. A clip's name joins weather
 * and phase, so one string shows both choices.
 */
namespace Vexar.Core.Tests;

public sealed class WeatherAmbienceTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameLength = 0.1f };

    public void Dispose() => _host.Dispose();

    private readonly WeatherMap _clear = Weather("clear");
    private readonly IWeather _weather;
    private readonly IMapWorld _map = Stub.Of<IMapWorld>(("OnClear", new SubEvent()));
    /// <summary>
    /// The stubbed clock reads this field at each call, so assigning it changes the hour; no event
    /// tells the rig.
    /// </summary>
    private DayPhase _phase = DayPhase.Day;

    public WeatherAmbienceTests()
    {
        _weather = Stub.Of<IWeather>(
            ("CurrentWeatherMap", _clear.Some()),
            ("OnWeatherMapChange", new SubEvent<WeatherMap>())
        );
        _ = new PresentationStage(_host, null, null, _weather, _map, Stub.Of<ITimeOfDay>(("DayPhase", () => _phase)));
    }

    [Fact]
    public void TheMapsBackgroundFollowsTheWeatherAndTheHourUntilTheMapIsCleared()
    {
        var ambience = AmbienceRig.Add(new SceneObject("map").Transform, WorldMode.Map);

        // The layer's player comes from a pool, which the scene fills as it starts.
        _host.StepFor(0.5f);
        Assert.Equal(["clear_day"], Heard());

        _phase = DayPhase.Night;
        _host.StepFor(0.2f);
        Assert.Equal(["clear_night"], Heard());

        _weather.OnWeatherMapChange.Invoke(Weather("rain"));
        _host.StepFor(0.2f);
        Assert.Equal(["rain_night"], Heard());

        _map.OnClear.Invoke();
        // The weather changes once more after the clearing: a rig that still listened could put a
        // layer back, and the list below would not be empty.
        _weather.OnWeatherMapChange.Invoke(_clear);
        _host.StepFor(0.2f);
        Assert.Empty(ambience.LayerPlayers);
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData(false, "rain_day")]
    [InlineData(true, "storm_day")]
    public void ALevelFollowsTheWeatherOutsideUnlessItKeepsItsOwn(bool keepsItsOwn, string heard)
    {
        if (keepsItsOwn)
        {
            // The level is set before the rig is added, and its own storm must then outlast the
            // rain announced below.
            var level = new SceneObject("level").Add<LevelAnatomy>(level => level._weatherOverride = Weather("storm"));
            ((Bindable<Option<LevelAnatomy>>)Resolve.Find<IEncounterWorld>()!.LevelO).Set(level.Some());
        }
        AmbienceRig.Add(new SceneObject("level").Transform, WorldMode.Encounter);
        _host.StepFor(0.5f);

        _weather.OnWeatherMapChange.Invoke(Weather("rain"));
        _host.StepFor(0.2f);
        Assert.Equal([heard], Heard());
        Assert.Empty(_host.Errors);
    }

    private static string[] Heard() =>
        [
            .. Scenes
                .FindAll<SharedLevelAudioSource>()
                .Where(source => source.IsPlaying && source.AudioSource.IsPlaying)
                .Select(source => source.AudioSource.Clip!.Name),
        ];

    // A weather whose bed by day and by night loops without a pause.
    private static WeatherMap Weather(string name) =>
        new() { DayAmbientAudioLayers = [Bed($"{name}_day")], NightAmbientAudioLayers = [Bed($"{name}_night")] };

    private static AmbientAudioPlaylist Bed(string clip) => new() { Clips = [new(SilentClip.Second(clip))] };
}
