namespace Vexar.Core.Encounter;

/// <summary>The look of a level: its grass, weather and sky.</summary>
public sealed record LevelEnvironmentModel(
    AssetId<GrassGenerationSettings> GrassId = default,
    AssetId<SustainedFx> WeatherFxId = default,
    float WeatherFxIntensity = 0,
    Color SkyHorizonColor = default,
    Color SkyZenithColor = default
);
