/*
 * Builds a settings page made mostly of on/off switches, each tied to one boolean config key, plus
 * some buttons that call Handler. Plain switch sections only list title, key and prerequisite and
 * leave the rest to Switches, which binds the keys and turns the tuples into rows. Sections with
 * buttons build their entries themselves. Either way the rows pass through FilterSubCat, and
 * GetContent joins the sections in page order.
 */
namespace Vexar.Core.Flows;

/// <summary>The switches and reports of testers and developers, offered while the advanced settings show.</summary>
public class DebugCat : SettingsCategory, ISettingsCategory
{
    /// <summary>
    /// Static, so they are ready before the instance initialiser of Prereqs puts Advanced into its
    /// list.
    /// </summary>
    private static readonly ISettingPrereq Advanced = HasConfigEnabledPrereq.ShowIfAdvancedSettings;
    private static readonly ISettingPrereq Tester = HasRoleAndHasAdvancedRoleSettingsPrereq.Tester;
    private static readonly ISettingPrereq Dev = HasRoleAndHasAdvancedRoleSettingsPrereq.Dev;

    public readonly DebugCatActionHandler Handler;

    // Set by its initialiser, so before the shared settings constructor runs.
    public readonly IEnumerable<ISettingPrereq> Prereqs = [Advanced];

    /// <summary>
    /// The base constructor runs before Handler is assigned, so nothing called from it may rely on
    /// Handler. An ordinary constructor is used here, where AppCat has a primary one that sets its
    /// field before the base call.
    /// </summary>
    public DebugCat(DebugCatActionHandler handler, SettingsVisibility vis)
        : base(vis) => Handler = handler;

    /// <summary>
    /// A field cannot implement an interface property, so this forwards to it. The same list is
    /// returned on each call.
    /// </summary>
    IEnumerable<ISettingPrereq> ISettingsCategory.Prereqs => Prereqs;

    public string DebugName => SettingsCatLabel.Debug;

    public string GetTitle() => _locRepo.GetAsEngineKey("settings/debug/title", []);

    /// <summary>
    /// The iterator sections bind nothing until the result is enumerated, and bind again if it is
    /// enumerated twice. GetContent_Tests and DoBottomInfo are called at once, while the chain is
    /// built.
    /// </summary>
    public IEnumerable<IVirtualContentElement> GetContent(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    ) =>
        GetContent_Logging(config, cancels)
            .Concat(GetContent_Info(config, cancels))
            .Concat(GetContent_Ui(config, cancels))
            .Concat(GetContent_Notifications(config, cancels))
            .Concat(GetContent_Other(config, cancels))
            .Concat(GetContent_Tests(config, cancels))
            .Concat(DoBottomInfo());

