/*
 * Keeps one running effect for each id in the latest weather map, holding their tokens so that the
 * next change or disposal can stop them.
 */
namespace Vexar.Core.Map;

/// <summary>Plays the present weather's effects around the player.</summary>
public sealed class MapWeatherHandler : IDisposable
{
    private const float EffectScale = 100;

    private readonly IMapWorld _world;
    private readonly IWeather _weather;
    private readonly IFxFactory _fxFactory;
    private readonly CancelBundle _cancels = new();
    private readonly List<FxsToken> _weatherFx = [];

    // The weather's sounds are the ambience's to play; the map's effects are silent.
    public MapWeatherHandler(IMapWorld world, IWeather weather, IFxFactory fxFactory, IAudio audio)
    {
        (_world, _weather, _fxFactory, Audio) = (world, weather, fxFactory, audio);
        _cancels += _weather.OnWeatherMapChange.Subscribe(OnWeatherChanged);
        // Weather already known at construction is played at once; without any, nothing plays
        // until the first change.
        if (_weather.CurrentWeatherMap.HasValOut(out var current))
            OnWeatherChanged(current);
    }

    public IAudio Audio { get; }

    public void Dispose()
    {
        // The subscription goes first, so that no later change refills the list emptied below.
        _cancels.Clear();
        _weatherFx.StopImmediateAndClear();
    }

    public void OnWeatherChanged(WeatherMap weather)
    {
        // The old effects stop even when the new weather lists none.
        _weatherFx.StopAndClear();
        foreach (var id in weather.WeatherFxIds)
            _weatherFx.Add(
                _fxFactory.Do(_world, id, new(_world.MapFocus, HexStyle.Default, ScalingMode.Override, EffectScale))
            );
    }
}
