/*
 * Keeps one pooled ambient player for each audio layer of the current weather and day phase.
 * Services are resolved on wake; the start then picks the weather by mode, subscribes to its
 * changes and creates the players. A new weather or a new day phase tears the set down and builds
 * it again through Rebuild, GetLayers and CreateLayers. The list of pool handles is the state they
 * share: what CreateLayers adds, Rebuild or OnExit must dispose. OnExit ends the subscriptions
 * along with the players.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// Plays the background of the present weather and hour, a player for each of its layers, in a level or on the map.
/// The layers compete for the sources below it: those that sound from everywhere and those that sound from a place.
/// </summary>
public sealed class WeatherAmbiencePlayer : Behaviour
{
    public WorldMode Mode = WorldMode.Encounter;

    internal SharedLevelAudioSource[] _2dSources = [];
    internal SharedLevelAudioSource[] _spatialSources = [];

    [ResolveStatic]
    private readonly IWeather _weather = null!;

    [ResolveStatic]
    private readonly ITimeOfDay _timeOfDay = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [NotCopied]
    private readonly List<AssetPoolResult<AmbientLayerAudioPlayer>> _layerPlayerFabs = [];

    internal bool _showLog;

    public const bool ShowLog = false;
    public const bool AlwaysShowLog = false;

    [NotCopied]
    private CancelBundle _cancels = new();

    /// <summary>
    /// Set by the resolve callback. While it is false the services may still be null, so OnStart
    /// leaves before touching them.
    /// </summary>
    [NotCopied]
    private bool _isResolved;

    [NotCopied]
    private Option<WeatherMap> _weatherMap;

    /// <summary>
    /// The phase the present players were built for; GetLayers writes it and OnStep compares it
    /// with the clock.
    /// </summary>
    [NotCopied]
    private DayPhase _layersPhase;

    public IReadOnlyList<AssetPoolResult<AmbientLayerAudioPlayer>> LayerPlayers => _layerPlayerFabs;

    protected override void OnWake() => Resolve.Auto(this, () => _isResolved = true);

    protected override void OnStart()
    {
        if (!_isResolved)
            return;
        const string owner = nameof(WeatherAmbiencePlayer);
        switch (Mode)
        {
            case WorldMode.Map:
                _weatherMap = _weather.CurrentWeatherMap;
                _cancels += _mapWorld.OnClear.Subscribe(OnExit);
                _cancels += _weather.OnWeatherMapChange.Subscribe(OnWeatherChanged);
                break;
            case WorldMode.Encounter:
                // A level's own weather wins over the world's. With an override no weather change
                // is subscribed to, so the override holds for the whole level, though the day
                // phase is still followed.
                var overrideO = _encounterWorld.TryGetLevel(out var level) ? level.WeatherOverride : default;
                _weatherMap = overrideO.HasVal ? overrideO : _weather.CurrentWeatherMap;
                if (!overrideO.HasVal)
                    _cancels += _weather.OnWeatherMapChange.Subscribe(OnWeatherChanged);
                _cancels += _encounterWorld.OnExiting.Subscribe(OnExit);
                break;
            default:
                Unhandled.Report(owner, Mode, operation: "Start");
                return;
        }

        if (!_weatherMap.HasValOut(out var weather))
        {
            Log.Error($"{owner}::Start could not resolve weather");
            return;
        }

        if (GetLayers(weather, "Start").HasValOut(out var layers))
            CreateLayers(layers);
    }

    // The hour is followed as well as the weather, so that a player who stays out past sunset hears the night come.
    protected override void OnStep()
    {
        // The count matters after OnExit, which empties the list but keeps the weather: without
        // it, the next change of phase would create players again. From Day to Night under the
        // same weather, the phases differ once, and the rebuild records Night.
        if (_weatherMap.HasValOut(out var weather) && _layerPlayerFabs.Count > 0 && _timeOfDay.DayPhase != _layersPhase)
            Rebuild(weather, nameof(OnStep));
    }

    protected override void OnDestroy() => OnExit();

    public void OnWeatherChanged(WeatherMap weather)
    {
        // Stored before the rebuild, so that a later change of phase in OnStep uses this weather
        // and not the one before.
        _weatherMap = weather.Some();
        Rebuild(weather, nameof(OnWeatherChanged));
    }

    public void OnExit()
    {
        // Subscriptions go first, so no weather change can refill the list. A second call, as when
        // OnDestroy follows an exit event, finds nothing left to dispose.
        _cancels.Clear();
        foreach (var fab in _layerPlayerFabs)
            fab.Dispose();
        _layerPlayerFabs.Clear();
    }

    private void Rebuild(WeatherMap weather, string operation)
    {
        foreach (var fab in _layerPlayerFabs)
        {
            // The player is reached through its handle, so it has to be stopped before the handle
            // is disposed.
            if (fab.Fab.HasValOut(out var player) && player.IsPlaying)
                player.Stop();
            fab.Dispose();
        }
        _layerPlayerFabs.Clear();
        if (GetLayers(weather, operation).HasValOut(out var layers))
            CreateLayers(layers);
    }

    private Option<AmbientAudioPlaylist[]> GetLayers(WeatherMap weather, string operation)
    {
        // Recorded even for a phase without layers of its own, which is reported and yields none.
        _layersPhase = _timeOfDay.DayPhase;
        return _layersPhase switch
        {
            DayPhase.Day => weather.DayAmbientAudioLayers.Some(),
            DayPhase.Night => weather.NightAmbientAudioLayers.Some(),
            _ => Unhandled.Case(
                nameof(WeatherAmbiencePlayer),
                _layersPhase,
                Option<AmbientAudioPlaylist[]>.None,
                operation: operation
            ),
        };
    }

    private void CreateLayers(AmbientAudioPlaylist[] layers)
    {
        foreach (var playlist in layers)
        {
            var fab = _pools.GetForScene(_appResourceRepo.Prefabs.AmbientLayerLevelAudioPlayer.Id, Transform, null);
            _layerPlayerFabs.Add(fab);
            // The handle may not hold a player yet, so the setup is registered as a callback. Each
            // callback captures the playlist of its own turn of the loop.
            fab.RegisterValidChange(player =>
            {
                player.Playlist = playlist;
                // Layers of one type receive the same array, which is why they compete for its
                // voices. An unknown type is reported and keeps the sources the player already
                // had.
                player.Sources = playlist.Type switch
                {
                    AmbientAudioType.Spatial => _spatialSources,
                    AmbientAudioType.TwoD => _2dSources,
                    _ => Unhandled.Case(nameof(WeatherAmbiencePlayer), playlist.Type, player.Sources),
                };
            });
        }
    }
}
