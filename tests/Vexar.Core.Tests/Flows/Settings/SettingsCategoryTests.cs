namespace Vexar.Core.Tests;

public sealed class SettingsCategoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SettingsCategoryTests() =>
        _ = new UiStage(
            _host,
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            new ServerConnectionSystem(ServerTarget.Dev)
        );

    public void Dispose() => _host.Dispose();

    // A section with nothing to show leaves no title behind; otherwise its title sits between two big spaces and
    // small spaces part its rows, with none after the last. A row's conditions are weighed in order, each once, and
    // those after the first that hides it are not weighed at all.
    [Theory]
    [InlineData("hide hide", "")]
    [InlineData("hide show hide", "big title big row")]
    [InlineData("show show show", "big title big row small row small row")]
    public void A_section_shows_its_title_and_spacing_only_around_rows_that_show(string entries, string rows)
    {
        var category = new Probe();
        var (created, weighedAfter) = (0, 0);
        var after = new Counted(() => weighedAfter++);
        var section = new PlayerSettingsViewController.SubCat(
            "settings/audio/title".ToEngineLocKey(),
            [
                .. entries
                    .Split(' ')
                    .Select(entry => new PlayerSettingsViewController.SubCatEntry(
                        () =>
                        {
                            created++;
                            return category.Row();
                        },
                        [entry == "show" ? Always.Show : Always.Hide, after]
                    )),
            ]
        );

        Assert.Equal(rows, string.Join(' ', category.Filter(section).Select(Probe.Kind)));
        Assert.Equal(entries.Split(' ').Count(entry => entry == "show"), created);
        Assert.Equal(created, weighedAfter);
    }

    // Every category ends on the build it is and the server it speaks to, between two big spaces.
    [Fact]
    public void The_foot_of_a_category_tells_the_build_and_the_server_between_big_spaces()
    {
        ((EditorAppInfoSystem)Resolve.Find<IAppInfo>()!).IsInitialized = false;
        var foot = new Probe().Foot().ToArray();

        Assert.Equal("big app_info big", string.Join(' ', foot.Select(Probe.Kind)));
        Assert.Equal("uninitialized Info\nserver target -> Dev", ((SettingsInfoWidget.Virtual)foot[1]).M.Text);
    }

    // A value that is set again unchanged puts nothing behind the loading screen and never finishes; a change runs a
    // frame after the loading screen is up and finishes two frames after that.
    [Fact]
    public void A_heavy_setting_waits_for_the_loading_screen_and_an_unchanged_one_shows_nothing()
    {
        var category = new Probe();
        var (applied, finished) = (-1, -1);
        var frame = 0;

        category.Apply(false, () => applied = frame, () => finished = frame);
        for (; frame < 30; frame++)
            _host.Step();
        Assert.Equal((-1, -1), (applied, finished));
        Assert.Empty(Open<PopUpWallpaperViewController>());

        frame = 0;
        category.Apply(true, () => applied = frame, () => finished = frame);
        Assert.Single(Open<PopUpWallpaperViewController>());
        for (; frame < 300 && finished < 0; frame++)
            _host.Step();

        Assert.True(applied >= 3, $"applied at frame {applied}, before the loading screen could be up");
        Assert.Equal(applied + 2, finished);
        _host.StepFor(2);
        Assert.Empty(Open<PopUpWallpaperViewController>());
    }

    // The choices are the enumeration's values in their declared order, whatever the table lists or in what order; a
    // value the table leaves out is still offered, with a blank label.
    [Fact]
    public void A_choice_offers_every_value_of_its_enumeration()
    {
        var category = new Probe();
        var table = new Dictionary<UiHandedness, string>
        {
            [UiHandedness.LeftHanded] = "settings/ui/ui_orientation/left",
        };

        var row = (SettingsExpandableEnumWidget.Virtual)category.Choice(table);

        Assert.Equal([(int)UiHandedness.RightHanded, (int)UiHandedness.LeftHanded], row.M.EnumVals);
        Assert.Equal("", row.M.LocalizeLabel((int)UiHandedness.RightHanded));
        Assert.NotEqual("", row.M.LocalizeLabel((int)UiHandedness.LeftHanded));
    }

    private static T[] Open<T>()
        where T : PooledViewBehaviour => [.. Scenes.FindAll<T>().Where(view => view.Id.HasVal)];

    // A row of a colour of its own wears it on its face only: whether it can be pressed shows in the same green and
    // red on every row, the red Delete Account's included.
    [Fact]
    public void A_button_row_wears_its_colour_on_its_face_and_the_safe_green_for_its_state()
    {
        var category = new Probe();
        Assert.All(
            new (Color? Given, Color Face)[]
            {
                (null, Palette.White),
                (Palette.WarningYellow, Palette.WarningYellow),
                (Palette.ScaryRed, Palette.ScaryRed),
            },
            row =>
            {
                var m = category.Button(row.Given);
                Assert.Equal(
                    (row.Face, Palette.HappyGreen, Palette.ScaryRed, true),
                    (m.BgColor, m.IsInteractableColor, m.NotInteractableColor, m.IsInitiallyInteractable)
                );
            }
        );
    }

    // A change of a bound setting is put into effect and stored at once; the same value set again stores nothing.
    [Fact]
    public void A_changed_setting_is_stored_at_once_and_the_same_value_again_is_not()
    {
        var (shared, store) = (PreferenceStore.Current, new PreferenceStore());
        PreferenceStore.Current = store;
        try
        {
            var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
            var advanced = new Probe().Bound(config.ActiveUserConfig, new CancelBundle());
            var was = advanced.Now;

            advanced.Set(was);
            Assert.False(store.Has(ConfigSystem.UserConfigPrefKey));

            advanced.Set(!was);
            Assert.Equal(!was, config.Get(Configs.ShowSettingsAdvancedEnabled));
            Assert.True(store.Has(ConfigSystem.UserConfigPrefKey));
        }
        finally
        {
            PreferenceStore.Current = shared;
        }
    }

    private sealed class Always(bool show) : ISettingPrereq
    {
        public static readonly Always Show = new(true);
        public static readonly Always Hide = new(false);

        public SettingEval IsPrereqMet(SettingEvalContext context) => new(show);
    }

    private sealed class Counted(Action weighed) : ISettingPrereq
    {
        public SettingEval IsPrereqMet(SettingEvalContext context)
        {
            weighed();
            return new(true);
        }
    }

    private sealed class Probe() : SettingsCategory(new(true, true, true, true))
    {
        public IEnumerable<IVirtualContentElement> Filter(PlayerSettingsViewController.SubCat section) =>
            FilterSubCat(section);

        public IVirtualContentElement Row() => DoAction(ConfirmButton.Model(true, r => r.Respond()));

        public IEnumerable<IVirtualContentElement> Foot() => DoBottomInfo();

        public ActionWidget.Model Button(Color? background) =>
            ((ActionWidget.Virtual)Button("settings/danger_zone/delete_account", r => r.Respond(), background)).M;

        public IVirtualContentElement Choice(Dictionary<UiHandedness, string> labels) =>
            Choice("settings/ui/ui_orientation", new Bindable<int>(0), labels);

        public IBindable<bool> Bound(IDynamicConfigMutator config, CancelBundle cancels) =>
            Bind(config, cancels, Configs.ShowSettingsAdvancedEnabled, OnSettingChange);

        public void Apply(bool isChange, Action apply, Action finish) =>
            ApplySettingWithLoadingScreen("Reloading Graphics", isChange, apply, finish);

        public static string Kind(IVirtualContentElement row) =>
            row switch
            {
                SettingsSpacerWidget.Virtual spacer => spacer.Asset.ResourceName!.Contains(
                    "big",
                    StringComparison.OrdinalIgnoreCase
                )
                    ? "big"
                    : "small",
                ActionWidget.Virtual => "row",
                _ => row.GetDebugLabel(),
            };
    }
}
