namespace Vexar.Core.Tests;

/// <summary>Which of the app's rows a logged-in player without roles is offered, and the keys each reading binds.</summary>
public sealed class AppSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly UiStage _stage;

    public AppSettingsTests()
    {
        _stage = new UiStage(
            _host,
            _presence,
            new ServerConnectionSystem(ServerTarget.Dev),
            new DummyPlayerPrefsSystem()
        );
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
    }

    public void Dispose() => _host.Dispose();

    // The six resources, the app's information, twenty spacers and the advanced switch; with
    // the advanced settings on, the reconnection and both update rows as well, but no server choice while logged in.
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, " title action title button_label action")]
    public void A_player_without_roles_sees_the_rows_the_advanced_switch_allows(bool advanced, string network)
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, advanced);
        config.Refresh();
        var resources = string.Concat(Enumerable.Repeat(" action", 6));

        var rows = new AppCat(new AppCatActionHandler(), new(true, true, true, true))
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            )
            .Select(row => row.GetDebugLabel())
            .ToArray();

        // Below the information: its own closing space, the twenty, and the one that opens the advanced section.
        var spaces = rows.SkipWhile(kind => kind != "app_info").Skip(1).TakeWhile(kind => kind == "spacer").Count();
        Assert.Equal(1 + 20 + 1, spaces);
        Assert.Equal(
            "title toggle_bool" + network + " title" + resources + " app_info title toggle_bool",
            string.Join(" ", rows.Where(kind => kind != "spacer"))
        );
    }

    // Each section binds its keys, its rows shown or not, into the bundle it is given when the reading reaches it,
    // and afresh on each reading: the login one, the safe area's five, the server and its five routes, and the two
    // advanced switches.
    [Fact]
    public void Every_key_is_bound_into_the_given_bundle_as_the_category_is_read()
    {
        var cancels = new CancelBundle();
        var rows = new AppCat(new AppCatActionHandler(), new(true, true, true, true)).GetContent(
            new DynamicConfigMutator("user", 1, []),
            cancels,
            new SettingsCatContext(() => { }, _ => { }, () => { })
        );
        Assert.Equal("CancelBundle(0)", cancels.ToString());

        _ = rows.ToList();
        Assert.Equal("CancelBundle(14)", cancels.ToString());
        cancels.Clear();
        _ = rows.ToList();
        Assert.Equal("CancelBundle(14)", cancels.ToString());
    }
}
