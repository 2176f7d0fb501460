namespace Vexar.Core.Flows;

/// <summary>
/// How the map sounds and feels: the weather's look read afresh as a map opens, the mix for the map and for a picked
/// pin, the sounds of the surroundings, and the map's music of the day or of the night.
/// </summary>
internal sealed class MapAmbience
{
    public const float MusicLeastWait = 360;
    public const float MusicMostWait = 900;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly IWeather _weather = null!;

    [ResolveStatic]
    private readonly ITimeOfDay _timeOfDay = null!;

    // Sounds of the surroundings between the map's music; nothing gives it any yet, so it stays silent.
    private PlaylistAmbientSoundsHandler? _sounds;

    public MapAmbience() => Resolve.Auto(this);

    /// <summary>A map opens: the surroundings begin.</summary>
    public void Open() => _sounds = new();

    /// <summary>The weather's look is read again at once, as a map opens.</summary>
    public void RefreshWeather() => _weather.RefreshZazEnv(forceRefresh: true, AnimProtocol.Skip);

    public void Close() => _sounds = null;

    public void Tick(float deltaTime) => _sounds?.Tick(deltaTime);

    /// <summary>The mix of the map with nothing picked.</summary>
    public void MixForMap() => _audioMix.GoToSnapshot(_audioMix.MapSnapshot);

    /// <summary>The mix of the map while a pin's panel is up.</summary>
    public void MixForPickedPin() => _audioMix.GoToSnapshot(_audioMix.MapPinSelectedSnapshot);

    /// <summary>
    /// Plays the music of the weather's day or night. Fresh from login it starts at once; back from a battle, the map
    /// is quiet for a while first.
    /// </summary>
    public void PlayMapMusic(bool isFreshFromLogin)
    {
        string label;
        AudioClip[] tracks;
        if (_weather.CurrentWeatherMap.HasValOut(out var weatherMap))
            (label, tracks) =
                _timeOfDay.DayPhase == DayPhase.Night
                    ? ("map_night", weatherMap.NightMusicAudioLoops)
                    : ("map_day", weatherMap.DayMusicAudioLoops);
        else
        {
            Log.Error($"{MapView.Owner}::{nameof(PlayMapMusic)} weather had no weather map, playing day music");
            (label, tracks) = ("map_day", _appResourceRepo.Data.WeatherClear.DayMusicAudioLoops);
        }

        _music.ReplaceAndPlay(
            new PlaylistMusicHandler(
                label,
                tracks,
                1,
                isFreshFromLogin ? 0 : Rand.Range(MusicLeastWait, MusicMostWait),
                MusicLeastWait,
                MusicMostWait
            ),
            Timing.ShortEase,
            AnimProtocol.Do
        );
    }
}
