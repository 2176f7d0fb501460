namespace Vexar.Core.Tests;

/// <summary>Which of the detailed graphics settings show under the Custom preset.</summary>
public sealed class GraphicsSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public GraphicsSettingsTests() =>
        _stage = new UiStage(
            _host,
            new ServerConnectionSystem(ServerTarget.Dev),
            Stub.Of<IDeviceInfo>(
                (
                    "GetValidMasterGraphics",
                    new[] { MasterGraphicsQualityConfig.Normal, MasterGraphicsQualityConfig.Custom }
                ),
                ("GetLowFramerate", 30),
                ("GetHighFramerate", 60),
                ("GetMaxFramerate", 60)
            )
        );

    public void Dispose() => _host.Dispose();

    // Without the advanced settings the physics section keeps only its switch, and no one without the tester role sees
    // the potato section, not even its title.
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, " int_slider")]
    public void Under_custom_every_section_shows_and_the_advanced_switch_adds_the_cloth_slider(
        bool advanced,
        string cloth
    )
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.MasterGraphicsQuality, MasterGraphicsQualityConfig.Custom);
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, advanced);
        config.Refresh();

        var rows = new GraphicsCat(new(true, true, true, true))
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            )
            .Select(row => row.GetDebugLabel())
            .Where(kind => kind != "spacer");

        Assert.Equal(
            "title expandable_enum int_slider int_slider int_slider int_slider"
                + " title expandable_enum expandable_enum expandable_enum expandable_enum"
                + " title toggle_bool expandable_enum expandable_enum expandable_enum"
                + " title expandable_enum"
                + " title toggle_bool expandable_enum expandable_enum expandable_enum"
                + " title toggle_bool"
                + cloth
                + " app_info",
            string.Join(" ", rows)
        );
    }
}
