/*
 * Registers a data map for each of six weathers and a lasting particle effect for the four in
 * which something falls. Each map starts as a `Look` made by `Weather`, gets its calls through a
 * `with` expression, and turns into a `WeatherMap` by the implicit conversion when the factory
 * lambda returns. Maps and effects meet only through the `fxs_weather_` names, so a name must
 * change in both places at once. Rain and storm go through `Rain` to `Fall`, while snow and
 * blizzard call `Fall` directly.
 */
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
        // The lambdas below capture these arrays and several weathers share them, birds in clear
        // and cloud, drips in rain and storm, so treat them as read-only.
        string[] birds = ["amb_birdsong", "amb_birdsong_1", "amb_birdsong_2"];
        string[] crickets = ["amb_crickets", "amb_crickets_1", "amb_crickets_2"];
        string[] drips = ["amb_drips", "amb_drips_1", "amb_drips_2"];
        assets.Data<WeatherMap>(
            nameof(IAppDataRepo.WeatherClear),
            () =>
                Weather("clear", isOvercast: false) with
                {
                    Day = [(birds, 2, 6)],
                    Night = [(crickets, 0.5f, 2), (["amb_owl"], 8, 16)],
                }
        );
        // No effect is named, so `WeatherFxIds` comes out empty, and the overcast default picks
        // the overcast sky.
        assets.Data<WeatherMap>(
            nameof(IAppDataRepo.WeatherCloud),
            () => Weather("cloud") with { Day = [(birds, 5, 12)], Night = [(["amb_owl"], 6, 14)] }
        );
        assets.Data<WeatherMap>(
            nameof(IAppDataRepo.WeatherRain),
            () =>
                Weather("rain", "fxs_weather_rain", wet: 0.8f) with
                {
                    Day = [(drips, 0.5f, 2)],
                    Night = [(drips, 1, 3), (["amb_frogs"], 3, 8)],
                }
        );
        // The sound stem is "storm", not the asset's name, so the beds asked for are
        // `amb_storm_day` and `amb_storm_night`.
        assets.Data<WeatherMap>(
            nameof(IAppDataRepo.WeatherThunderstorm),
            () =>
                Weather("storm", "fxs_weather_storm", wet: 1) with
                {
                    Day = [(["amb_thunder"], 6, 14), (drips, 0.5f, 1.5f)],
                    Night = [(["amb_thunder"], 5, 12)],
                }
        );
        assets.Data<WeatherMap>(
            nameof(IAppDataRepo.WeatherSnow),
            () =>
                Weather("snow", "fxs_weather_snow", snow: 0.9f) with
                {
                    Day = [(["amb_creak"], 6, 12)],
                    Night = [(["amb_owl"], 8, 16)],
                }
        );
        assets.Data<WeatherMap>(
            nameof(IAppDataRepo.WeatherBlizzard),
            () =>
                Weather("blizzard", "fxs_weather_blizzard", snow: 1) with
                {
                    Day = [(["amb_gust"], 2, 5)],
                    Night = [(["amb_gust"], 2, 5), (["amb_creak"], 5, 10)],
                }
        );

        // Rain and storm differ only in count; speed, size and streak length come from `Rain`, so
        // a change there alters both.
        assets.Lasting("fxs_weather_rain", fx => Rain(fx, count: 900));
        assets.Lasting("fxs_weather_storm", fx => Rain(fx, count: 1500));
        assets.Lasting("fxs_weather_snow", fx => Fall(fx.In(Color.White), Dot, count: 150, speed: 0.04f, size: 0.002f));
        assets.Lasting(
            "fxs_weather_blizzard",
            fx => Fall(fx.In(Color.White), Dot, count: 550, speed: 0.13f, size: 0.0024f)
        );
    }

    /// <summary>
    /// Overcast is the default, so a clear sky has to opt out. Wetness and snow rest at 0 unless
    /// given.
    /// </summary>
    private static Look Weather(
        string sounds,
        string? effect = null,
        float wet = 0,
        float snow = 0,
        bool isOvercast = true
    ) => new(sounds, effect, wet, snow, isOvercast);

    /// <summary>A weather as it is written above: its look, and what calls out over its bed by day and by night.</summary>
    private sealed record Look(string Sounds, string? Effect, float Wet, float Snow, bool IsOvercast)
    {
        /// <summary>
        /// Stays empty unless a `with` sets it, and then `ToMap` passes no calls beside the bed's
        /// name. Within this record the name hides the outer `Day` table of skies.
        /// </summary>
        public (string[] Calls, float Least, float Most)[] Day { get; init; } = [];
        public (string[] Calls, float Least, float Most)[] Night { get; init; } = [];

        /// <summary>
        /// Lets the factories return a `Look` where a `WeatherMap` is expected. It runs after the
        /// `with`, so the calls are already in place.
        /// </summary>
        public static implicit operator WeatherMap(Look look) => look.ToMap();

        /// <summary>
        /// Builds a fresh map on each conversion. The sky table's index is halved to give the
        /// progress: "Morning" at index 2 stands at 1, and the last "DeepNight" at index 8 stands
        /// at 4, matching the first at 0 so that the day closes on the sky it began with.
        /// </summary>
        private WeatherMap ToMap() =>
            new()
            {
                WeatherFxIds = Effect is null ? [] : [new(Effect, Folders.Prefab.Some())],
                WetRestPoint = Wet,
                WetDelta = 0.5f,
                SnowCoverDelta = 0.4f,
                SnowCoverRestPoint = Snow,
                DayMusicAudioLoops = [GameAssets.Sound("noon_stroll")],
                NightMusicAudioLoops = [GameAssets.Sound("moth_waltz")],
                DayAmbientAudioLayers = AmbienceSounds.Layers($"amb_{Sounds}_day", Day),
                NightAmbientAudioLayers = AmbienceSounds.Layers($"amb_{Sounds}_night", Night),
                EnvMapsByDayProgress =
                [
                    .. WeatherAssets.Day.Select(
                        (look, step) =>
                            new SdEnvMapForProgress(
                                GameAssets.Data<VexarEnvMap>($"EnvMapDozur{look}{(IsOvercast ? "Overcast" : "")}"),
                                step / 2f
                            )
                    ),
                ],
            };
    }

    private static void Rain(Effect fx, int count) =>
        Fall(fx.In(Hues.Ice with { A = 0.6f }), Streak, count, speed: 0.35f, size: 0.0018f)
            .But(e => e.Stretched(0.04f));

    // The map enlarges its weather a hundred times, so this fills 50 units around the player, from 24 up. The camera
    // stands in it, and a flake or a drop that passes close by fades rather than blots out the map.
    private static Effect Fall(Effect fx, Sprite mote, int count, float speed, float size) =>
        fx.At(0.24f)
            .Rise(mote, count, size: size)
            .But(e =>
            {
                // Lifetime is distance over speed, so each mote falls 0.28 whatever its speed: 0.8
                // for rain at 0.35, 7 for snow at 0.04. Starting 0.24 up, it ends 0.04 below the
                // effect's origin, and a new speed needs no new lifetime.
                e.From(EmitterShape.Box, new Vector3(0.25f, 0, 0.25f))
                    .Flying(-speed)
                    .Living(0.28f / speed)
                    .Attached()
                    .FadingNear(6);
                (e.SizeOverLife, e.MaxParticles) = (null, 1200);
            });
}
