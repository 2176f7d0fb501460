namespace Vexar.Core.Tests;

/// <summary>Which of the map's settings a player without roles is offered, by the advanced switch alone.</summary>
public sealed class MapSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public MapSettingsTests() =>
        _ = new UiStage(
            _host,
            new ServerConnectionSystem(ServerTarget.Dev),
            Stub.Of<IMapWorld>(
                (nameof(IMapWorld.IsActive), false),
                (nameof(IMapWorld.MapO), Option<MapMasterController>.None)
            )
        );

    public void Dispose() => _host.Dispose();

    // With the map closed and no roles: the reach and the clutter, and with the advanced settings the terrain, the
    // weather's information and the cache reset as well; the pin count waits for custom graphics.
    [Theory]
    [InlineData(false, "title int_slider expandable_enum")]
    [InlineData(
        true,
        "title int_slider expandable_enum title expandable_enum expandable_enum title action title action"
    )]
    public void A_player_without_roles_sees_the_rows_the_advanced_switch_allows(bool advanced, string expected)
    {
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, advanced);
        config.Refresh();
        var map = new MapCat(
            new MapCatActionHandler(),
            new MapCatTesterActionHandler(),
            new MapCatDevActionHandler(),
            new(true, true, true, true)
        );

        var rows = map.GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            )
            .Select(row => $"{row}")
            .Where(kind => kind != "spacer")
            .ToArray();

        Assert.Equal([.. expected.Split(' '), "app_info"], rows);
    }
}
