namespace Vexar.Core.Tests;

/// <summary>Which of the detailed graphics settings show under the Custom preset, and what choosing a quality does.</summary>
public sealed class GraphicsSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public GraphicsSettingsTests() =>
        _stage = new UiStage(
            _host,
            new ServerConnectionSystem(ServerTarget.Dev),
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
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

        var rows = RowKinds();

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

    // Under a preset the detail and post-processing rows are the preset's to set: both sections are left out whole,
    // titles and all, and the rest of the category still shows.
    [Fact]
    public void Under_a_preset_the_detail_and_post_processing_sections_are_left_out()
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.MasterGraphicsQuality, MasterGraphicsQualityConfig.Normal);
        config.Refresh();

        var rows = RowKinds();

        Assert.Equal(
            "title expandable_enum int_slider int_slider int_slider int_slider"
                + " title expandable_enum"
                + " title toggle_bool expandable_enum expandable_enum expandable_enum"
                + " title toggle_bool"
                + " app_info",
            string.Join(" ", rows)
        );
    }

    // Custom, where the device can take it, is offered to those who show the advanced settings, and to anyone while
    // it is the quality chosen; the presets the device can take are always offered.
    [Theory]
    [InlineData(false, MasterGraphicsQualityConfig.Normal, false)]
    [InlineData(true, MasterGraphicsQualityConfig.Normal, true)]
    [InlineData(false, MasterGraphicsQualityConfig.Custom, true)]
    public void Custom_is_offered_with_the_advanced_settings_or_while_chosen(
        bool advanced,
        MasterGraphicsQualityConfig current,
        bool offered
    )
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, advanced);
        config.Refresh();
        var layer = new DynamicConfigMutator(
            "user",
            MutatorPriority.User,
            DefaultUserConfigDefinitions.DefaultUserConfigRecords
        );
        layer.Set(Configs.MasterGraphicsQuality, current);

        var quality = new GraphicsCat(new(true, true, true, true))
            .GetContent(layer, new CancelBundle(), new SettingsCatContext(() => { }, _ => { }, () => { }))
            .OfType<SettingsExpandableEnumWidget.Virtual>()
            .First()
            .M;

        Assert.Equal(
            [false, true, false, offered],
            EnumMore.GetValues<MasterGraphicsQualityConfig>().Select(value => quality.ShowVal(value))
        );
    }

    // Every choice offers each value of its kind in order, under the quality words the whole game shares: texture
    // quality alone counts down from the best, and the slowest reflection refresh reads as off.
    [Theory]
    [InlineData("settings/graphics/master_quality", "quality_simple quality_good quality_best quality_custom")]
    [InlineData("settings/graphics_detail/texture_quality", "quality_best quality_good quality_simple quality_min")]
    [InlineData("settings/graphics_detail/shader_quality", "quality_simple quality_good quality_best")]
    [InlineData("settings/graphics_detail/map_lod_quality", "quality_min quality_simple quality_good quality_best")]
    [InlineData("settings/graphics_detail/combat_lod_quality", "quality_min quality_simple quality_good quality_best")]
    [InlineData("settings/post_processing/motion_blur", "off quality_simple quality_good quality_best")]
    [InlineData("settings/post_processing/bloom", "off quality_good quality_best")]
    [InlineData("settings/post_processing/dof", "off quality_best")]
    [InlineData("settings/lighting/shadow_quality", "off quality_min quality_simple quality_good quality_best")]
    [InlineData("settings/reflections/reflection_quality", "quality_min quality_simple quality_good quality_best")]
    [InlineData(
        "settings/reflections/reflection_refresh",
        "off settings/reflections/periodically settings/reflections/every_frame"
    )]
    [InlineData("settings/reflections/reflection_scene_detail", "quality_min quality_good quality_best")]
    public void EveryChoiceNamesEachValueOfItsKindInOrder(string title, string labels)
    {
        var loc = Resolve.Find<ILocRepo>()!;
        loc.SetLanguage(Resolve.Find<IContentRepo>()!.GetAll<LanguageLocalizationSet>().First().Id);
        var row = CustomRows()
            .OfType<SettingsExpandableEnumWidget.Virtual>()
            .Single(row => row.M.Title == title.ToEngineLocKey())
            .M;
        var expected = labels
            .Split(' ')
            .Select(key => loc.Get((key.Contains('/') ? key : "common/" + key).ToEngineLocKey(), []))
            .ToArray();

        Assert.Equal(Enumerable.Range(0, expected.Length), row.EnumVals);
        Assert.Equal(expected, row.EnumVals.Select(row.LocalizeLabel));
    }

    // The framerates reach as high as the device's screen goes; the numbers are shown bare.
    [Theory]
    [InlineData("settings/graphics/brightness", -100, 100, "-100")]
    [InlineData("settings/graphics/contrast", -100, 100, "-100")]
    [InlineData("settings/graphics/target_framerate", 30, 60, "30")]
    [InlineData("settings/graphics/target_framerate_in_map", 30, 60, "30")]
    [InlineData("settings/physics/cloth_simulation_quality", 30, 120, "30")]
    public void EverySliderStepsByFiveOverItsRange(string title, int min, int max, string lowest)
    {
        var row = CustomRows()
            .OfType<SettingsSliderIntWidget.Virtual>()
            .Single(row => row.M.Title == title.ToEngineLocKey())
            .M;

        Assert.Equal((min, max, 5), (row.MinValue, row.MaxValue, row.StepDelta));
        Assert.Equal((lowest, "0"), (row.GetCoefficientText(min), row.GetCoefficientText(0)));
    }

    // Every row of the category, with the advanced settings on, over a layer that holds every key.
    private IVirtualContentElement[] CustomRows()
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.MasterGraphicsQuality, MasterGraphicsQualityConfig.Custom);
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.Refresh();
        var layer = new DynamicConfigMutator(
            "user",
            MutatorPriority.User,
            DefaultUserConfigDefinitions.DefaultUserConfigRecords
        );
        return
        [
            .. new GraphicsCat(new(true, true, true, true)).GetContent(
                layer,
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            ),
        ];
    }

    // Leaving Custom for a preset reloads behind the loading screen, then asks for the tabs anew and goes to General,
    // where the preset's rows are; the same value again shows nothing. Back to Custom it stays here, and the texture
    // quality and then the shader quality reload with their own messages and leave the screen where it is.
    [Fact]
    public void ChoosingAPresetReloadsAndGoesToGeneralWhileTexturesAndShadersReloadInPlace()
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.MasterGraphicsQuality, MasterGraphicsQualityConfig.Custom);
        config.Refresh();
        var layer = new DynamicConfigMutator(
            "user",
            MutatorPriority.User,
            DefaultUserConfigDefinitions.DefaultUserConfigRecords
        );
        layer.Set(Configs.MasterGraphicsQuality, MasterGraphicsQualityConfig.Custom);
        var asked = new List<string>();
        var choices = new GraphicsCat(new(true, true, true, true))
            .GetContent(
                layer,
                new CancelBundle(),
                new SettingsCatContext(() => asked.Add("this"), asked.Add, () => asked.Add("all"))
            )
            .OfType<SettingsExpandableEnumWidget.Virtual>()
            .Select(row => row.M)
            .ToArray();
        var quality = choices.Single(m => m.Title == "settings/graphics/master_quality".ToEngineLocKey());
        var textures = choices.Single(m => m.Title == "settings/graphics_detail/texture_quality".ToEngineLocKey());
        var shaders = choices.Single(m => m.Title == "settings/graphics_detail/shader_quality".ToEngineLocKey());
        Assert.Equal(
            [false, true, false, true],
            EnumMore.GetValues<MasterGraphicsQualityConfig>().Select(value => quality.ShowVal((int)value))
        );
        string[] Reloads() =>
            [
                .. _host
                    .Logged.Select(entry => entry.Message)
                    .Where(message => message.StartsWith("GraphicsCat::ApplySettingWithLoadingScreen message: "))
                    .Select(message => message[(message.IndexOf(": ") + 2)..]),
            ];

        quality.Subject.Set((int)MasterGraphicsQualityConfig.Normal);
        Assert.Empty(asked);
        _host.StepFor(2);
        Assert.Equal(["all", SettingsCatLabel.General], asked);
        Assert.Equal(MasterGraphicsQualityConfig.Normal, layer.Get(Configs.MasterGraphicsQuality));
        quality.Subject.Set((int)MasterGraphicsQualityConfig.Normal);
        _host.StepFor(2);
        Assert.Equal(["Reloading Graphics"], Reloads());

        quality.Subject.Set((int)MasterGraphicsQualityConfig.Custom);
        _host.StepFor(2);
        Assert.Equal(["all", SettingsCatLabel.General, "all"], asked);

        textures.Subject.Set((int)TextureQualityConfig.Low);
        _host.StepFor(2);
        Assert.Equal(["Reloading Graphics", "Reloading Graphics", "Reloading Textures"], Reloads());
        Assert.Equal(3, asked.Count);
        Assert.Equal(TextureQualityConfig.Low, layer.Get(Configs.GraphicsTextureQuality));

        shaders.Subject.Set((int)SuperOstrelShaderQualityConfig.Low);
        _host.StepFor(2);
        Assert.Equal("Reloading Shaders", Reloads()[^1]);
        Assert.Equal(3, asked.Count);
        Assert.Equal(SuperOstrelShaderQualityConfig.Low, layer.Get(Configs.ShaderQuality));
    }

    // The kinds of the rows the category lays out for everyone, in order, without the spacers between them.
    private static IEnumerable<string> RowKinds() =>
        new GraphicsCat(new(true, true, true, true))
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            )
            .Select(row => row.GetDebugLabel())
            .Where(kind => kind != "spacer");
}
