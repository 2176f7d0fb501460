namespace Vexar.Core.Tests;

/// <summary>What the debug tab shows to a player without roles.</summary>
public sealed class DebugSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public DebugSettingsTests() => _stage = new UiStage(_host, new ServerConnectionSystem(ServerTarget.Dev));

    public void Dispose() => _host.Dispose();

    // Without a role only the information section's copy switch and its three reports show, whichever switches are on;
    // every other section yields nothing, not even its title.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_role_only_the_information_reports_show(bool roleSettings)
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, roleSettings);
        config.Refresh();

        var rows = new DebugCat(new DebugCatActionHandler(), new(true, true, true, true))
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            )
            .Select(row => $"{row}")
            .Where(kind => kind != "spacer");

        Assert.Equal("title toggle_bool action action action app_info", string.Join(" ", rows));
    }
}
