using Vexar.Core.App;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Presentation;

namespace Vexar.Workbench;

/// <summary>What is heard of the weather's background, and how loud, on the channel of ambient sound.</summary>
internal static class Ambience
{
    /// <summary>The clips sounding now on the background's own voices.</summary>
    public static string[] Heard() =>
        [
            .. Scenes
                .FindAll<SharedLevelAudioSource>()
                .Where(source => source.IsPlaying && source.AudioSource.IsPlaying)
                .Select(source => source.AudioSource.Clip!.Name)
                .Order(),
        ];

    /// <summary>
    /// Expects the bed of this weather and hour to sound, on voices mixed as ambient sound, and to follow the player's
    /// ambience volume: half the setting, half the loudness.
    /// </summary>
    public static void ExpectBed(ScenarioRun run, string bed)
    {
        run.Trace($"heard: {string.Join(", ", Heard())}");
        // The bed's layers are made in the frame that the weather or the hour changes, and each plays its first clip in
        // its first frame step; 3 s is headroom.
        run.WaitUntil(() => Heard().Contains(bed), withinSeconds: 3, what: $"{bed} to be heard");
        var ambience = run.Game.Get<IAudioMix>().AmbMg;
        var voices = Scenes
            .FindAll<SharedLevelAudioSource>()
            .Where(source => source.IsPlaying)
            .Select(source => source.AudioSource)
            .ToArray();
        run.Expect(voices.All(voice => voice.Group?.Parent == ambience), $"{bed} to be heard as ambience");

        var config = run.Game.Get<IConfigCanGetSetUser>();
        var percent = config.Get(Configs.AmbientVolumePercent);
        var loud = voices.Select(voice => voice.Volume).ToArray();
        config.ActiveUserConfig.Set(Configs.AmbientVolumePercent, percent / 2);
        config.Refresh();
        // The settings are compiled again as they are refreshed, and the voices take the new volume in their next step.
        run.StepFor(0.1f);
        run.Expect(
            voices.Zip(loud).All(pair => MathF.Abs(pair.First.Volume - pair.Second * (percent / 2) / percent) < 0.02f),
            $"{bed} to follow the ambience volume"
        );
        config.ActiveUserConfig.Set(Configs.AmbientVolumePercent, percent);
        config.Refresh();
    }

    /// <summary>Expects the present weather's bed for the hour, then turns the day over and expects the other one.</summary>
    public static void ExpectWeatherAndHour(ScenarioRun run)
    {
        var (weather, time) = (run.Game.Get<IWeather>().CurrentWeatherMap.Val, run.Game.Get<ITimeOfDay>());
        var (sunrise, sunset) = (time.UtcSunrise, time.UtcSunset);
        ExpectBed(run, Bed(weather, time.DayPhase));
        var now = run.Game.Get<IDeviceLocalTime>().UtcNow;
        var turned = time.DayPhase == DayPhase.Day ? DayPhase.Night : DayPhase.Day;
        if (turned == DayPhase.Night)
            time.SetSunriseSunset(now.AddHours(-16), now.AddHours(-4));
        else
            time.SetSunriseSunset(now.AddHours(-6), now.AddHours(6));
        ExpectBed(run, Bed(weather, turned));
        time.SetSunriseSunset(sunrise, sunset);
    }

    private static string Bed(WeatherMap weather, DayPhase phase) =>
        (phase == DayPhase.Day ? weather.DayAmbientAudioLayers : weather.NightAmbientAudioLayers)[0].Clips[0].Clip.Name;
}
