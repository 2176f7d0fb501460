namespace Vexar.Core.Tests;

/// <summary>The Physics section of the graphics settings, as the player reads it.</summary>
public sealed class PhysicsSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PhysicsSettingsTests()
    {
        var stage = new UiStage(
            _host,
            Stub.Of<IDeviceInfo>(
                ("GetValidMasterGraphics", new[] { MasterGraphicsQualityConfig.Normal }),
                ("GetLowFramerate", 30),
                ("GetHighFramerate", 60),
                ("GetMaxFramerate", 60)
            )
        );
        Resolve
            .Find<ILocRepo>()!
            .SetLanguage(Resolve.Find<IContentRepo>()!.GetAll<LanguageLocalizationSet>().First().Id);
        // The row is one of the advanced settings.
        stage.Presentation.Config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        stage.Presentation.Config.Refresh();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // Nothing in the game is cloth, so a player who finds the slider must not think it does anything.
    [Fact]
    public void TheClothRowSaysThatNothingHereIsCloth()
    {
        var layer = new DynamicConfigMutator(
            "user",
            MutatorPriority.User,
            DefaultUserConfigDefinitions.DefaultUserConfigRecords
        );
        var cloth = new GraphicsCat(new(true, true, true, true))
            .GetContent(layer, new CancelBundle(), new SettingsCatContext(() => { }, _ => { }, () => { }))
            .OfType<SettingsSliderIntWidget.Virtual>()
            .First(row => row.M.Title == "settings/physics/cloth_simulation_quality".ToEngineLocKey());
        Assert.Equal("Cloth Steps (No Cloth Here)", Resolve.Find<ILocRepo>()!.Get(cloth.M.Title, []));
    }
}
