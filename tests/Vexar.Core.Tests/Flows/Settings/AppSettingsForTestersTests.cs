/*
 * Checks the App settings category on a device where nobody is signed in: which rows a remembered
 * role brings, and what editing, resetting or switching them sets off. The constructor builds a
 * stage on stubs that read and write this class's fields, so a test first sets its roles, then
 * calls Configure for the two switches and the server, and then has the category's content made,
 * usually through Rows. Rows are found by widget type and localised title and driven through their
 * models. Outcomes are read back from the config layer, the rebuild callbacks, the pull counter or
 * the preference store.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// The App settings seen logged out, by roles remembered on the device: which rows each is offered, and what the
/// custom routes' reset and the advanced switch ask of the screen.
/// </summary>
public sealed class AppSettingsForTestersTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    /// <summary>
    /// The stubbed role lookup reads this field at each call, so a test can replace the array after
    /// the stage is built, but must do so before it makes the rows.
    /// </summary>
    private UserRole[] _roles = [];
    private int _pulls;
    /// <summary>
    /// Whether the current preference store held the player's settings when the latest pull was
    /// asked for. It is false until a pull happens, so read it together with the pull count.
    /// </summary>
    private bool _storedAtPull;

    /// <summary>
    /// HasUser is false while HasUserRole can still be true, which is the logged-out state with
    /// remembered roles. The pull stub leaves its request unanswered, so nothing a test observes
    /// can depend on a pull having finished.
    /// </summary>
    public AppSettingsForTestersTests() =>
        _stage = new UiStage(
            _host,
            Stub.Of<IUserPresence>(
                (nameof(IUserPresence.HasUser), false),
                (nameof(IUserPresence.HasUserRole), (UserRole role) => _roles.Contains(role))
            ),
            new ServerConnectionSystem(ServerTarget.Dev),
            new DummyPlayerPrefsSystem(),
            Stub.Of<IPullContent>(
                (
                    nameof(IPullContent.PullAllContent),
                    (
                        ServerTarget server,
                        ContentPullProtocol _,
                        Option<Action<WorkProgress>> _,
                        Action<WorkProgress>? _,
                        IFailableRequest<PullContentSummary> _
                    ) =>
                    {
                        _pulls++;
                        // The store is looked up at the time of the call, so a test that swaps
                        // PreferenceStore.Current has its own store examined here.
                        _storedAtPull = PreferenceStore.Current.Has(ConfigSystem.UserConfigPrefKey);
                    }
                )
            )
        );

    public void Dispose() => _host.Dispose();

    // The resources' section: its six rows, whatever pages this build names.
    private static readonly string Resources = " title" + string.Concat(Enumerable.Repeat(" action", 6));

    // Roles are not ranked: a developer who is no tester gets none of the testers' rows. The routes and their reset
    // stand only for a tester with both switches on and the custom server chosen.
    [Theory]
    [InlineData(
        "Tester",
        true,
        ServerTarget.Custom,
        " title toggle_bool int_slider int_slider int_slider int_slider"
            + " title expandable_enum button_label button_label button_label button_label button_label action action"
            + " title button_label action title action action",
        " toggle_bool"
    )]
    [InlineData(
        "Tester",
        true,
        ServerTarget.Production,
        " title toggle_bool int_slider int_slider int_slider int_slider"
            + " title expandable_enum action title button_label action title action action",
        " toggle_bool"
    )]
    [InlineData(
        "Tester",
        false,
        ServerTarget.Custom,
        " title expandable_enum action title button_label action",
        " toggle_bool"
    )]
    [InlineData("Dev", true, ServerTarget.Custom, " title expandable_enum action title button_label action", "")]
    public void Who_sees_the_testers_rows(
        string role,
        bool showRoles,
        ServerTarget target,
        string middle,
        string roleSwitch
    )
    {
        // A name that is no member of UserRole throws here instead of leaving the role list empty.
        _roles = [Enum.Parse<UserRole>(role)];
        Configure(showRoles, target);

        // The layer handed over is empty, while the switches and the server were set on the
        // stage's own config. Which rows appear therefore follows that config, not the layer the
        // rows bind to.
        var rows = Rows(new DynamicConfigMutator("user", 1, []), new(() => { }, _ => { }, () => { }));

        // Spacers are dropped, so the order of the rows is checked but not the gaps between them.
        // For the Dev case the middle part has the server choice and the rows after it, then come
        // the resources' title and six actions, app_info, and a last title with a single toggle,
        // since the role switch is the testers' own.
        Assert.Equal(
            "title toggle_bool" + middle + Resources + " app_info title toggle_bool" + roleSwitch,
            string.Join(" ", rows.Select(row => row.GetDebugLabel()).Where(kind => kind != "spacer"))
        );
    }

    // The reset puts the five routes back to their defaults, each saved as it changes, and builds the category again.
    [Fact]
    public void Resetting_the_routes_restores_their_defaults_and_rebuilds_the_category()
    {
        _roles = [UserRole.Tester];
        Configure(true, ServerTarget.Custom);
        var layer = new DynamicConfigMutator("user", 1, []);
        MutatorConfigKey<string>[] keys =
        [
            Configs.VexarApiCustomGameRoute,
            Configs.VexarApiCustomAuthRoute,
            Configs.VexarApiCustomContentRoute,
            Configs.VexarApiCustomReraririRoute,
            Configs.VexarApiCustomSpawnRoute,
        ];
        // Each key is moved off its default first, so a route the reset passes over would still
        // read the other address below.
        foreach (var key in keys)
            layer.Set(key, "http://elsewhere:9000/");
        var rebuilds = 0;
        var answered = false;

        // Several rows are action widgets, so the title picks out the reset; Single fails if the
        // row is missing or doubled.
        var reset = Rows(layer, new(() => rebuilds++, _ => { }, () => { }))
            .OfType<ActionWidget.Virtual>()
            .Single(row => row.M.Title == "settings/network/reset_custom_routes".ToEngineLocKey());
        reset.M.OnSelect(new Request(() => answered = true));

        Assert.Equal(
            [
                "http://localhost:3001/",
                "http://localhost:3001/",
                "http://localhost:3000/",
                "http://localhost:3002/",
                "http://localhost:3003/",
            ],
            keys.Select(key => layer.GetBinding(key).Now)
        );
        // Five keys change but the category is built again once, and the row's request is
        // answered.
        Assert.Equal((1, true), (rebuilds, answered));
        Assert.Equal(Palette.WarningYellow, reset.M.BgColor);
    }

    // A typed route is written to the player's layer, saved, and the category built again; a dismissed prompt writes
    // nothing. Either way the row is answered with the route as it now stands.
    [Theory]
    [InlineData(true, "http://elsewhere:9000/", 1)]
    [InlineData(false, "http://localhost:3001/", 0)]
    public void An_edited_route_is_saved_and_the_row_shows_the_route_that_stands(
        bool confirms,
        string shown,
        int rebuilds
    )
    {
        _roles = [UserRole.Tester];
        Configure(true, ServerTarget.Custom);
        var config = _stage.Presentation.Config;
        var rebuilt = 0;
        string? answer = null;
        // The rows are bound to the stage's active user layer rather than a fresh one, because the
        // outcome is read through config.Get, which would not see a detached layer.
        var row = Rows(config.ActiveUserConfig, new(() => rebuilt++, _ => { }, () => { }))
            .OfType<SettingsButtonLabelWidget.Virtual>()
            .Single(row => row.M.Title == "settings/network/auth_api".ToEngineLocKey());
        Assert.Equal("http://localhost:3001/", row.M.InitialLabelVal);

        row.M.OnClicked(new Request<string>(label => answer = label));
        _host.Wait(0.5f);
        // The filter on Id.HasVal must leave exactly one input prompt, so a click that opens none,
        // or two, fails here.
        var field = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), view => view.Id.HasVal);
        Assert.StartsWith("Enter New Auth Api", field._messageText.Text);
        // The text is typed in both cases, so the dismissed case shows that a typed route is
        // dropped and not merely that an untouched field changes nothing.
        field._inputField.Text = "http://elsewhere:9000/";
        _host.Wait(0.3f);
        if (confirms)
            field._confirmAction._crier.OnClickConfirm.Invoke();
        else
            field._back.Click();
        _host.Wait(1);

        Assert.Equal(shown, answer);
        Assert.Equal(shown, config.Get(Configs.VexarApiCustomAuthRoute));
        Assert.Equal(rebuilds, rebuilt);
    }

    // A new server's content is loaded whatever the change; the category is built again only when the custom server,
    // with its route rows, comes or goes.
    [Theory]
    [InlineData(ServerTarget.Staging, ServerTarget.Dev, 0)]
    [InlineData(ServerTarget.Dev, ServerTarget.Custom, 1)]
    [InlineData(ServerTarget.Custom, ServerTarget.Production, 1)]
    public void A_new_server_loads_its_content_and_rebuilds_only_around_the_custom_one(
        ServerTarget from,
        ServerTarget to,
        int rebuilds
    )
    {
        _roles = [UserRole.Tester];
        Configure(true, from);
        var layer = new DynamicConfigMutator("user", 1, []);
        // The layer has to start at the old server, because the row compares and changes the value
        // in this layer; Configure wrote it to the stage's config alone.
        layer.Set(Configs.VexarApiServerTarget, from);
        var rebuilt = 0;
        var choice = Rows(layer, new(() => rebuilt++, _ => { }, () => { }))
            .OfType<SettingsExpandableEnumWidget.Virtual>()
            .Single(row => row.M.Title == "settings/network/target_server_env".ToEngineLocKey());
        Assert.Equal(Enum.GetValues<ServerTarget>().Select(value => (int)value), choice.M.EnumVals);
        Assert.Equal(["Production", "Staging", "Dev", "Custom"], choice.M.EnumVals.Select(choice.M.LocalizeLabel));

        // The widget deals in plain integers, hence the cast; setting its subject stands for the
        // player's choice.
        choice.M.Subject.Set((int)to);
        _host.Wait(1);
        Assert.Equal(to, layer.GetBinding(Configs.VexarApiServerTarget).Now);
        // The pull stays unanswered, so the rebuild is seen not to wait for the content. Staging
        // to Dev gives one pull and no rebuild, Dev to Custom one of each.
        Assert.Equal((1, rebuilds), (_pulls, rebuilt));
    }

    // The safe-area sliders reach from half the canvas to all of it, and their offsets a tenth of it either way,
    // rounded half to even, as the canvas is when the rows are made; each reads its number as it is.
    [Theory]
    [InlineData(1080, 2400, 540, 1200, 108, 240)]
    [InlineData(1081, 2401, 540, 1200, 108, 240)]
    [InlineData(1083, 2403, 542, 1202, 108, 240)]
    public void The_safe_area_sliders_are_bounded_by_the_canvas(
        int width,
        int height,
        int halfWidth,
        int halfHeight,
        int tenthWidth,
        int tenthHeight
    )
    {
        _roles = [UserRole.Tester];
        Configure(true, ServerTarget.Production);
        // The category is built here and not through Rows because its canvas has to be replaced
        // before the content is read.
        var category = new AppCat(new AppCatActionHandler(), new(true, true, true, true));
        // The field is reached by its name as a string, so renaming _uiSpace in AppCat compiles
        // but makes GetField return null and this statement throw.
        typeof(AppCat)
            .GetField("_uiSpace", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(category, Stub.Of<IUiSpace>((nameof(IUiSpace.CanvasRect), new Rect(0, 0, width, height))));

        var sliders = category
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new(() => { }, _ => { }, () => { })
            )
            .OfType<SettingsSliderIntWidget.Virtual>()
            .Select(row => row.M)
            .ToArray();

        // Half of 1081 is 540.5 and goes to the even 540, while half of 1083 is 541.5 and goes to
        // 542; rounding halves up would give 541 for the first. A tenth of either, 108.1 or 108.3,
        // gives 108. The order of the four sliders is checked as well.
        Assert.Equal(
            [
                ("settings/app/ui_safe_width".ToEngineLocKey(), halfWidth, width, 1),
                ("settings/app/ui_safe_height".ToEngineLocKey(), halfHeight, height, 1),
                ("settings/app/ui_x_offset".ToEngineLocKey(), -tenthWidth, tenthWidth, 1),
                ("settings/app/ui_y_offset".ToEngineLocKey(), -tenthHeight, tenthHeight, 1),
            ],
            sliders.Select(m => (m.Title, m.MinValue, m.MaxValue, m.StepDelta))
        );
        Assert.Equal(["-108", "1920"], [sliders[2].GetCoefficientText(-108), sliders[1].GetCoefficientText(1920)]);
    }

    // The advanced switch builds this category again and then the list of categories; the role switch rebuilds
    // nothing, so what it opens waits for the next build.
    [Fact]
    public void The_advanced_switch_rebuilds_the_category_then_the_list_and_the_role_switch_nothing()
    {
        _roles = [UserRole.Tester];
        Configure(true, ServerTarget.Production);
        var asked = new List<string>();
        var layer = new DynamicConfigMutator("user", 1, []);
        // Both switches must already be on in this layer, so that setting them to false below is a
        // real change; a row set to the value it holds does nothing.
        layer.Set(Configs.ShowSettingsAdvancedEnabled, true);
        layer.Set(Configs.ShowSettingsRoleEnabled, true);
        var switches = Rows(layer, new(() => asked.Add("category"), _ => { }, () => asked.Add("categories")))
            .OfType<SettingsToggleBoolWidget.Virtual>()
            .ToDictionary(row => row.M.Title, row => row.M.IsToggled);

        var roleSwitch = switches["settings/advanced/show_role_settings".ToEngineLocKey()];
        // The role switch goes first, while the list is still empty, so that its silence can be
        // told apart from the calls of the advanced switch.
        roleSwitch.Set(false);
        Assert.Empty(asked);
        var advancedSwitch = switches["settings/advanced/show_advanced_settings".ToEngineLocKey()];
        advancedSwitch.Set(false);
        Assert.Equal(["category", "categories"], asked);
    }

    // The resource update and the two mutator rows each run their own operation of the handler the category holds.
    [Fact]
    public void The_update_and_mutator_rows_run_their_own_operations_of_the_handler()
    {
        _roles = [UserRole.Tester];
        Configure(true, ServerTarget.Production);
        var handler = new AppCatActionHandler();
        // An action is kept when its delegate points straight at this handler instance, which
        // leaves out the rows wired elsewhere. Wrapping one of these calls in a lambda would
        // change the delegate's target and drop the row from the result. Nothing is invoked; the
        // method names are compared.
        var buttons = new AppCat(handler, new(true, true, true, true))
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new(() => { }, _ => { }, () => { })
            )
            .OfType<ActionWidget.Virtual>()
            .Where(button => button.M.OnSelect.Target == handler)
            .Select(button => (button.M.Title.Code, button.M.OnSelect.Method.Name));

        Assert.Equal(
            [
                ("settings/updates/update_resources", nameof(handler.CheckAddressables)),
                ("settings/mutators/select", nameof(handler.SetMutators)),
                ("settings/mutators/show_config", nameof(handler.ShowAllMutators)),
            ],
            buttons
        );
    }

    // Every row that writes a key stores the player's settings the moment it changes, the server choice among them
    // before the new server's content loads; setting the value a row already holds stores nothing.
    [Fact]
    public void Each_bound_row_is_stored_at_once()
    {
        _roles = [UserRole.Tester];
        // Production keeps the custom route rows away and makes the later choice of Staging a
        // change.
        Configure(true, ServerTarget.Production);
        var (shared, store) = (PreferenceStore.Current, new PreferenceStore());
        // The store is shared static state, so it is swapped after Configure has written its
        // settings and put back in the finally block even when an assertion fails.
        PreferenceStore.Current = store;
        try
        {
            var rows = Rows(_stage.Presentation.Config.ActiveUserConfig, new(() => { }, _ => { }, () => { }));
            var changes = new List<(string? Row, Action Same, Action Change)>();
            foreach (var row in rows)
            {
                // The variables declared in the cases are new for each pass of the loop, so each
                // pair of actions holds on to its own row's binding. Rows of other kinds are
                // passed over.
                switch (row)
                {
                    case SettingsToggleBoolWidget.Virtual toggle:
                        var on = toggle.M.IsToggled;
                        changes.Add((toggle.M.Title.Code, () => on.Set(on.Now), () => on.Set(!on.Now)));
                        break;
                    case SettingsSliderIntWidget.Virtual slider:
                        var number = slider.M.Subject;
                        changes.Add(
                            (slider.M.Title.Code, () => number.Set(number.Now), () => number.Set(number.Now - 1))
                        );
                        break;
                    case SettingsExpandableEnumWidget.Virtual choice:
                        var server = choice.M.Subject;
                        changes.Add(
                            (
                                choice.M.Title.Code,
                                () => server.Set(server.Now),
                                () => server.Set((int)ServerTarget.Staging)
                            )
                        );
                        break;
                }
            }
            // This list guards the loop below: a toggle, slider or enum row that is added, removed
            // or moved must be reflected here, so none goes untested unnoticed.
            Assert.Equal(
                [
                    "settings/app/try_auto_login",
                    "settings/app/custom_ui_safe_space",
                    "settings/app/ui_safe_width",
                    "settings/app/ui_safe_height",
                    "settings/app/ui_x_offset",
                    "settings/app/ui_y_offset",
                    "settings/network/target_server_env",
                    "settings/advanced/show_advanced_settings",
                    "settings/advanced/show_role_settings",
                ],
                changes.Select(change => change.Row)
            );

            foreach (var (row, same, change) in changes)
            {
                // The key is deleted before each row, so an earlier row's save cannot be mistaken
                // for this one's. The same value must leave it absent, and then the change must
                // bring it back.
                store.Delete(ConfigSystem.UserConfigPrefKey);
                same();
                Assert.False(store.Has(ConfigSystem.UserConfigPrefKey), row);
                change();
                Assert.True(store.Has(ConfigSystem.UserConfigPrefKey), row);
            }
            // One pull in all shows that choosing the server already held loads nothing, and the
            // flag shows the new choice was stored before the pull was asked for.
            Assert.Equal((1, true), (_pulls, _storedAtPull));
        }
        finally
        {
            PreferenceStore.Current = shared;
        }
    }

    /// <summary>
    /// Writes to the stage's active user layer, with the advanced switch on in all cases, and
    /// refreshes the config afterwards; call it before making rows.
    /// </summary>
    private void Configure(bool showRoles, ServerTarget target)
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, showRoles);
        config.ActiveUserConfig.Set(Configs.VexarApiServerTarget, target);
        config.Refresh();
    }

    /// <summary>
    /// The spread reads the content to its end, which matters because the category binds its keys
    /// as it is read. The bundle is not cancelled, so the bindings stay live for the test.
    /// </summary>
    private static IVirtualContentElement[] Rows(IDynamicConfigMutator layer, SettingsCatContext context) =>
        [
            .. new AppCat(new AppCatActionHandler(), new(true, true, true, true)).GetContent(
                layer,
                new CancelBundle(),
                context
            ),
        ];
}
