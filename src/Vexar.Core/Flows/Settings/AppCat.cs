/*
 * Builds the rows of one settings page as a lazy sequence, one section after another. A section
 * binds its config keys first, so that a change in a row reaches OnSettingChange, then wraps each
 * row in an Entry with its prerequisites and hands them to FilterSubCat, whose result it passes
 * on. Work beyond storing a value, such as reloading content, reconnecting or opening a page, goes
 * to Handler. Changes that alter which rows or categories apply also call back through the context
 * to have them rebuilt.
 */
using System.Globalization;

namespace Vexar.Core.Flows;

/// <summary>
/// The app itself: logging in by itself, the safe area, the servers, content and resources, mutators, links and
/// credits, and at the very foot the two switches that show the advanced and the testers' settings.
/// </summary>
public class AppCat(AppCatActionHandler handler, SettingsVisibility vis) : SettingsCategory(vis), ISettingsCategory
{
    /// <summary>
    /// The null! only quiets the nullable check. The field must be filled before a safe-area slider
    /// is built, as W() and H() dereference it at that moment.
    /// </summary>
    [ResolveStatic]
    private readonly IUiSpace _uiSpace = null!;

    /// <summary>
    /// Read while the updates section is enumerated, so it must be filled before the page's rows
    /// are consumed.
    /// </summary>
    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    /// <summary>
    /// These four are shared by all instances and hold no page state; the sections below combine
    /// them per row.
    /// </summary>
    private static readonly ISettingPrereq Tester = HasRoleAndHasAdvancedRoleSettingsPrereq.Tester;
    private static readonly ISettingPrereq Advanced = HasConfigEnabledPrereq.ShowIfAdvancedSettings;
    private static readonly ISettingPrereq LoggedOut = IsLoggedInPrereq.HideIfLoggedIn;
    private static readonly ISettingPrereq CustomServer = HasServerTargetConfigPrereq.ShowIfCustomServerTarget;

    /// <summary>
    /// Methods use this field and not the constructor parameter. Naming the parameter in a method
    /// body would make the compiler keep a second hidden copy of it.
    /// </summary>
    public readonly AppCatActionHandler Handler = handler;

    public string DebugName => SettingsCatLabel.App;

