/*
 * Checks the settings' debug tab as DebugCat yields it: which rows appear for which roles, and
 * where its switches and buttons lead. Table holds the expected rows, and _layer, built from it,
 * is the config layer that the switches read and write. Rows signs a user in with the given roles,
 * sets the two visibility flags, refreshes the config and only then reads the tab, because roles
 * and flags decide what shows. The tests that need the prerequisites, the bindings or the handler
 * build their own DebugCat instead. xUnit makes a new instance for each case, so no user, flag or
 * switch value carries over.
 */
namespace Vexar.Core.Tests;

/// <summary>What the debug tab shows to each role, and which key each of its switches writes.</summary>
public sealed class DebugSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly UiStage _stage;

    /// <summary>
    /// The stage is given the same presence object that the tests sign users into, so a change of
    /// roles there reaches the tab's role checks.
    /// </summary>
    public DebugSettingsTests() => _stage = new UiStage(_host, _presence, new ServerConnectionSystem(ServerTarget.Dev));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Marks for who sees a row of Table: T needs the tester role and D the developer role, both
    /// with the role settings on, while A needs only the advanced settings. They are plain labels,
    /// matched as strings and not against UserRole.
    /// </summary>
    private const string T = "tester";
    private const string D = "dev";
    private const string A = "advanced";

    // Every row in its order: its title, the key its switch writes (none for a button) and who sees it.
    private static readonly (string Title, MutatorConfigKey<bool>? Key, string Who)[] Table =
    [
        ("settings/logging/engine", Configs.LogEngineEnabled, T),
        ("settings/logging/http", Configs.LogWebHttpEnabled, T),
        ("settings/logging/event", Configs.LogWebEventsEnabled, T),
        ("settings/debug_info/show_clipboard_ui", Configs.ShowUserSafeDataCopyButtons, A),
        ("settings/debug_info/show_device_info", null, A),
        ("settings/debug_info/show_user_config", null, A),
        ("settings/debug_info/show_shader_info", null, A),
        ("settings/debug_info/content_explorer", null, D),
        ("settings/debug_ui/show_lat_lon", Configs.DebugUiShowLocation, T),
        ("settings/debug_ui/show_socket_health", Configs.DebugUiShowSockets, T),
        ("settings/debug_ui/show_api_pending", Configs.DebugUiShowApiPendingCalls, T),
        ("settings/debug_ui/show_time", Configs.DebugUiShowTime, T),
        ("settings/debug_ui/show_fps", Configs.DebugUiShowFps, T),
        ("settings/debug_ui/show_memory_usage", Configs.DebugUiShowMemoryProfiling, T),
        ("settings/debug_ui/show_render_profiling", Configs.DebugUiShowRenderProfiling, T),
        ("settings/debug_ui/show_gyro", Configs.DebugUiShowGyro, T),
        ("settings/debug_ui/show_pin_registry", Configs.DebugUiShowPinRegistries, T),
        ("settings/notification/show_record_changes", Configs.NotificationOnRecordChangeEnabled, D),
        ("settings/notification/show_new_pins", Configs.NotificationOnNewPinDataEnabled, T),
        ("settings/notification/show_music_playing", Configs.NotificationOnMusicNowPlayingEnabled, T),
        ("settings/debug_other/always_show_tutorials", Configs.DebugUiAlwaysShowTutorials, T),
        ("settings/debug_other/show_convo_debug", Configs.DebugUiShowConvoInfo, T),
        ("settings/debug_other/show_playable_info", Configs.ShowPlayableInfo, T),
        ("settings/debug_other/show_encounter_debug", Configs.DebugUiShowHexCastIndicators, T),
        ("settings/debug_other/show_pins_debug", Configs.DebugUiShowPinTools, T),
        ("settings/debug_other/show_hidden_quests", Configs.DebugUiShowHiddenQuests, D),
        ("settings/debug_other/show_kestrum_debug", Configs.DebugUiShowKestrumNamesAndIds, T),
        ("settings/tests/show_loading_screen", null, T),
        ("settings/tests/show_celebrate_craft", null, T),
    ];

    /// <summary>
    /// The layer starts with a false record for each of the 23 keys in Table, so a key that reads
    /// true later was set by the test. A new switch needs its row in Table, or its key has no
    /// record here.
    /// </summary>
    private readonly DynamicConfigMutator _layer = new(
        "user",
        1,
        [.. Table.Where(row => row.Key is not null).Select(row => (IMutatorRecord)(row.Key! + false))]
    );

    /// <summary>
    /// Gives the rows for a signed-in user with these roles; with none passed the user is still
    /// signed in, only without a role. The advanced settings are on in each case, so roleSettings
    /// and the roles are what vary.
    /// </summary>
    private IVirtualContentElement[] Rows(bool roleSettings, params UserRole[] roles)
    {
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u"), Roles = roles }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, roleSettings);
        config.Refresh();
        // The spread runs GetContent's sequence to its end here, under the roles and flags just
        // set; a later change cannot alter the rows returned.
        return
        [
            .. new DebugCat(new DebugCatActionHandler(), new(true, true, true, true)).GetContent(
                _layer,
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            ),
        ];
    }

    /// <summary>
    /// Only switches and buttons have a title that Table lists. Section titles, spacers and the app
    /// info row give null, which the caller drops with OfType.
    /// </summary>
    private static string? TitleOf(IVirtualContentElement row) =>
        row switch
        {
            SettingsToggleBoolWidget.Virtual toggle => toggle.M.Title.Code,
            ActionWidget.Virtual action => action.M.Title.Code,
            _ => null,
        };

    // Without the role settings only the information section's copy switch and its three reports show; every other
    // section yields nothing, not even its title.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_role_only_the_information_reports_show(bool roleSettings)
    {
        // Spacers are left out, so the expected labels pin the kinds and order of the rows but not
        // the gaps between them.
        var rows = Rows(roleSettings).Select(row => row.GetDebugLabel()).Where(kind => kind != "spacer");
        Assert.Equal("title toggle_bool action action action app_info", string.Join(" ", rows));
    }

    // A role is plain membership: a tester is not a developer, nor a developer a tester. Each sees the rows of the
    // roles held, in the table's order, and nothing of a role only where the role settings are off.
    [Theory]
    [InlineData(true, new[] { UserRole.Tester }, new[] { A, T })]
    [InlineData(true, new[] { UserRole.Dev }, new[] { A, D })]
    [InlineData(true, new[] { UserRole.Dev, UserRole.Tester }, new[] { A, D, T })]
    [InlineData(false, new[] { UserRole.Dev, UserRole.Tester }, new[] { A })]
    public void Each_role_sees_its_own_rows_in_order(bool roleSettings, UserRole[] roles, string[] seen)
    {
        // Table sets the order, so the order of the marks in seen does not matter. For a
        // developer, A gives 4 rows and D gives 3, and exactly those 7 titles must come back; with
        // the role settings off, the same developer who is also a tester gets the 4 alone.
        var shown = Rows(roleSettings, roles).Select(TitleOf).OfType<string>();
        Assert.Equal(Table.Where(row => seen.Contains(row.Who)).Select(row => row.Title), shown);
    }

    // The tab is offered only while the advanced settings show.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tab_is_offered_only_with_the_advanced_settings(bool advanced)
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, advanced);
        config.Refresh();
        // No user is signed in and the third argument is null, so the prerequisites have to be met
        // from the config alone; one that dereferenced that argument would throw here.
        var context = new SettingEvalContext(_presence, config, null!, true, true);
        var tab = new DebugCat(new DebugCatActionHandler(), new(true, true, true, true));
        // The tab counts as offered when all its prerequisites say to show, so a single refusal is
        // enough to hide it.
        Assert.Equal(advanced, tab.Prereqs.All(prereq => prereq.IsPrereqMet(context).ShowSetting));
        Assert.Equal([("Handler", true), ("Prereqs", true)], OpenFields.Of(typeof(DebugCat)));
    }

    // Read, the tab binds every key it has a switch for into the bundle it is given, its row shown or not, and binds
    // them afresh on each reading.
    [Fact]
    public void Every_key_is_bound_into_the_given_bundle_as_the_tab_is_read()
    {
        // This test skips Rows on purpose: it signs nobody in and sets no flag, so that binding
        // can be told apart from showing.
        var cancels = new CancelBundle();
        var tab = new DebugCat(new DebugCatActionHandler(), new(true, true, true, true));
        var rows = tab.GetContent(_layer, cancels, new SettingsCatContext(() => { }, _ => { }, () => { }));
        // GetContent is lazy: the call alone binds nothing, and the bindings are made while the
        // sequence is walked. Code that never enumerates the rows gets no bindings.
        Assert.Equal("CancelBundle(0)", cancels.ToString());
        var read = rows.ToList();
        Assert.Equal($"CancelBundle({Table.Count(row => row.Key is not null)})", cancels.ToString());
        // No switch is among the rows read, yet all 23 keys were bound above, so whoever owns the
        // bundle must cancel it even when no switch was shown.
        Assert.DoesNotContain(read, row => row is SettingsToggleBoolWidget.Virtual);

        cancels.Clear();
        // The same sequence is walked a second time. The count is 23 again because the bundle was
        // cleared first, so a reader that walks it again should clear its bundle as done here.
        _ = rows.ToList();
        Assert.Equal($"CancelBundle({Table.Count(row => row.Key is not null)})", cancels.ToString());
    }

    // Each switch shows and writes its own key of the player's layer, and no other, and the player's settings are
    // stored the moment it changes; setting the value it already has stores nothing.
    [Fact]
    public void Each_switch_writes_its_own_key_and_is_stored_at_once()
    {
        // The current preference store is static and shared with other code, so it is swapped for
        // an empty one and put back in the finally block, even when an assertion fails.
        var (shared, store) = (PreferenceStore.Current, new PreferenceStore());
        PreferenceStore.Current = store;
        try
        {
            var keys = Table.Where(row => row.Key is not null).Select(row => row.Key!).ToArray();
            // Holding both roles with the role settings on makes each keyed row visible, so
            // toggles[i] and keys[i] belong together by position. The length check below guards
            // that pairing.
            var toggles = Rows(true, UserRole.Dev, UserRole.Tester)
                .OfType<SettingsToggleBoolWidget.Virtual>()
                .ToArray();
            Assert.Equal(keys.Length, toggles.Length);
            for (var i = 0; i < keys.Length; i++)
            {
                Assert.Equal(Table.First(row => row.Key == keys[i]).Title, toggles[i].M.Title.Code);
                // The previous turn left the settings stored, so the entry is deleted first;
                // otherwise the check that an unchanged value stores nothing would fail from the
                // second switch on.
                store.Delete(ConfigSystem.UserConfigPrefKey);
                toggles[i].M.IsToggled.Set(false);
                Assert.False(store.Has(ConfigSystem.UserConfigPrefKey));
                toggles[i].M.IsToggled.Set(true);
                // Reading back all the keys, not just this one, shows that the switch touched no
                // other. It relies on the earlier switches having been set to false again.
                Assert.Equal([keys[i]], keys.Where(key => _layer.Get(key)));
                Assert.True(store.Has(ConfigSystem.UserConfigPrefKey));
                // Written from the layer's side this time: the switch must follow, which shows the
                // binding runs both ways. It also clears the key for the next turn.
                _layer.Set(keys[i], false);
                Assert.False(toggles[i].M.IsToggled.Now);
            }
        }
        finally
        {
            PreferenceStore.Current = shared;
        }
    }

    // Each button runs its own operation of the handler the tab was made with.
    [Fact]
    public void Each_button_runs_its_own_operation_of_the_tabs_handler()
    {
        var handler = new DebugCatActionHandler();
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u"), Roles = [UserRole.Dev, UserRole.Tester] }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, true);
        config.Refresh();
        // The buttons are never pressed. Each delegate's target and method name are compared, so
        // no view opens, and a button wired to the wrong operation shows up by name. All six need
        // both roles and both flags, as set above.
        var buttons = new DebugCat(handler, new(true, true, true, true))
            .GetContent(_layer, new CancelBundle(), new SettingsCatContext(() => { }, _ => { }, () => { }))
            .OfType<ActionWidget.Virtual>()
            .Select(button => (button.M.Title.Code, button.M.OnSelect.Target, button.M.OnSelect.Method.Name));
        Assert.Equal(
            [
                ("settings/debug_info/show_device_info", handler, nameof(handler.ShowDeviceInfo)),
                ("settings/debug_info/show_user_config", handler, nameof(handler.ShowUserMutator)),
                ("settings/debug_info/show_shader_info", handler, nameof(handler.ShowShaderInfo)),
                ("settings/debug_info/content_explorer", handler, nameof(handler.ShowContentExplorer)),
                ("settings/tests/show_loading_screen", handler, nameof(handler.ShowLoadingStargate)),
                ("settings/tests/show_celebrate_craft", handler, nameof(handler.ShowCelebrateCraft)),
            ],
            buttons.Select(b => (b.Code, (DebugCatActionHandler)b.Target!, b.Name))
        );
    }
}