    /// <summary>
    /// A row's place in the list is its place on the page. Adding a switch takes one more tuple
    /// with a boolean key; binding and change handling follow from Switches.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Logging(
        IDynamicConfigMutator config,
        CancelBundle cancels
    ) =>
        Switches(
            config,
            cancels,
            "settings/logging/title",
            ("settings/logging/engine", Configs.LogEngineEnabled, Tester),
            ("settings/logging/http", Configs.LogWebHttpEnabled, Tester),
            ("settings/logging/event", Configs.LogWebEventsEnabled, Tester)
        );

    /// <summary>
    /// Each of these rows asks for Tester, so without it the section is left with no rows of its
    /// own.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Ui(IDynamicConfigMutator config, CancelBundle cancels) =>
        Switches(
            config,
            cancels,
            "settings/debug_ui/title",
            ("settings/debug_ui/show_lat_lon", Configs.DebugUiShowLocation, Tester),
            ("settings/debug_ui/show_socket_health", Configs.DebugUiShowSockets, Tester),
            ("settings/debug_ui/show_api_pending", Configs.DebugUiShowApiPendingCalls, Tester),
            ("settings/debug_ui/show_time", Configs.DebugUiShowTime, Tester),
            ("settings/debug_ui/show_fps", Configs.DebugUiShowFps, Tester),
            ("settings/debug_ui/show_memory_usage", Configs.DebugUiShowMemoryProfiling, Tester),
            ("settings/debug_ui/show_render_profiling", Configs.DebugUiShowRenderProfiling, Tester),
            ("settings/debug_ui/show_gyro", Configs.DebugUiShowGyro, Tester),
            ("settings/debug_ui/show_pin_registry", Configs.DebugUiShowPinRegistries, Tester)
        );

    /// <summary>
    /// Prerequisites are set per row: record changes ask for Dev, while the other two ask for
    /// Tester.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Notifications(
        IDynamicConfigMutator config,
        CancelBundle cancels
    ) =>
        Switches(
            config,
            cancels,
            "settings/notification/title",
            ("settings/notification/show_record_changes", Configs.NotificationOnRecordChangeEnabled, Dev),
            ("settings/notification/show_new_pins", Configs.NotificationOnNewPinDataEnabled, Tester),
            ("settings/notification/show_music_playing", Configs.NotificationOnMusicNowPlayingEnabled, Tester)
        );

    /// <summary>
    /// Titles and keys do not always match in wording: the encounter row drives
    /// DebugUiShowHexCastIndicators and the pins row DebugUiShowPinTools. Search by key, not by
    /// title, when tracing what a switch affects. Hidden quests is the one row here that asks for
    /// Dev.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Other(IDynamicConfigMutator config, CancelBundle cancels) =>
        Switches(
            config,
            cancels,
            "settings/debug_other/title",
            ("settings/debug_other/always_show_tutorials", Configs.DebugUiAlwaysShowTutorials, Tester),
            ("settings/debug_other/show_convo_debug", Configs.DebugUiShowConvoInfo, Tester),
            ("settings/debug_other/show_playable_info", Configs.ShowPlayableInfo, Tester),
            ("settings/debug_other/show_encounter_debug", Configs.DebugUiShowHexCastIndicators, Tester),
            ("settings/debug_other/show_pins_debug", Configs.DebugUiShowPinTools, Tester),
            ("settings/debug_other/show_hidden_quests", Configs.DebugUiShowHiddenQuests, Dev),
            ("settings/debug_other/show_kestrum_debug", Configs.DebugUiShowKestrumNamesAndIds, Tester)
        );

    // The tests bind no key.
    private IEnumerable<IVirtualContentElement> GetContent_Tests(IDynamicConfigMutator config, CancelBundle cancels) =>
        FilterSubCat(
            Section(
                "settings/tests/title",
                Entry(() => Button("settings/tests/show_loading_screen", Handler.ShowLoadingStargate), Tester),
                Entry(() => Button("settings/tests/show_celebrate_craft", Handler.ShowCelebrateCraft), Tester)
            )
        );

    /// <summary>A section of switches, each with its one prerequisite; every key is bound, shown or not.</summary>
    private IEnumerable<IVirtualContentElement> Switches(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        string titleKey,
        params (string Title, MutatorConfigKey<bool> Key, ISettingPrereq Prereq)[] rows
    )
    {
        // Materialised so that each key is bound once and can be found by position. In the logging
        // section bindings[1] belongs to the second tuple, LogWebHttpEnabled. The index in the
        // Select below is a lambda parameter, so each entry keeps its own i, and the deferred
        // delegates still reach the right binding.
        var bindings = rows.Select(row => Bind(config, cancels, row.Key, OnSettingChange)).ToArray();
        foreach (
            var row in FilterSubCat(
                Section(titleKey, [.. rows.Select((row, i) => Entry(() => Switch(row.Title, bindings[i]), row.Prereq))])
            )
        )
            yield return row;
    }

    /// <summary>
    /// Written out and not passed to Switches because it mixes one switch with buttons, and
    /// Switches accepts boolean keys only. The copy switch is bound before filtering, as in the
    /// other sections. Four rows need no more than the advanced settings, which the page itself
    /// already requires; the content explorer asks for Dev. The buttons bind no key and pass their
    /// request directly to Handler.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Info(IDynamicConfigMutator config, CancelBundle cancels)
    {
        var copy = Bind(config, cancels, Configs.ShowUserSafeDataCopyButtons, OnSettingChange);
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/debug_info/title",
                    Entry(() => Switch("settings/debug_info/show_clipboard_ui", copy), Advanced),
                    Entry(() => Button("settings/debug_info/show_device_info", Handler.ShowDeviceInfo), Advanced),
                    Entry(() => Button("settings/debug_info/show_user_config", Handler.ShowUserMutator), Advanced),
                    Entry(() => Button("settings/debug_info/show_shader_info", Handler.ShowShaderInfo), Advanced),
                    Entry(() => Button("settings/debug_info/content_explorer", Handler.ShowContentExplorer), Dev)
                )
            )
        )
            yield return row;
    }
}
