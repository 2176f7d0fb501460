namespace Vexar.Core.Map;

/// <summary>Plays the present weather's effects around the player.</summary>
public sealed class MapWeatherHandler : IDisposable
{
    private const float EffectScale = 100;

    private readonly IMapWorld _world;
    private readonly IFxFactory _fxFactory;
    private readonly CancelToken _subscription;
    private readonly List<FxsToken> _weatherFx = [];

    public MapWeatherHandler(IMapWorld world, IWeather weather, IFxFactory fxFactory)
    {
        (_world, _fxFactory) = (world, fxFactory);
        _subscription = weather.OnWeatherMapChange.Subscribe(OnWeatherChanged);
        if (weather.CurrentWeatherMap.HasValOut(out var current))
            OnWeatherChanged(current);
    }

    public void Dispose()
    {
        _subscription.Cancel();
        _weatherFx.StopImmediateAndClear();
    }

    private void OnWeatherChanged(WeatherMap weather)
    {
        _weatherFx.StopAndClear();
        foreach (var id in weather.WeatherFxIds)
            _weatherFx.Add(
                _fxFactory.Do(_world, id, new(_world.MapFocus, HexStyle.Default, ScalingMode.Override, EffectScale))
            );
    }
}
