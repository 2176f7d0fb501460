/*
 * Checks that the map's weather effects and sky last only as long as the objects that manage them.
 * Both tests drive the real handler or manager over stubs, change the world around it, dispose of
 * it and look at what is left. The sky is static state shared beyond one test, so the teardown
 * clears it.
 */
namespace Vexar.Core.Tests;

public sealed class MapSurroundingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        Atmosphere.Sky = null;
        _host.Dispose();
    }

    [Fact]
    public void The_weather_s_effects_follow_each_change_until_the_handler_is_let_go()
    {
        var (rain, snow) = (new AssetId<SustainedFx>("rain"), new AssetId<SustainedFx>("snow"));
        var changes = new SubEvent<WeatherMap>();
        var played = new List<AssetId<SustainedFx>>();
        // The current weather is rain before any change comes, so the handler must play rain as
        // soon as it is made, without waiting for an event.
        var weather = Stub.Of<IWeather>(
            (nameof(IWeather.OnWeatherMapChange), changes),
            (nameof(IWeather.CurrentWeatherMap), new WeatherMap { WeatherFxIds = [rain] }.Some())
        );
        var fx = Stub.Of<IFxFactory>(
            (
                nameof(IFxFactory.Do),
                (IWorld _, AssetId<SustainedFx> id) =>
                {
                    played.Add(id);
                    return FxsToken.Invalid;
                }
            )
        );

        var handler = new MapWeatherHandler(Stub.Of<IMapWorld>(("MapFocus", StaticTref.Default)), weather, fx, null!);
        changes.Invoke(new WeatherMap { WeatherFxIds = [snow] });
        handler.Dispose();
        // This change comes after the handler is disposed of; were it still subscribed, the list
        // would grow from two entries to four.
        changes.Invoke(new WeatherMap { WeatherFxIds = [rain, snow] });

        Assert.Equal([rain, snow], played);
    }

    // The sky is put back only by the manager that hung its own: one told to leave the sky alone must not clear a
    // sky that another hung meanwhile.
    [Theory]
    [InlineData(true, "game's", "before")]
    [InlineData(false, "before", "another's")]
    public void The_map_hangs_the_game_s_sky_and_puts_back_only_the_one_it_replaced(
        bool setSky,
        string whileOpen,
        string afterwards
    )
    {
        var skies = new[] { "before", "game's", "another's" }.ToDictionary(
            name => name,
            name => new Material(Shader.Flat, name)
        );
        SystemSet.Start(Stub.Of<ISuperOstrelShader>(("SkyMat", skies["game's"])));
        Atmosphere.Sky = skies["before"];
        var manager = new SceneObject().Add<MapEnvManager>(env => env._setSkyboxToZazMat = setSky);

        manager.Initialize();
        Assert.Same(skies[whileOpen], Atmosphere.Sky);
        // With the flag off, another sky is hung while the map is open, so a manager that wrongly
        // restored "before" would be caught. With it on, the game's sky stays up until the manager
        // is disposed of.
        if (!setSky)
            Atmosphere.Sky = skies["another's"];
        manager.Dispose();

        Assert.Same(skies[afterwards], Atmosphere.Sky);
    }
}
