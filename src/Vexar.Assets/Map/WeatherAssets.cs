using static Vexar.Assets.Mote;

namespace Vexar.Assets;

/// <summary>The six weathers, and what falls from the sky in them.</summary>
internal sealed class WeatherAssets : IAssetSource
{
    // One look for each half step of the day's progress, from night to night.
    private static readonly string[] Day =
    [
        "DeepNight",
        "SoftNight",
        "Morning",
        "SoftDay",
        "DeepDay",
        "Evening",
        "Evening",
        "SoftNight",
        "DeepNight",
    ];

    public void Register(AssetRegistrar assets)
    {
        assets.Data(nameof(IAppDataRepo.WeatherClear), () => Weather(isOvercast: false));
        assets.Data(nameof(IAppDataRepo.WeatherCloud), () => Weather());
        assets.Data(nameof(IAppDataRepo.WeatherRain), () => Weather("fxs_weather_rain", wet: 0.8f));
        assets.Data(nameof(IAppDataRepo.WeatherThunderstorm), () => Weather("fxs_weather_storm", wet: 1));
        assets.Data(nameof(IAppDataRepo.WeatherSnow), () => Weather("fxs_weather_snow", snow: 0.9f));
        assets.Data(nameof(IAppDataRepo.WeatherBlizzard), () => Weather("fxs_weather_blizzard", snow: 1));

        assets.Lasting("fxs_weather_rain", fx => Rain(fx, count: 900));
        assets.Lasting("fxs_weather_storm", fx => Rain(fx, count: 1500));
        assets.Lasting("fxs_weather_snow", fx => Fall(fx.In(Color.White), Dot, count: 150, speed: 0.04f, size: 0.002f));
        assets.Lasting(
            "fxs_weather_blizzard",
            fx => Fall(fx.In(Color.White), Dot, count: 550, speed: 0.13f, size: 0.0024f)
        );
    }

    private static WeatherMap Weather(string? effect = null, float wet = 0, float snow = 0, bool isOvercast = true) =>
        new()
        {
            WeatherFxIds = effect is null ? [] : [new(effect, Folders.Prefab)],
            WetRestPoint = wet,
            WetDelta = 0.5f,
            SnowCoverDelta = 0.4f,
            SnowCoverRestPoint = snow,
            DayMusicAudioLoops = [GameAssets.Sound("noon_stroll")],
            NightMusicAudioLoops = [GameAssets.Sound("moth_waltz")],
            EnvMapsByDayProgress =
            [
                .. Day.Select(
                    (look, step) =>
                        new SdEnvMapForProgress(
                            GameAssets.Data<VexarEnvMap>($"EnvMapDozur{look}{(isOvercast ? "Overcast" : "")}"),
                            step / 2f
                        )
                ),
            ],
        };

    private static void Rain(Effect fx, int count) =>
        Fall(fx.In(Hues.Ice with { A = 0.6f }), Streak, count, speed: 0.35f, size: 0.0018f)
            .But(e => e.Stretched(0.04f));

    // The map enlarges its weather a hundred times, so this fills 50 units around the player, from 24 up.
    private static Effect Fall(Effect fx, Sprite mote, int count, float speed, float size) =>
        fx.At(0.24f)
            .Rise(mote, count, size: size)
            .But(e =>
            {
                e.From(EmitterShape.Box, new Vector3(0.25f, 0, 0.25f)).Flying(-speed).Living(0.28f / speed).Attached();
                (e.SizeOverLife, e.MaxParticles) = (null, 1200);
            });
}
