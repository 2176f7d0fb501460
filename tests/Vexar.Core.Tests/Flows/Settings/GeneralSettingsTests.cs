/*
 * Drives the general settings category without a screen: the constructor stages stubs for the
 * device, haptics, map and user roles, and the tests enumerate the category's rows, pick one by
 * type and title, and set its subject as a tap would. Results are read back from the config layer,
 * the recorded rumbles, the context's callbacks or the host's logs. Two configs are in play: the
 * layer handed to the rows, which holds the values they edit, and the active user config found
 * through Resolve, which must be refreshed after writing and decides which rows show.
 */
namespace Vexar.Core.Tests;

/// <summary>
/// The first tab of the settings: which rows show, the graphics quality and its framerate levels, the camera pair, the
/// haptics switch and the testers' labels.
/// </summary>
public sealed class GeneralSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Filled by the haptics stub in call order. xUnit builds a new instance of the class for each
    /// case, so this list and the two fields below start afresh every time.
    /// </summary>
    private readonly List<RumbleType> _rumbles = [];
    /// <summary>
    /// The stub reads this through a lambda at each call, so a test can change the device's top
    /// rate after the stage is built; the low and high rates are fixed at 30 and 60.
    /// </summary>
    private int _maxFramerate = 120;
    /// <summary>
    /// Null matches no role, since comparing a role with null gives false, so tests that leave it
    /// alone run as a player without roles.
    /// </summary>
    private UserRole? _role;

    public GeneralSettingsTests() =>
        _ = new UiStage(
            _host,
            Stub.Of<IDeviceInfo>(
                (
                    "GetValidMasterGraphics",
                    new[]
                    {
                        MasterGraphicsQualityConfig.Low,
                        MasterGraphicsQualityConfig.Normal,
                        MasterGraphicsQualityConfig.Custom,
                    }
                ),
                ("GetLowFramerate", 30),
                ("GetHighFramerate", 60),
                ("GetMaxFramerate", () => _maxFramerate)
            ),
            Stub.Of<IDeviceHaptics>(("Rumble", (RumbleType type) => _rumbles.Add(type))),
            Stub.Of<IMapWorld>(("IsActive", false)),
            Stub.Of<IUserPresence>(("HasUserRole", (UserRole role) => role == _role)),
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            new ServerConnectionSystem(ServerTarget.Dev)
        );

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cases sit on both sides of each boundary: with device rates of 30, 60 and 120, a target
    /// below 60 reads as Low, 60 to 89 as High, and 90 already as Max. A target of 29, under the
    /// device's low rate, still reads as Low.
    /// </summary>
    [Theory]
    [InlineData(29, TargetFramerateConfig.Low)]
    [InlineData(59, TargetFramerateConfig.Low)]
    [InlineData(60, TargetFramerateConfig.High)]
    [InlineData(89, TargetFramerateConfig.High)]
    [InlineData(90, TargetFramerateConfig.Max)]
    public void TheFramerateLevelIsReadFromTheTarget(int framerate, TargetFramerateConfig level)
    {
        var layer = UserLayer();
        layer.Set(Configs.GraphicsFramerateTargetDefault, framerate);
        Assert.Equal((int)level, FramerateLevels(layer).Subject.Now);
    }

    [Fact]
    public void ALevelWritesTheDevicesRateMaxNeedsMoreThan60AndAnyOtherIsRefused()
    {
        var layer = UserLayer();
        var levels = FramerateLevels(layer);
        Assert.True(levels.ShowVal((int)TargetFramerateConfig.Max));
        // The subject carries the level, but the layer stores the device's rate for it: Max
        // becomes 120 and Low becomes 30.
        levels.Subject.Set((int)TargetFramerateConfig.Max);
        Assert.Equal(120, layer.Get(Configs.GraphicsFramerateTargetDefault));
        levels.Subject.Set((int)TargetFramerateConfig.Low);
        Assert.Equal(30, layer.Get(Configs.GraphicsFramerateTargetDefault));

        // The subject holds a plain int, so a number that is no handled level can reach the
        // handler. The stored rate must stay at the 30 written by the step before, and the single
        // matching error shows that the two good levels did not log it.
        levels.Subject.Set(7);
        Assert.Equal(30, layer.Get(Configs.GraphicsFramerateTargetDefault));
        Assert.Single(
            _host.Errors,
            error => error.Message == "GeneralCat::GetContent could not handle TargetFramerateConfig '7'"
        );

        // With the top rate down to 60, Max would offer nothing above High, so a newly built row
        // hides it.
        _maxFramerate = 60;
        Assert.False(FramerateLevels(UserLayer()).ShowVal((int)TargetFramerateConfig.Max));
    }

    [Fact]
    public void SwitchingHapticsOnSavesAndGivesOneLightRumbleAndSwitchingItOffOnlySaves()
    {
        var layer = UserLayer();
        // Starts from off, so that the first set below is a real change from off to on.
        layer.Set(Configs.DoHaptics, false);
        var haptics = Rows(layer)
            .OfType<SettingsToggleBoolWidget.Virtual>()
            .First(row => row.M.Title == "settings/gameplay/do_haptics".ToEngineLocKey())
            .M.IsToggled;

        haptics.Set(true);
        Assert.Equal([RumbleType.Light], _rumbles);
        haptics.Set(false);
        // The list still holds just the one rumble from switching on; a second entry would mean
        // that switching off rumbled too.
        Assert.Equal([RumbleType.Light], _rumbles);
        Assert.False(layer.Get(Configs.DoHaptics));
    }

    // Without roles the test battle shows nothing, not even its title. The advanced switch adds three interface
    // switches and the ads switch, trades the framerate levels and the battery switch for the two framerate sliders,
    // and adds the gyro's sensitivity. While the quality is Custom the whole graphics section, title and all, is gone.
    [Theory]
    [InlineData(
        false,
        MasterGraphicsQualityConfig.Normal,
        "title int_slider int_slider int_slider int_slider"
            + " title toggle_bool int_slider int_slider expandable_enum"
            + " title expandable_enum int_slider int_slider expandable_enum toggle_bool"
            + " title toggle_enum toggle_enum"
            + " title int_slider int_slider toggle_bool"
    )]
    [InlineData(
        true,
        MasterGraphicsQualityConfig.Normal,
        "title int_slider int_slider int_slider int_slider"
            + " title toggle_bool int_slider int_slider expandable_enum toggle_bool toggle_bool toggle_bool toggle_bool"
            + " title expandable_enum int_slider int_slider int_slider int_slider"
            + " title toggle_enum toggle_enum"
            + " title int_slider int_slider int_slider toggle_bool"
    )]
    [InlineData(
        false,
        MasterGraphicsQualityConfig.Custom,
        "title int_slider int_slider int_slider int_slider"
            + " title toggle_bool int_slider int_slider expandable_enum"
            + " title toggle_enum toggle_enum"
            + " title int_slider int_slider toggle_bool"
    )]
    [InlineData(
        true,
        MasterGraphicsQualityConfig.Custom,
        "title int_slider int_slider int_slider int_slider"
            + " title toggle_bool int_slider int_slider expandable_enum toggle_bool toggle_bool toggle_bool toggle_bool"
            + " title toggle_enum toggle_enum"
            + " title int_slider int_slider int_slider toggle_bool"
    )]
    public void ThePlayerSeesTheRowsTheAdvancedSwitchAllows(
        bool advanced,
        MasterGraphicsQualityConfig quality,
        string expected
    )
    {
        // The cast gives access to the active user config and to Refresh. Both switches are
        // written here and not to the layer given to Rows, which stays at its defaults, so the
        // rows that appear follow the refreshed config.
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, advanced);
        config.ActiveUserConfig.Set(Configs.MasterGraphicsQuality, quality);
        config.Refresh();
        // Spacers are dropped, and the comparison ends at the first app_info row, so rows from
        // there on are not checked. ToArray still runs the whole sequence, so a row further down
        // that throws would fail the test.
        var kinds = Rows(UserLayer()).Select(row => row.GetDebugLabel()).Where(kind => kind != "spacer").ToArray();
        Assert.Equal(expected.Split(' '), kinds.TakeWhile(kind => kind != "app_info"));
    }

    // Roles are not ranked: the battle cheats are a developer's alone, and the gyro and the test battle a tester's.
    [Theory]
    [InlineData(UserRole.Dev, "settings/ui/show_combat_cheats")]
    [InlineData(UserRole.Tester, "Experimental Gyro Integration|settings/test_combat/title")]
    public void EachRoleSeesOnlyItsOwnRows(UserRole role, string expected)
    {
        // The stub compares roles for equality, so a developer does not also count as a tester.
        // The advanced switch and the role switch are both turned on below, which leaves the role
        // as the only thing that differs between the cases.
        _role = role;
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, true);
        config.Refresh();
        string[] roleRows =
        [
            "settings/ui/show_combat_cheats",
            "Experimental Gyro Integration",
            "settings/test_combat/title",
        ];
        // Rows of other kinds become null, which is not among the role rows, and so drop out with
        // the ordinary titles. What remains keeps the screen's order, so the tester case also
        // checks that the gyro row comes before the test battle's title.
        var titles = Rows(UserLayer())
            .Select(row =>
                row switch
                {
                    SettingsToggleBoolWidget.Virtual toggle => toggle.M.Title.Code,
                    SettingsTitleWidget.Virtual title => title.M.Title.Now.Code,
                    _ => null,
                }
            )
            .Where(title => roleRows.Contains(title));
        Assert.Equal(expected.Split('|'), titles);
    }

    // With advanced settings off, Custom is offered only once it is the quality. Choosing it reloads behind the
    // loading screen, and then the screen is asked to offer the categories anew and to go to the Graphics one; the
    // same value again shows nothing and asks nothing.
    [Fact]
    public void ChoosingCustomQualityReloadsAndThenGoesToTheGraphicsCategory()
    {
        var layer = UserLayer();
        layer.Set(Configs.MasterGraphicsQuality, MasterGraphicsQualityConfig.Normal);
        // One list records all three callbacks, so it shows their order as well as their number:
        // "this" and "all" mark the two without an argument, and the third adds the category label
        // it is given.
        var asked = new List<string>();
        var context = new SettingsCatContext(() => asked.Add("this"), asked.Add, () => asked.Add("all"));
        var quality = Rows(layer, context)
            .OfType<SettingsExpandableEnumWidget.Virtual>()
            .First(row => row.M.Title == "settings/graphics/master_quality".ToEngineLocKey())
            .M;
        // The two are refused for different reasons: Custom is in the device's list but waits for
        // the advanced switch, while High is missing from the device's list.
        Assert.False(quality.ShowVal((int)MasterGraphicsQualityConfig.Custom));
        Assert.False(quality.ShowVal((int)MasterGraphicsQualityConfig.High));

        quality.Subject.Set((int)MasterGraphicsQualityConfig.Custom);
        // Setting the subject asks for nothing by itself; the requests arrive only once the host
        // has been stepped through the reload.
        Assert.Empty(asked);
        _host.StepFor(2);
        Assert.Equal(["all", SettingsCatLabel.Graphics], asked);
        Assert.Equal(MasterGraphicsQualityConfig.Custom, layer.Get(Configs.MasterGraphicsQuality));
        Assert.Contains(_host.Logged, entry => entry.Message == "GeneralCat custom graphics enabled");
        // The same model that refused Custom above now offers it, so ShowVal follows the current
        // quality and does not keep the answer from when the row was built.
        Assert.True(quality.ShowVal((int)MasterGraphicsQualityConfig.Custom));

        quality.Subject.Set((int)MasterGraphicsQualityConfig.Custom);
        _host.StepFor(2);
        // The count is still the two requests from the first choice, so setting the same value
        // again added none.
        Assert.Equal(2, asked.Count);
    }

    // Whoever shows the advanced settings is offered Custom among the qualities the device can take.
    [Fact]
    public void TheAdvancedSettingsOfferCustomBesideTheDevicesQualities()
    {
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.Refresh();
        var layer = UserLayer();
        layer.Set(Configs.MasterGraphicsQuality, MasterGraphicsQualityConfig.Normal);
        var quality = Rows(layer)
            .OfType<SettingsExpandableEnumWidget.Virtual>()
            .First(row => row.M.Title == "settings/graphics/master_quality".ToEngineLocKey())
            .M;
        // The one false is High, which the stubbed device does not list; Custom passes because the
        // advanced switch is on, although the quality is Normal.
        Assert.Equal(
            [true, true, false, true],
            EnumMore.GetValues<MasterGraphicsQualityConfig>().Select(value => quality.ShowVal(value))
        );
    }

    // The two camera rows are radio buttons over the one key: close and from the top, never from behind. Each is on
    // while the key holds its own value, and choosing one stores that value.
    [Fact]
    public void TheCameraRowsPairCloseWithFromTopOverOneKey()
    {
        var layer = UserLayer();
        layer.Set(Configs.DefaultTouchCamMode, EncounterCamMode.Close);
        var rows = Rows(layer).OfType<SettingsToggleEnumWidget.Virtual>().Select(row => row.M).ToArray();
        Assert.Equal(
            [
                ("settings/camera/default_close", (int)EncounterCamMode.Close),
                ("settings/camera/default_far", (int)EncounterCamMode.FromTop),
            ],
            rows.Select(row => (row.Title.Code, row.LocalValue))
        );
        // Both rows must hold the very same subject, not two with equal values: that is how
        // choosing one turns the other off. Here the subject moves from Close to FromTop, so it no
        // longer matches the first row's own value.
        Assert.Same(rows[0].EnumValue, rows[1].EnumValue);
        Assert.Equal((int)EncounterCamMode.Close, rows[0].EnumValue.Now);

        rows[1].EnumValue.Set(rows[1].LocalValue);
        Assert.Equal(EncounterCamMode.FromTop, layer.Get(Configs.DefaultTouchCamMode));
    }

    // A content identifier reads as its record's name between quotes, or as unknown in red once content lacks it.
    [Fact]
    public void AContentRowNamesItsRecordOrSaysItIsUnknown()
    {
        var general = new GeneralCat(new GeneralTesterActionHandler(), new(true, true, true, true));
        // Takes whichever level comes first in the loaded content and builds the expected text
        // from its name, so the test does not depend on a particular record.
        var level = Resolve.Find<IContentRepo>()!.GetAll<LevelDefinition>().First();
        const string quote = "<color=#78718E>\"</color>";
        Assert.Equal("<color=#78718E>none</color>", general.GetContentIdOStr<LevelDefinition>(default));
        Assert.Equal(
            $"{quote}<color=#FFFFFF>{level.KestrumName}</color>{quote}",
            general.GetContentIdOStr(level.Id.Some())
        );
        // Relies on content having no level with this number. The expected text formats the
        // identifier itself, so only the wording and colours around it are fixed here.
        var missing = new Id<LevelDefinition>(987654);
        Assert.Equal(
            $"{quote}<color=#f45942>unknown@{missing}</color>{quote}",
            general.GetContentIdOStr(missing.Some())
        );
    }

    /// <summary>
    /// An attribute cannot carry an optional value, so null stands for an absent seed and is turned
    /// into the empty option before the call. Only the quote marks are coloured: abc itself stays
    /// outside the colour tags.
    /// </summary>
    [Theory]
    [InlineData(null, "<color=#78718E>random</color>")]
    [InlineData("abc", "<color=#78718E>\"</color>abc<color=#78718E>\"</color>")]
    public void TheSeedRowSaysRandomOrQuotesTheSeed(string? seed, string label) =>
        Assert.Equal(label, GeneralCat.GetSeedStr(seed is null ? default : seed.Some()));

    /// <summary>
    /// Builds a new mutator at each call, so a test that wants to read back what a row wrote must
    /// keep the layer it passed in.
    /// </summary>
    private static DynamicConfigMutator UserLayer() =>
        new("user", MutatorPriority.User, DefaultUserConfigDefinitions.DefaultUserConfigRecords);

    /// <summary>
    /// Builds the rows anew and throws if the level row is missing, so it suits only a config with
    /// the advanced switch off and a quality other than Custom; otherwise that row is not shown.
    /// </summary>
    private SettingsExpandableEnumWidget.Model FramerateLevels(DynamicConfigMutator layer) =>
        Rows(layer)
            .OfType<SettingsExpandableEnumWidget.Virtual>()
            .First(row => row.M.Title == "settings/graphics/target_framerate".ToEngineLocKey())
            .M;

    // Read lazily, as the screen reads them, and only as far as the row looked for.
    private static IEnumerable<IVirtualContentElement> Rows(
        DynamicConfigMutator layer,
        SettingsCatContext? context = null
    ) =>
        new GeneralCat(new GeneralTesterActionHandler(), new(true, true, true, true)).GetContent(
            layer,
            new CancelBundle(),
            context ?? new SettingsCatContext(() => { }, _ => { }, () => { })
        );
}
