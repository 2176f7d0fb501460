namespace Vexar.Core.Tests;

/// <summary>The map's music: the weather's tracks of the day or the night, at once or after a quiet while.</summary>
public sealed class MapAmbienceTests : IDisposable
{
    private static readonly AudioClip Day = Clip("day");
    private static readonly AudioClip Night = Clip("night");

    private readonly HeadlessHost _host = new();
    private readonly List<PlaylistMusicHandler> _played = [];
    private DayPhase _phase;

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
        SystemSet.Start(
            Stub.Of<IAppResourceRepo>(),
            Stub.Of<IAudioMix>(),
            Stub.Of<IWeather>(("CurrentWeatherMap", weatherMap.Some())),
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

    [Theory]
    [InlineData(DayPhase.Night, "map_night")]
    [InlineData(DayPhase.Day, "map_day")]
    public void TheMusicIsTheWeathersOwnForThePartOfTheDay(DayPhase phase, string label)
    {
        var ambience = Start();
        _phase = phase;
        ambience.PlayMapMusic(isFreshFromLogin: true);
        Assert.Equal(label, Assert.Single(_played).Label);
    }

    // Back from a battle the map must not burst into music at once.
    [Fact]
    public void MusicStartsAtOnceOnlyFreshFromLogin()
    {
        var ambience = Start();
        ambience.PlayMapMusic(isFreshFromLogin: true);
        ambience.PlayMapMusic(isFreshFromLogin: false);
        Assert.Equal(0, _played[0].FirstWait);
        Assert.InRange(_played[1].FirstWait, MapAmbience.MusicLeastWait, MapAmbience.MusicMostWait);
    }
}
