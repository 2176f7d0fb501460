/*
 * Builds the rows of the General settings tab by chaining six section iterators and a closing
 * block. Each section binds the config keys it needs under the caller's cancel bundle, describes
 * its rows as factories with prerequisites, and yields what the inherited filter lets through. An
 * edit goes from the control to its binding, whose handler deals with the change; the graphics
 * preset alone goes through a loading screen and may rebuild the categories and jump to the
 * Graphics tab. The tester section works differently: its buttons call the handler given to the
 * constructor and reread their labels from config. Since the sections are iterators, nothing is
 * bound until the caller enumerates, and a second enumeration binds again.
 */
using System.Globalization;

namespace Vexar.Core.Flows;

/// <summary>
/// The first tab: the four volumes, the interface, the basic graphics, the battle camera, the controls, and for testers
/// a battle of their own making.
/// </summary>
public class GeneralCat : SettingsCategory, ISettingsCategory
{
    /// <summary>
    /// A quotation mark wrapped in rich-text colour, put on both sides of a value so the quotes
    /// look fainter than the value itself. The same shade is written out again in the "random" and
    /// "none" texts below, so a change of colour has to be made in all three places.
    /// </summary>
    private const string SubtleQuote = "<color=#78718E>\"</color>";

    /// <summary>
    /// The null-forgiving initialiser only quiets the compiler. Nothing in this class assigns the
    /// field, so it must be filled from outside before the gameplay section's haptics listener
    /// runs.
    /// </summary>
    [ResolveStatic]
    private readonly IDeviceHaptics _deviceHaptics = null!;

    /// <summary>
    /// Read while the graphics section is enumerated and again when a frame rate level is chosen,
    /// so it has to be resolved before either happens.
    /// </summary>
    [ResolveStatic]
    private readonly IDeviceInfo _deviceInfo = null!;

    /// <summary>
    /// The base constructor runs before this body, so TesterAction is still null while the base is
    /// being set up.
    /// </summary>
    public GeneralCat(GeneralTesterActionHandler testerAction, SettingsVisibility vis)
        : base(vis) => TesterAction = testerAction;

    public readonly GeneralTesterActionHandler TesterAction;

    /// <summary>
    /// The same label is what the Graphics tab passes to OnTryGoToCategory to return here, so the
    /// two must keep using one constant.
    /// </summary>
    public string DebugName => SettingsCatLabel.General;
    /// <summary>
    /// Empty, so the tab sets no condition of its own; conditions sit on the single rows instead.
    /// </summary>
    public IEnumerable<ISettingPrereq> Prereqs => [];

    public string GetTitle() => _locRepo.Get("settings/general/title".ToEngineLocKey(), []);

    /// <summary>
    /// The order of the chain is the order of the sections on the page. Concat is lazy, so a
    /// section's bindings are made only when the caller has read through the sections before it.
    /// Only the graphics section gets the context, because it alone can change which tabs exist.
    /// </summary>
    public IEnumerable<IVirtualContentElement> GetContent(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    ) =>
        GetContent_Audio(config, cancels)
            .Concat(GetContent_Ui(config, cancels))
            .Concat(GetContent_Graphics(config, cancels, context))
            .Concat(GetContent_EncounterCamera(config, cancels))
            .Concat(GetContent_Gameplay(config, cancels))
            .Concat(GetContent_CustomEncounter(config, cancels))
            .Concat(DoBottomInfo());

    /// <summary>
    /// Static, so every instance shares these conditions. This one and the next are opposites: the
    /// graphics section uses them to swap exact frame rate sliders for a simpler choice and switch.
    /// </summary>
    private static readonly ISettingPrereq Advanced = HasConfigEnabledPrereq.ShowIfAdvancedSettings;
    private static readonly ISettingPrereq Basic = HasConfigEnabledPrereq.HideIfAdvancedSettings;
    /// <summary>
    /// Put on each row of the graphics section, because with a custom preset those controls are
    /// found on the Graphics tab instead.
    /// </summary>
    private static readonly ISettingPrereq NotCustom = HasMasterGraphicsConfigPrereq.HideIfCustomGraphics;
    /// <summary>
    /// Put on each row of the camera and gameplay sections, so both depend on this one condition.
    /// </summary>
    private static readonly ISettingPrereq Encounter = CanShowEncounterSettingsPrereq.ShowIf;
    private static readonly ISettingPrereq Tester = HasRoleAndHasAdvancedRoleSettingsPrereq.Tester;