    /// <summary>A safe-area slider's text: the number as it is.</summary>
    private static string GetCoefficientText(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Empty because this page holds the switch that turns the advanced settings on. Gating the
    /// page on that same setting would leave no way to reach the switch.
    /// </summary>
    public IEnumerable<ISettingPrereq> Prereqs => [];

    public string GetTitle() => _locRepo.Get("settings/app/title".ToEngineLocKey(), []);

    /// <summary>
    /// Sections written as iterators run only when the result is enumerated, so their Bind calls
    /// happen then and would happen again on a second enumeration; consume the result once per
    /// build. GetContent_Mutators and DoBottomInfo are not deferred this way and are called while
    /// the chain is put together. The twenty spacers after the bottom info push the advanced
    /// switches well out of normal view, so a section appended after them lands down there too.
    /// </summary>
    public IEnumerable<IVirtualContentElement> GetContent(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    ) =>
        GetContent_Login(config, cancels, context)
            .Concat(GetContent_UiSafeSpace(config, cancels))
            .Concat(GetContent_Network(config, cancels, context))
            .Concat(GetContent_CheckForUpdates(config, cancels))
            .Concat(GetContent_Mutators(config, cancels))
            .Concat(GetContent_MoreResources())
            .Concat(DoBottomInfo())
            .Concat(Enumerable.Range(0, 20).Select(_ => DoBigSpace()))
            .Concat(GetContent_ShowAdvanced(config, cancels, context));

    // The login section asks nothing of the screen; the context is passed as to every section that may.
    private IEnumerable<IVirtualContentElement> GetContent_Login(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext _
    )
    {
        // Bound outside the Entry delegate, so the binding exists before the filter runs and the
        // delegate only has to draw the switch.
        var autoLogin = Bind(config, cancels, Configs.TryAutoLogin, OnSettingChange);
        foreach (
            var row in FilterSubCat(
                Section("settings/app/login", Entry(() => Switch("settings/app/try_auto_login", autoLogin)))
            )
        )
            yield return row;
    }

    private IEnumerable<IVirtualContentElement> GetContent_UiSafeSpace(
        IDynamicConfigMutator config,
        CancelBundle cancels
    )
    {
        // All five keys are bound up front, whether or not the Tester prerequisite lets their rows
        // through.
        var enabled = Bind(config, cancels, Configs.CustomSafeUiSpaceEnabled, OnSettingChange);
        var width = Bind(config, cancels, Configs.CustomSafeUiWidth, OnSettingChange);
        var height = Bind(config, cancels, Configs.CustomSafeUiHeight, OnSettingChange);
        var x = Bind(config, cancels, Configs.CustomSafeUiXOffset, OnSettingChange);
        var y = Bind(config, cancels, Configs.CustomSafeUiYOffset, OnSettingChange);
        // Halves go to the even neighbour: a canvas 1125 wide has a half of 562.5, which gives
        // 562, and a tenth of 112.5, which gives 112. The width slider then runs from 562 to 1125
        // and the x offset from -112 to 112. Negating after rounding keeps the offset range
        // symmetric.
        static int Rnd(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
        // A function and not a stored number, so the canvas is measured when a slider is built.
        // The limits stay as they were at that moment until the row is built again.
        float W() => _uiSpace.CanvasRect.Width;
        float H() => _uiSpace.CanvasRect.Height;
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/app/ui_safe_space",
                    Entry(() => Switch("settings/app/custom_ui_safe_space", enabled), Tester),
                    Entry(
                        () =>
                            Slider(
                                "settings/app/ui_safe_width",
                                width,
                                Rnd(W() * 0.5f),
                                Rnd(W()),
                                1,
                                GetCoefficientText
                            ),
                        Tester
                    ),
                    Entry(
                        () =>
                            Slider(
                                "settings/app/ui_safe_height",
                                height,
                                Rnd(H() * 0.5f),
                                Rnd(H()),
                                1,
                                GetCoefficientText
                            ),
                        Tester
                    ),
                    Entry(
                        () =>
                            Slider("settings/app/ui_x_offset", x, -Rnd(W() / 10), Rnd(W() / 10), 1, GetCoefficientText),
                        Tester
                    ),
                    Entry(
                        () =>
                            Slider("settings/app/ui_y_offset", y, -Rnd(H() / 10), Rnd(H() / 10), 1, GetCoefficientText),
                        Tester
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Offers the server choice, one button per custom route, a reset of those routes and a socket
    /// reconnect. The routes table drives both the bindings and the buttons, so a new route needs
    /// one new tuple there and no other change in this method.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Network(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    )
    {
        // The change carries the enum as an integer, hence the casts in both directions below.
        var target = BindEnum(
            config,
            cancels,
            Configs.VexarApiServerTarget,
            change =>
            {
                // The shared change handling comes first, ahead of the content reload and any
                // rebuild that follow from the new server.
                OnSettingChange(change);
                Handler.ReloadContentForServer((ServerTarget)change.New);
                // The route rows depend on the custom server being the target, so the page is
                // rebuilt only when that condition flips. Staging to Custom or Custom to Dev
                // rebuilds; Production to Staging does not, as the same rows apply before and
                // after.
                if (change.Old == (int)ServerTarget.Custom || change.New == (int)ServerTarget.Custom)
                    context.OnRebuildCurrentCategory();
            }
        );
        (string Title, string Name, MutatorConfigKey<string> Key, string Default)[] routes =
        [
            (
                "settings/network/game_api",
                "Game Api",
                Configs.VexarApiCustomGameRoute,
                NetworkConfig.DefaultCustomVexarGameApiRoute
            ),
            (
                "settings/network/auth_api",
                "Auth Api",
                Configs.VexarApiCustomAuthRoute,
                NetworkConfig.DefaultCustomVexarAuthApiRoute
            ),
            (
                "settings/network/content_api",
                "Content Api",
                Configs.VexarApiCustomContentRoute,
                NetworkConfig.DefaultCustomVexarContentApiRoute
            ),
            (
                "settings/network/rerariri_api",
                "Rerariri Api",
                Configs.VexarApiCustomReraririRoute,
                NetworkConfig.DefaultCustomVexarReraririApiRoute
            ),
            (
                "settings/network/spawn_api",
                "Spawn Api",
                Configs.VexarApiCustomSpawnRoute,
                NetworkConfig.DefaultCustomVexarSpawnApiRoute
            ),
        ];
        // Runs parallel to routes: bindings[i] belongs to routes[i]. ToArray makes the Bind calls
        // happen here, once, instead of at each later read.
        var bindings = routes.Select(route => Bind(config, cancels, route.Key, OnSettingChange)).ToArray();
        // Maps each offered server to its title key. A target added to the choice needs an entry
        // here.
        var names = new Dictionary<ServerTarget, string>
        {
            [ServerTarget.Production] = "common/env/prod",
            [ServerTarget.Staging] = "common/env/staging",
            [ServerTarget.Dev] = "common/env/dev",
            [ServerTarget.Custom] = "common/env/custom",
        };
        // The server can be switched only from the logged-out state with the advanced settings
        // showing, since this row carries both prerequisites.
        var entries = new List<PlayerSettingsViewController.SubCatEntry>
        {
            Entry(() => Choice("settings/network/target_server_env", target, names), Advanced, LoggedOut),
        };
        for (var i = 0; i < routes.Length; i++)
        {
            // Copied into locals because the delegates run after the loop has ended. A for loop
            // has a single i shared by all its closures, so a delegate using it would see 5, one
            // past the last of the five routes.
            var (title, name, key, _) = routes[i];
            var binding = bindings[i];
            // The current route is read when the row is built and again when the button is
            // pressed, so the prompt starts from the value of that moment. The answer comes back
            // through the nested request.
            entries.Add(
                Entry(
                    () =>
                        LabelButton(
                            title,
                            _config.Get(key),
                            answer =>
                                Handler.SetCustomRoute(
                                    name,
                                    _config.Get(key),
                                    new Request<Option<string>>(route =>
                                    {
                                        // An empty option means no route was given; nothing is set
                                        // or saved then, and the page is not rebuilt.
                                        if (route.HasValOut(out var address))
                                        {
                                            // Set first, then save, then rebuild, so that both
                                            // later steps work with the new address.
                                            binding.Set(address);
                                            SaveChanges();
                                            context.OnRebuildCurrentCategory();
                                        }
                                        // Answered in both cases, so the button's request is
                                        // completed even without a new route. The text is read
                                        // from the config again, which after an empty answer is
                                        // simply the old route.
                                        answer.Respond(_config.Get(key));
                                    })
                                )
                        ),
                    LoggedOut,
                    Tester,
                    CustomServer
                )
            );
        }
        // Carries the same three prerequisites as the route buttons, so it is offered together
        // with them.
        entries.Add(
            Entry(
                () =>
                    Button(
                        "settings/network/reset_custom_routes",
                        r =>
                        {
                            // Using i directly is fine here, as the loop runs entirely within one
                            // press and no closure outlives a step. The rebuild waits until all
                            // routes are set, so the page is redrawn once and not five times.
                            for (var i = 0; i < routes.Length; i++)
                                bindings[i].Set(routes[i].Default);
                            context.OnRebuildCurrentCategory();
                            r.Respond();
                        },
                        Palette.WarningYellow
                    ),
                LoggedOut,
                Tester,
                CustomServer
            )
        );
        // Needs neither the custom server nor the logged-out state, so it can also be used during
        // a session.
        entries.Add(
            Entry(
                () =>
                    Button(
                        "settings/network/force_server_reconnect",
                        r =>
                        {
                            Handler.ReconnectSockets();
                            r.Respond();
                        }
                    ),
                Advanced
            )
        );
        // Only here are the collected entries filtered; the order in which they were added is the
        // order on the page.
        foreach (var row in FilterSubCat(new("settings/network/title".ToEngineLocKey(), [.. entries])))
            yield return row;
    }

    // Neither the updates nor the mutators bind a key: what they show is read from the device and the handler.
    private IEnumerable<IVirtualContentElement> GetContent_CheckForUpdates(IDynamicConfigMutator _, CancelBundle __)
    {
        // Read once and captured, so the date shown, its key and the reset all refer to the same
        // server even if the target changes while the row is on screen.
        var server = _serverConnection.ServerTarget;
        var lastPullKey = server.GetLastPullKeyForServerTarget();
        // Sync times are stored per server target. The inaugural content date is the default
        // passed for a server whose key holds no time yet. The text is made here, outside the
        // delegate, so it is as old as this enumeration.
        var lastPullStr = AppCatActionHandler.GetDateTimeLogStr(
            _devicePlayerPrefs.Get(lastPullKey, AppConsts.InauguralContentDate)
        );
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/updates/title",
                    Entry(
                        () =>
                            LabelButton(
                                "settings/updates/last_content_sync",
                                lastPullStr,
                                answer => Handler.ResetContentSyncTime(server, lastPullKey, answer)
                            ),
                        Advanced
                    ),
                    Entry(() => Button("settings/updates/update_resources", Handler.CheckAddressables), Advanced)
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Not an iterator: the filter is called as soon as GetContent builds its chain. Both buttons
    /// hand their request straight to Handler, which has to answer it.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Mutators(IDynamicConfigMutator _, CancelBundle __) =>
        FilterSubCat(
            Section(
                "settings/mutators/title",
                Entry(() => Button("settings/mutators/select", Handler.SetMutators), Tester),
                Entry(() => Button("settings/mutators/show_config", Handler.ShowAllMutators), Tester)
            )
        );

    private IEnumerable<IVirtualContentElement> GetContent_MoreResources()
    {
        // Adapts a plain action to a button that expects an answer. The icon defaults to an empty
        // option, so only callers with a logo need to pass one.
        IVirtualContentElement Link(string titleKey, Action open, Option<Sprite> icon = default) =>
            Button(
                titleKey,
                r =>
                {
                    // Answered before opening, so the button does not stay pending on whatever the
                    // action brings up; the action itself reports no completion.
                    r.Respond();
                    open();
                },
                icon: icon
            );
        // None of these rows carries a prerequisite, so support, terms and privacy are offered
        // logged in or out.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/more_resources/title",
                    Entry(() =>
                        Link(
                            "settings/more_resources/discord",
                            Handler.JoinDiscord,
                            _appResourceRepo.Sprites.LogoDiscord.Val.SomeNotNull()
                        )
                    ),
                    Entry(() => Link("settings/more_resources/support", Handler.ShowSupport)),
                    Entry(() => Link("settings/more_resources/faq", Handler.ShowFaq)),
                    Entry(() => Link("settings/more_resources/credits", Handler.ShowCredits)),
                    Entry(() => Link("settings/more_resources/tos", Handler.ShowTermsOfService)),
                    Entry(() => Link("settings/more_resources/privacy", Handler.ShowPrivacyPolicy))
                )
            )
        )
            yield return row;
    }

    private IEnumerable<IVirtualContentElement> GetContent_ShowAdvanced(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    )
    {
        // This setting decides rows on this page and also whole categories, as DebugCat lists it
        // among its prerequisites. Both rebuilds are therefore asked for.
        var advanced = Bind(
            config,
            cancels,
            Configs.ShowSettingsAdvancedEnabled,
            change =>
            {
                // Has to precede the rebuilds, which evaluate prerequisites against the changed
                // setting.
                OnSettingChange(change);
                context.OnRebuildCurrentCategory();
                context.OnRebuildCategories();
            }
        );
        var roles = Bind(config, cancels, Configs.ShowSettingsRoleEnabled, OnSettingChange);
        // The first switch has no prerequisite, so it can always be turned back on. The second
        // checks HasUserRolePrereq.Tester and not the Tester field used elsewhere: that one, by
        // its name, also wants the role settings enabled, which is what this very switch does.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/advanced/title",
                    Entry(() => Switch("settings/advanced/show_advanced_settings", advanced)),
                    Entry(
                        () => Switch("settings/advanced/show_role_settings", roles),
                        HasUserRolePrereq.Tester,
                        Advanced
                    )
                )
            )
        )
            yield return row;
    }
}
