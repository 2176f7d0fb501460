using Vexar.Assets;
using Vexar.Core.Encounter;
using Vexar.Core.Map;

namespace Vexar.Core.Tests;

public sealed class WeatherAmbienceTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameLength = 0.1f };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheMapsBackgroundFollowsTheWeatherAndTheHourUntilTheMapIsCleared()
    {
        var phase = DayPhase.Day;
        var (clear, rain) = (Weather("clear"), Weather("rain"));
        var weather = Stub.Of<IWeather>(
            ("CurrentWeatherMap", clear.Some()),
            ("OnWeatherMapChange", new SubEvent<WeatherMap>())
        );
        var map = Stub.Of<IMapWorld>(("OnClear", new SubEvent()));
        _ = new PresentationStage(_host, null, null, weather, map, Stub.Of<ITimeOfDay>(("DayPhase", () => phase)));
        var ambience = AmbienceRig.Add(new SceneObject("map").Transform, WorldMode.Map);

        // The layer's player comes from a pool, which the scene fills as it starts.
        _host.StepFor(0.5f);
        Assert.Equal(["clear_day"], Heard());

        phase = DayPhase.Night;
        _host.StepFor(0.2f);
        Assert.Equal(["clear_night"], Heard());

        weather.OnWeatherMapChange.Invoke(rain);
        _host.StepFor(0.2f);
        Assert.Equal(["rain_night"], Heard());

        map.OnClear.Invoke();
        weather.OnWeatherMapChange.Invoke(clear);
        _host.StepFor(0.2f);
        Assert.Empty(ambience.LayerPlayers);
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

    private static AmbientAudioPlaylist Bed(string clip) =>
        new() { Clips = [new(new AudioClip(clip, AudioClip.SampleRate, 1, () => new short[AudioClip.SampleRate]))] };
}
