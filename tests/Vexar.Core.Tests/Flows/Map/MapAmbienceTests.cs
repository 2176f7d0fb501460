/*
 * Checks which tracks MapAmbience picks and how long it waits before playing them, with the
 * systems around it stubbed. Start wires the stubs and makes the ambience; the weather and day
 * phase stubs read this class's fields through lambdas, so a test may set those fields after Start
 * but must do so before PlayMapMusic. The music stub plays nothing: it stores each handler in
 * _played, in call order, and the assertions read label, tracks and waits from there.
 */
namespace Vexar.Core.Tests;

/// <summary>The map's music: the weather's tracks of the day or the night, at once or after a quiet while.</summary>
public sealed class MapAmbienceTests : IDisposable
{
    private static readonly AudioClip Day = Clip("day");
    private static readonly AudioClip Night = Clip("night");
    private static readonly AudioClip ClearDay = Clip("clear day");

    private readonly HeadlessHost _host = new();
    private readonly List<PlaylistMusicHandler> _played = [];
    private DayPhase _phase;
    private bool _hasWeatherMap = true;

    public void Dispose() => _host.Dispose();

    private static AudioClip Clip(string name) => new(name, AudioClip.SampleRate, 1, () => new short[8]);

    private MapAmbience Start()
    {
        var weatherMap = new WeatherMap
        {
            Name = "clear",
            DayMusicAudioLoops = [Day],
            NightMusicAudioLoops = [Night],
        };
        // Its day clip differs from the one in the weather map above, because both cases carry the
        // label map_day and only the track name tells them apart.
        var clear = new WeatherMap { Name = "WeatherClear", DayMusicAudioLoops = [ClearDay] };
        SystemSet.Start(
            Stub.Of<IAppResourceRepo>(("Data", new AppDataRepo { WeatherClear = clear })),
            Stub.Of<IAudioMix>(),
            Stub.Of<IWeather>(("CurrentWeatherMap", () => weatherMap.SomeIf(_hasWeatherMap))),
            Stub.Of<ITimeOfDay>(("DayPhase", () => _phase)),
            Stub.Of<IMusic>(
                (
                    nameof(IMusic.ReplaceAndPlay),
                    (IMusicHandler handler, ILerp? _, AnimProtocol _) => _played.Add((PlaylistMusicHandler)handler)
                )
            )
        );
        var ambience = new MapAmbience();
        _host.Step();
        return ambience;
    }

    // Without a weather to read, the clear weather's day music plays, at night too, and the lack is told of.
    [Theory]
    [InlineData(DayPhase.Night, true, "map_night", "night")]
    [InlineData(DayPhase.Day, true, "map_day", "day")]
    [InlineData(DayPhase.Night, false, "map_day", "clear day")]
    public void TheMusicIsTheWeathersOwnForThePartOfTheDay(
        DayPhase phase,
        bool hasWeatherMap,
        string label,
        string track
    )
    {
        var ambience = Start();
        (_phase, _hasWeatherMap) = (phase, hasWeatherMap);
        ambience.PlayMapMusic(isFreshFromLogin: true);
        var played = Assert.Single(_played);
        Assert.Equal((label, track), (played.Label, Assert.Single(played.Tracks).Name));
        Assert.Equal(
            (MapAmbience.MusicLeastWait, MapAmbience.MusicMostWait),
            (played.MinTimeBetweenTracks, played.MaxTimeBetweeenTracks)
        );
        // Comparing with the negated flag checks both ways: the error must be logged when the
        // weather map is missing and must be absent when there is one.
        Assert.Equal(
            !hasWeatherMap,
            _host.Logged.Any(entry =>
                entry.Severity == LogSeverity.Error
                && entry.Message == "MapFlow::PlayMapMusic weather had no weather map, playing day music"
            )
        );
    }

    // Back from a battle the map must not burst into music at once.
    [Fact]
    public void MusicStartsAtOnceOnlyFreshFromLogin()
    {
        var ambience = Start();
        ambience.PlayMapMusic(isFreshFromLogin: true);
        ambience.PlayMapMusic(isFreshFromLogin: false);
        // Index 0 is the login call and index 1 the later one, whose first wait need only fall
        // within the bounds that also space the tracks.
        Assert.Equal(0, _played[0].FirstWait);
        Assert.InRange(_played[1].FirstWait, MapAmbience.MusicLeastWait, MapAmbience.MusicMostWait);
    }
}
