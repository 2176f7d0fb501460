namespace Vexar.Core.Tests;

/// <summary>Which of the map's settings a player is offered, by the advanced switch and by role.</summary>
public sealed class MapSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private Option<MapMasterController> _map;

    public MapSettingsTests() =>
        _ = new UiStage(
            _host,
            _presence,
            new ServerConnectionSystem(ServerTarget.Dev),
            Stub.Of<IDeviceLocation>(
                (nameof(IDeviceLocation.TrueLocation), default(Coordinate)),
                (nameof(IDeviceLocation.Location), default(Coordinate)),
                (nameof(IDeviceLocation.OverrideLocation), Option<Coordinate>.None)
            ),
            Stub.Of<IWeather>((nameof(IWeather.CurrentRawWeather), new RawWeatherData { DebugName = "drizzle" })),
            Stub.Of<IMapWorld>(
                (nameof(IMapWorld.IsActive), new Func<bool>(() => _map.HasVal)),
                (nameof(IMapWorld.MapO), new Func<Option<MapMasterController>>(() => _map))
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

        Assert.Equal([.. expected.Split(' '), "app_info"], Kinds(Rows()));
    }

    // Each choice offers every value of its kind, in order, each in its own words.
    [Theory]
    [InlineData(
        "settings/map_visuals/clutter_density",
        "settings/map_visuals/clutter_density_none settings/map_visuals/clutter_density_sparse "
            + "settings/map_visuals/clutter_density_normal settings/map_visuals/clutter_density_dense"
    )]
    [InlineData("settings/map_terrain/tile_radius", "common/small common/medium common/large")]
    [InlineData("settings/map_terrain/tile_mesh_detail", "common/quality_good common/quality_best")]
    public void Every_choice_names_each_value_of_its_kind_in_order(string title, string labels)
    {
        var loc = Resolve.Find<ILocRepo>()!;
        loc.SetLanguage(Resolve.Find<IContentRepo>()!.GetAll<LanguageLocalizationSet>().First().Id);
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.Refresh();
        var row = Rows()
            .OfType<SettingsExpandableEnumWidget.Virtual>()
            .Single(row => row.M.Title == title.ToEngineLocKey())
            .M;
        var expected = labels.Split(' ').Select(key => loc.Get(key.ToEngineLocKey(), [])).ToArray();

        Assert.Equal(expected.Length, expected.Distinct().Count());
        Assert.Equal(Enumerable.Range(0, expected.Length), row.EnumVals);
        Assert.Equal(expected, row.EnumVals.Select(row.LocalizeLabel));
    }

    // A tester is offered the weather, the tile and the tools sections, a developer the dev section as well; the tools
    // that need the map wait for it to open. The sliders read in their own units: metres of water, minutes of a
    // spawned pin's life.
    [Theory]
    [InlineData(new[] { UserRole.Tester }, "")]
    [InlineData(new[] { UserRole.Tester, UserRole.Dev }, " title button_label int_slider toggle_bool toggle_bool")]
    public void Testers_and_developers_are_offered_their_map_tools(UserRole[] roles, string dev)
    {
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u"), Roles = roles }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, true);
        config.Refresh();

        var rows = Rows();
        Assert.Equal(
            [
                .. (
                    "title int_slider expandable_enum title expandable_enum expandable_enum title button_label action "
                    + "title int_slider int_slider title toggle_bool action"
                    + dev
                ).Split(' '),
                "app_info",
            ],
            Kinds(rows)
        );
        Assert.Equal("drizzle", rows.OfType<SettingsButtonLabelWidget.Virtual>().First().M.InitialLabelVal);
        var sliders = rows.OfType<SettingsSliderIntWidget.Virtual>().Select(slider => slider.M).ToArray();
        string Reads(string title, int value) =>
            sliders.Single(slider => slider.Title.Code == title).GetCoefficientText(value);
        Assert.Equal(
            ("-1.5", "6"),
            (Reads("Water Height Offset (-1.5 default)", -1500), Reads("Water Sink Scale (6 default)", 6000))
        );
        if (dev.Length > 0)
            Assert.Equal(
                ("1", "60"),
                (Reads("settings/dev/spawned_pin_lifetime", 60), Reads("settings/dev/spawned_pin_lifetime", 3600))
            );
    }

    // The developer's place row is read as it is built; once the player has been through managing the place, even
    // backing out of it, the row reads the place as it stands then, not as it stood when the row was pressed.
    [Fact]
    public void The_place_row_reads_the_place_again_once_it_has_been_managed()
    {
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u"), Roles = [UserRole.Dev] }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowLocationInUi, false);
        config.Refresh();
        var place = Rows()
            .OfType<SettingsButtonLabelWidget.Virtual>()
            .Single(row => row.M.Title == "settings/dev/coordinate".ToEngineLocKey())
            .M;
        Assert.Equal("<color=#78718E>hidden</color>", place.InitialLabelVal);

        var labels = new List<string>();
        place.OnClicked(new Request<string>(labels.Add));
        _host.Wait(0.5f);
        Assert.Empty(labels);
        config.ActiveUserConfig.Set(Configs.ShowLocationInUi, true);
        config.Refresh();
        Assert.Single(Scenes.FindAll<PopUpChoiceViewController>(), view => view.Id.HasVal)._back.Click();
        _host.Wait(1);

        Assert.Equal([new MapCatDevActionHandler().GetLocationStr()], labels);
        Assert.NotEqual(place.InitialLabelVal, labels[0]);
    }

    // The cache reset stands out in the warning colour, asks with its own warning, and once the cache is emptied tells
    // its own success; the row is let go when that is read.
    [Fact]
    public void The_cache_reset_asks_with_its_own_warning_and_tells_its_own_success()
    {
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.Refresh();
        var reset = Rows()
            .OfType<ActionWidget.Virtual>()
            .Single(action => action.M.Title == "settings/tools/reset_map_cache_title".ToEngineLocKey())
            .M;
        Assert.Equal(Palette.WarningYellow, reset.BgColor);

        var released = 0;
        reset.OnSelect(new Request(() => released++));
        _host.Wait(1);
        var texts = Resolve.Find<ILocRepo>()!;
        var ask = Assert.Single(Scenes.FindAll<PopUpChoiceViewController>(), view => view.Id.HasVal);
        Assert.Equal(
            (
                texts.GetAsEngineKey("common/are_you_sure_title", []),
                texts.GetAsEngineKey("settings/tools/reset_map_cache_confirm", [])
            ),
            (ask._titleText.Tmp.Text, ask._bodyText.Tmp.Text)
        );
        _host.Choose("Yes");
        var told = Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        Assert.Equal(texts.GetAsEngineKey("settings/tools/reset_map_cache_success", []), told._messageText.Tmp.Text);
        Assert.Equal(0, released);
        told._back.Click();
        _host.Wait(1);
        Assert.Equal(1, released);
    }

    // Read while the map is open, rebuilding it asks for a plain yes first, and a declined rebuild lets its row go;
    // rebuilding the pins asks nothing and lets its row go at once, even when the map has closed in between and the
    // rebuild can only say so.
    [Fact]
    public void Rebuilding_the_map_asks_first_and_rebuilding_the_pins_lets_its_row_go_at_once()
    {
        _map = new SceneObject("map").Add<MapMasterController>().Some();
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.Refresh();
        var actions = Rows().OfType<ActionWidget.Virtual>().Select(action => action.M).ToArray();
        ActionWidget.Model Action(string key) => actions.Single(action => action.Title == key.ToEngineLocKey());
        _map = default;

        var released = 0;
        Action("settings/tools/rebuild_pin_chassis").OnSelect(new Request(() => released++));
        Assert.Equal(1, released);

        Action("settings/tools/rebuild_map_title").OnSelect(new Request(() => released++));
        _host.Wait(1);
        var texts = Resolve.Find<ILocRepo>()!;
        var ask = Assert.Single(Scenes.FindAll<PopUpChoiceViewController>(), view => view.Id.HasVal);
        Assert.Equal(
            (texts.GetAsEngineKey("common/are_you_sure_title", []), texts.GetAsEngineKey("common/yes", [])),
            (ask._titleText.Tmp.Text, ask._bodyText.Tmp.Text)
        );
        Assert.Equal(1, released);
        _host.Choose("No");
        _host.Wait(1);
        Assert.Equal(2, released);
    }

    // Read by a player who is shown only two of its rows, the tab still binds all eleven of its keys into the bundle
    // it is given; moving the reach slider stores the player's settings at once, and moving it to where it stands
    // stores nothing.
    [Fact]
    public void Every_key_is_bound_as_the_tab_is_read_and_a_change_is_stored_at_once()
    {
        var (shared, store) = (PreferenceStore.Current, new PreferenceStore());
        PreferenceStore.Current = store;
        try
        {
            var layer = new DynamicConfigMutator("user", 1, [Configs.MapReachVisibilityPercent + 50]);
            var cancels = new CancelBundle();
            var rows = Tab()
                .GetContent(layer, cancels, new SettingsCatContext(() => { }, _ => { }, () => { }))
                .ToList();
            Assert.Equal("CancelBundle(11)", cancels.ToString());

            var reach = rows.OfType<SettingsSliderIntWidget.Virtual>().First().M.Subject;
            store.Delete(ConfigSystem.UserConfigPrefKey);
            reach.Set(50);
            Assert.False(store.Has(ConfigSystem.UserConfigPrefKey));
            reach.Set(70);
            Assert.Equal(70, layer.Get(Configs.MapReachVisibilityPercent));
            Assert.True(store.Has(ConfigSystem.UserConfigPrefKey));
        }
        finally
        {
            PreferenceStore.Current = shared;
        }
    }

    private static MapCat Tab() =>
        new(
            new MapCatActionHandler(),
            new MapCatTesterActionHandler(),
            new MapCatDevActionHandler(),
            new(true, true, true, true)
        );

    private static IVirtualContentElement[] Rows() =>
        [
            .. new MapCat(
                new MapCatActionHandler(),
                new MapCatTesterActionHandler(),
                new MapCatDevActionHandler(),
                new(true, true, true, true)
            ).GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            ),
        ];

    private static string[] Kinds(IEnumerable<IVirtualContentElement> rows) =>
        [.. rows.Select(row => row.GetDebugLabel()).Where(kind => kind != "spacer")];
}