    /// <summary>
    /// The bindings are made once, before the rows, so each row factory captures a ready binding
    /// and does not subscribe again when it is invoked.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Audio(IDynamicConfigMutator config, CancelBundle cancels)
    {
        var gameplay = Bind(config, cancels, Configs.GameplayVolumePercent, OnSettingChange);
        var ui = Bind(config, cancels, Configs.UiVolumePercent, OnSettingChange);
        var music = Bind(config, cancels, Configs.MusicVolumePercent, OnSettingChange);
        var ambient = Bind(config, cancels, Configs.AmbientVolumePercent, OnSettingChange);
        // Yielding row by row, rather than returning the filtered sequence, is what makes the
        // method an iterator. Returned directly, the bindings above would be made as soon as
        // GetContent was called instead of when the rows are read.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/audio/title",
                    Entry(() => Slider("settings/audio/gameplay_volume", gameplay, 0, 100, 1, Percent)),
                    Entry(() => Slider("settings/audio/ui_volume", ui, 0, 100, 1, Percent)),
                    Entry(() => Slider("settings/audio/music_volume", music, 0, 100, 1, Percent)),
                    Entry(() => Slider("settings/audio/ambient_volume", ambient, 0, 100, 1, Percent))
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// All nine keys are bound whichever rows survive the filter, so a hidden row's key still has
    /// its handler while the page is open.
    /// </summary>
    private IEnumerable<IVirtualContentElement> GetContent_Ui(IDynamicConfigMutator config, CancelBundle cancels)
    {
        var location = Bind(config, cancels, Configs.ShowLocationInUi, OnSettingChange);
        var convo = Bind(config, cancels, Configs.ConvoTextSpeedMulti, OnSettingChange);
        var feedback = Bind(config, cancels, Configs.EncounterImpulseFeedbackScalePercent, OnSettingChange);
        var handedness = BindEnum(config, cancels, Configs.UiHandedness);
        var loadingText = Bind(config, cancels, Configs.ShowLoadingText, OnSettingChange);
        var fullInfo = Bind(config, cancels, Configs.ShowFullPawnInfo, OnSettingChange);
        var maths = Bind(config, cancels, Configs.ShowEncounterMaths, OnSettingChange);
        var cheats = Bind(config, cancels, Configs.CheatEncounterEnabled, OnSettingChange);
        var ads = Bind(config, cancels, Configs.ShowAds, OnSettingChange);
        // Maps each side to a localisation key, not to finished text. A new enum value needs an
        // entry here to get a label.
        var hands = new Dictionary<UiHandedness, string>
        {
            [UiHandedness.RightHanded] = "settings/ui/ui_orientation/right",
            [UiHandedness.LeftHanded] = "settings/ui/ui_orientation/left",
        };
        // Four rows have no condition, four need advanced settings, and the cheats switch needs
        // the developer role condition. Conversation speed runs from 50 to 500 and combat text
        // scale from 50 to 200, both in steps of 5, so neither slider can reach zero.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/ui/title",
                    Entry(() => Switch("settings/ui/show_location", location)),
                    Entry(() => Slider("settings/ui/convo_text_speed", convo, 50, 500, 5, Plain)),
                    Entry(() => Slider("settings/ui/combat_text_scale", feedback, 50, 200, 5, Plain)),
                    Entry(() => Choice("settings/ui/ui_orientation", handedness, hands)),
                    Entry(() => Switch("settings/ui/show_loading_text", loadingText), Advanced),
                    Entry(() => Switch("settings/ui/show_full_stats_info", fullInfo), Advanced),
                    Entry(() => Switch("settings/ui/show_combat_maths", maths), Advanced),
                    Entry(
                        () => Switch("settings/ui/show_combat_cheats", cheats),
                        HasRoleAndHasAdvancedRoleSettingsPrereq.Dev
                    ),
                    Entry(() => Switch("settings/ui/show_ads", ads), Advanced)
                )
            )
        )
            yield return row;
    }

    private IEnumerable<IVirtualContentElement> GetContent_Graphics(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    )
    {
        var brightness = Bind(config, cancels, Configs.GraphicsBrightness, OnSettingChange);
        var contrast = Bind(config, cancels, Configs.GraphicsContrast, OnSettingChange);
        // One binding serves two controls: the exact slider for advanced users and, through
        // FramerateLevels, the three-step choice for the others. Both therefore write the same
        // stored number.
        var framerate = Bind(config, cancels, Configs.GraphicsFramerateTargetDefault, OnSettingChange);
        var framerateInMap = Bind(config, cancels, Configs.GraphicsFramerateTargetInMap, OnSettingChange);
        var reduce = Bind(config, cancels, Configs.GraphicsReduceFramerateInMap, OnSettingChange);
        // The binding carries the enum as an int, hence the casts. The handler hands the loading
        // screen a message, whether the value really changed, the step that passes the change to
        // OnSettingChange, and a follow-up step.
        var quality = BindEnum(
            config,
            cancels,
            Configs.MasterGraphicsQuality,
            change =>
                ApplySettingWithLoadingScreen(
                    "Reloading Graphics",
                    change.IsChange,
                    () => OnSettingChange(change),
                    () =>
                    {
                        // Moving between presets other than Custom leaves the list of tabs as it
                        // is, so there is nothing to rebuild.
                        if (change.New != (int)MasterGraphicsQualityConfig.Custom)
                            return;
                        Log.Info($"{nameof(GeneralCat)} custom graphics enabled");
                        // The rebuild must come before the jump: the Graphics tab has Custom as
                        // its prerequisite, so it has to be let into the list before it can be
                        // opened by its label.
                        context.OnRebuildCategories();
                        context.OnTryGoToCategory(SettingsCatLabel.Graphics);
                    }
                )
        );
        // Held as ints to match the binding's type, and worked out once so the filter on each
        // preset is a set lookup. The filter also gets the binding itself, so it can take the
        // current preset into account.
        var valid = _deviceInfo.GetValidMasterGraphics().Select(value => (int)value).ToHashSet();
        // The third level is left out when the device tops out at 60 or less. A maximum of 60
        // offers 0 and 1, while 120 offers 0, 1 and 2. These are raw enum numbers, so renumbering
        // TargetFramerateConfig would change which levels appear.
        var levels = _deviceInfo.GetMaxFramerate() <= 60 ? new[] { 0, 1 } : [0, 1, 2];
        var qualities = new Dictionary<MasterGraphicsQualityConfig, string>
        {
            [MasterGraphicsQualityConfig.Low] = "settings/graphics/master_quality_low",
            [MasterGraphicsQualityConfig.Normal] = "settings/graphics/master_quality_normal",
            [MasterGraphicsQualityConfig.High] = "settings/graphics/master_quality_high",
            [MasterGraphicsQualityConfig.Custom] = "settings/graphics/master_quality_custom",
        };
        // Names all three levels even where the device offers two; the filter on the choice below
        // does the narrowing.
        var levelKeys = new Dictionary<TargetFramerateConfig, string>
        {
            [TargetFramerateConfig.Low] = "settings/graphics/target_framerate_low",
            [TargetFramerateConfig.High] = "settings/graphics/target_framerate_high",
            [TargetFramerateConfig.Max] = "settings/graphics/target_framerate_max",
        };
        // The two target frame rate controls share a title key but carry opposite conditions,
        // Advanced and Basic. The default slider starts at the device's low rate, whereas the map
        // slider starts at a fixed 30; both end at the device's maximum.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/graphics/title",
                    Entry(
                        () =>
                            Choice(
                                "settings/graphics/master_quality",
                                quality,
                                qualities,
                                value => IsQualityOffered(value, valid, quality)
                            ),
                        NotCustom
                    ),
                    Entry(() => Slider("settings/graphics/brightness", brightness, -100, 100, 5, Plain), NotCustom),
                    Entry(() => Slider("settings/graphics/contrast", contrast, -100, 100, 5, Plain), NotCustom),
                    Entry(
                        () =>
                            Slider(
                                "settings/graphics/target_framerate",
                                framerate,
                                _deviceInfo.GetLowFramerate(),
                                _deviceInfo.GetMaxFramerate(),
                                5,
                                Plain
                            ),
                        Advanced,
                        NotCustom
                    ),
                    Entry(
                        () =>
                            Slider(
                                "settings/graphics/target_framerate_in_map",
                                framerateInMap,
                                30,
                                _deviceInfo.GetMaxFramerate(),
                                5,
                                Plain
                            ),
                        Advanced,
                        NotCustom
                    ),
                    Entry(
                        () =>
                            Choice(
                                "settings/graphics/target_framerate",
                                FramerateLevels(framerate),
                                levelKeys,
                                value => levels.Contains(value)
                            ),
                        Basic,
                        NotCustom
                    ),
                    Entry(() => Switch("settings/graphics/reduce_battery_usage_in_map", reduce), Basic, NotCustom)
                )
            )
        )
            yield return row;
    }

    /// <summary>The frame rate as one of three levels, which write the device's rate for that level.</summary>
    private IBindable<int> FramerateLevels(IBindable<int> framerate)
    {
        // Sorts any stored rate into a level, including one set by the exact slider: 45 is Low, 60
        // and 89 are High, 90 and above are Max. Reading a level never alters the stored rate.
        int Level() =>
            (int)(
                framerate.Now switch
                {
                    < 60 => TargetFramerateConfig.Low,
                    < 90 => TargetFramerateConfig.High,
                    _ => TargetFramerateConfig.Max,
                }
            );
        // Keeps no level of its own in config. It is given the current level to start with, a
        // function that works it out afresh from the rate, and a setter that turns a chosen level
        // back into a rate.
        return new FuncBindable<int>(
            Level(),
            Level,
            level =>
            {
                switch ((TargetFramerateConfig)level)
                {
                    case TargetFramerateConfig.Low:
                        // Goes through the shared binding, so the change reaches the handler bound
                        // to the frame rate key just as a slider move does.
                        framerate.Set(_deviceInfo.GetLowFramerate());
                        break;
                    case TargetFramerateConfig.High:
                        framerate.Set(_deviceInfo.GetHighFramerate());
                        break;
                    case TargetFramerateConfig.Max:
                        // The rate written is read back through the thresholds above. On a device
                        // with a maximum of 60 this level would read as High, which is why such a
                        // device is not offered it.
                        framerate.Set(_deviceInfo.GetMaxFramerate());
                        break;
                    // An unknown level is logged and the stored rate stays as it was. An unmatched
                    // 7, for instance, is reported as could not handle TargetFramerateConfig '7'.
                    default:
                        Log.Error(
                            $"{nameof(GeneralCat)}::GetContent "
                                + string.Format(
                                    CultureInfo.InvariantCulture,
                                    "could not handle {0} '{1}'",
                                    nameof(TargetFramerateConfig),
                                    level
                                )
                        );
                        break;
                }
            }
        );
    }

    private IEnumerable<IVirtualContentElement> GetContent_EncounterCamera(
        IDynamicConfigMutator config,
        CancelBundle cancels
    )
    {
        // Both radio rows share this one binding, so the stored mode is a single value and
        // choosing one row replaces the other.
        var mode = BindEnum(config, cancels, Configs.DefaultTouchCamMode);
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/camera/title",
                    Entry(() => Radio("settings/camera/default_close", mode, (int)EncounterCamMode.Close), Encounter),
                    Entry(() => Radio("settings/camera/default_far", mode, (int)EncounterCamMode.FromTop), Encounter)
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Pairs the shared binding with the int that this row stands for, so a further mode needs only
    /// one more row with its own value.
    /// </summary>
    private IVirtualContentElement Radio(string titleKey, IBindable<int> binding, int value) =>
        DoToggleEnum(new(titleKey.ToEngineLocKey(), binding, value, true));

    private IEnumerable<IVirtualContentElement> GetContent_Gameplay(IDynamicConfigMutator config, CancelBundle cancels)
    {
        // Fetched without a handler because this key needs two listeners, which are attached by
        // hand below and must be added to the cancel bundle by hand too.
        var haptics = config.GetBinding(Configs.DoHaptics);
        var smoothing = Bind(config, cancels, Configs.MapCameraSmoothPercent, OnSettingChange);
        var swipe = Bind(config, cancels, Configs.EncounterSwipeSensitivityPercent, OnSettingChange);
        // The haptics key is taken first but heard only after the two sliders: it saves, then rumbles when switched on.
        cancels += haptics.Bind(OnSettingChange, BindProtocol.CallOnChange);
        // Only a change to on rumbles, so the player feels at once what was enabled; switching off
        // stays silent. Listening for changes alone keeps the page from rumbling merely because it
        // was opened.
        cancels += haptics.Bind(
            change =>
            {
                if (change.New)
                    _deviceHaptics.Rumble(RumbleType.Light);
            },
            BindProtocol.CallOnChange
        );
        // The gyro switch and its sensitivity have different audiences: testers see the switch,
        // advanced users the slider. One can therefore be on the page without the other.
        var gyro = Bind(config, cancels, Configs.ExperimentalGyroEnabled, OnSettingChange);
        var gyroSensitivity = Bind(config, cancels, Configs.GyroSensitivityPercent, OnSettingChange);
        // The gyro label is plain text wrapped as already resolved, so it skips the localisation
        // lookup the other rows use. Swipe sensitivity starts at 10 percent and so cannot be set
        // to nothing, while map smoothing can go down to 0.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/gameplay/title",
                    Entry(
                        () => Slider("settings/gameplay/map_camera_smoothing", smoothing, 0, 200, 5, Percent),
                        Encounter
                    ),
                    Entry(() => Slider("settings/gameplay/swipe_sensitivity", swipe, 10, 500, 5, Percent), Encounter),
                    Entry(
                        () =>
                            DoBoolBar(
                                new(
                                    "Experimental Gyro Integration".ToPreResolvedLocId(),
                                    gyro,
                                    true,
                                    SettingsToggleBoolWidget.AllowedInteractions.ToggleOnAndOff
                                )
                            ),
                        Encounter,
                        Tester
                    ),
                    Entry(
                        () => Slider("settings/gameplay/gyro_sensitivity", gyroSensitivity, 0, 100, 1, Percent),
                        Encounter,
                        Advanced
                    ),
                    Entry(() => Switch("settings/gameplay/do_haptics", haptics), Encounter)
                )
            )
        )
            yield return row;
    }

    private IEnumerable<IVirtualContentElement> GetContent_CustomEncounter(
        IDynamicConfigMutator config,
        CancelBundle cancels
    )
    {
        // The returned binding is dropped on purpose: the call is made for its listener, so a seed
        // changed by the tester action still reaches OnSettingChange. The seed row itself reads
        // the value from _config.
        Bind(config, cancels, Configs.ManualEncounterSeed, OnSettingChange);
        // Each label is a function, read once when the button is built and again when the action
        // completes its request, so an action that never completes the request leaves the old text
        // standing. The start button also needs an active map.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/test_combat/title",
                    Entry(
                        () =>
                            Refreshing(
                                "settings/test_combat/local_pawn_override",
                                () => GetContentIdOStr(_config.Get(Configs.LocalPlayerPawnOverride)),
                                TesterAction.SelectPawnOverride
                            ),
                        Tester
                    ),
                    Entry(
                        () =>
                            Refreshing(
                                "settings/test_combat/seed",
                                () => GetSeedStr(_config.Get(Configs.ManualEncounterSeed)),
                                TesterAction.SelectTestCombatSeed
                            ),
                        Tester
                    ),
                    Entry(
                        () =>
                            Refreshing(
                                "settings/test_combat/level",
                                () => GetContentIdOStr(_config.Get(Configs.ManualEncounterLevelId)),
                                TesterAction.SelectManualEncounterLevel
                            ),
                        Tester
                    ),
                    Entry(
                        () => Button("settings/test_combat/start", TesterAction.StartEncounter),
                        IsMapActivePrereq.ShowIf,
                        Tester
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>A label button whose action runs and then shows the label read afresh, chosen or not.</summary>
    private IVirtualContentElement Refreshing(string titleKey, Func<string> label, Action<Request> action) =>
        LabelButton(titleKey, label(), answer => action(new Request(() => answer.Respond(label()))));

    /// <summary>
    /// A missing seed reads as random, without quotes, so it cannot be mistaken for a seed that is
    /// literally the word random, which would be shown in quotes.
    /// </summary>
    public static string GetSeedStr(Option<string> seedO) =>
        seedO.HasValOut(out var seed) ? SubtleQuote + seed + SubtleQuote : "<color=#78718E>random</color>";

    /// <summary>
    /// Generic so that the pawn override and the level, which have different id types, share one
    /// way of being shown.
    /// </summary>
    public string GetContentIdOStr<T>(Option<Id<T>> idO)
        where T : class, IContentModel
    {
        // No id chosen is an ordinary state, so it gets the faint colour and no quotes.
        if (!idO.HasValOut(out var id))
            return "<color=#78718E>none</color>";
        // The lookup returns an option, so an id whose record is gone falls through to the text
        // below instead of throwing.
        if (_contentRepo.TryGet(id).HasValOut(out var record))
            return SubtleQuote + "<color=#FFFFFF>" + record.KestrumName + "</color>" + SubtleQuote;
        // Keeps the id visible so a stale setting can be traced: an id printed as abc reads
        // unknown@abc, in a warning colour. The invariant culture keeps the text the same on every
        // device.
        return SubtleQuote
            + string.Format(CultureInfo.InvariantCulture, "<color={0}>unknown@{1}</color>", "#f45942", id)
            + SubtleQuote;
    }
}
