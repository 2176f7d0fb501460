/*
 * Builds the rows of the settings screen's map tab, from visual options open to everyone who sees
 * the tab to tools meant for testers and developers. GetContent joins one sequence per section,
 * and the order of the joins is the order on screen. A section that edits stored settings first
 * binds them through the base class, then wraps each row in an Entry with its prerequisites and
 * passes the lot to FilterSubCat. Rows that do something rather than store a value call one of the
 * three action handlers, and each click hands over a request that has to be answered.
 */
using System.Globalization;

namespace Vexar.Core.Flows;

/// <summary>How the map looks and how much of it loads, and the map tools of testers and developers.</summary>
public class MapCat : SettingsCategory, ISettingsCategory
{
    /// <summary>
    /// Not set by the constructor: the attribute marks it to be resolved from outside, and null!
    /// only quiets the compiler's null check. It must be in place before the weather row is made,
    /// because that row reads CurrentRawWeather from it.
    /// </summary>
    [ResolveStatic]
    private readonly IWeather _weather = null!;

    /// <summary>
    /// Short names for the prerequisites that the entries below repeat. They are read once, when
    /// the type is initialised, and every MapCat shares the same instances, so nothing that belongs
    /// to one screen may be kept in them.
    /// </summary>
    private static readonly ISettingPrereq Advanced = HasConfigEnabledPrereq.ShowIfAdvancedSettings;
    private static readonly ISettingPrereq Tester = HasRoleAndHasAdvancedRoleSettingsPrereq.Tester;
    private static readonly ISettingPrereq Dev = HasRoleAndHasAdvancedRoleSettingsPrereq.Dev;
    private static readonly ISettingPrereq MapActive = IsMapActivePrereq.ShowIf;

    public MapCat(
        MapCatActionHandler handler,
        MapCatTesterActionHandler testerAction,
        MapCatDevActionHandler devAction,
        SettingsVisibility vis
    )
        : base(vis) => (Handler, TesterAction, DevAction) = (handler, testerAction, devAction);

    /// <summary>
    /// The two actions called on this handler, RebuildMap and WipeMapCache, run through
    /// ConfirmAction and receive an IFailableRequest. They must answer it with success or failure,
    /// since only that answer leads back to the row's own request; without it the row stays
    /// unanswered.
    /// </summary>
    public readonly MapCatActionHandler Handler;
    public readonly MapCatTesterActionHandler TesterAction;
    public readonly MapCatDevActionHandler DevAction;

    public string DebugName => SettingsCatLabel.Map;
    /// <summary>
    /// Empty, so the tab itself sets no condition and the filtering happens row by row. Of the
    /// sections built here, only Visuals has entries without a prerequisite: the reach slider and
    /// the clutter choice.
    /// </summary>
    public IEnumerable<ISettingPrereq> Prereqs => [];

    public string GetTitle() => _locRepo.GetAsEngineKey("settings/map/title", []);

    /// <summary>
    /// Concat reads its parts lazily, and the sections that bind settings are iterators, so their
    /// Bind calls run only when the reader gets to them. Reading the result a second time would
    /// bind everything again into the same cancels; ask for new content instead, after the old
    /// bundle has been cleared.
    /// </summary>
    public IEnumerable<IVirtualContentElement> GetContent(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    ) =>
        Visuals(config, cancels)
            .Concat(Terrain(config, cancels))
            .Concat(Weather())
            .Concat(Tile(config, cancels))
            .Concat(Tools(config, cancels))
            .Concat(Dev_(config, cancels))
            .Concat(DoBottomInfo());

    /// <summary>
    /// Keeps the decimal point the same whatever the device's language: -1.5 is shown as "-1.5",
    /// not as "-1,5".
    /// </summary>
    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);

    private IEnumerable<IVirtualContentElement> Visuals(IDynamicConfigMutator config, CancelBundle cancels)
    {
        // The bindings are made before any row is filtered, so they exist even for rows that end
        // up hidden, such as the pin slider. The row lambdas capture them, which is why they are
        // locals here and not made inside each Entry.
        var reach = Bind(config, cancels, Configs.MapReachVisibilityPercent, OnSettingChange);
        // The choice works on the number behind the enumeration. Choice offers each declared
        // value, so a new member of MapClutterDensity needs a label in the table below, or it is
        // logged and appears blank.
        var clutter = BindEnum(config, cancels, Configs.MapClutterDensity);
        var pins = Bind(config, cancels, Configs.MapMaxPins, OnSettingChange);
        // Yielding row by row, rather than returning FilterSubCat's result, is what makes this
        // method an iterator and delays the bindings above until the section is read.
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/map_visuals/title",
                    Entry(() => Slider("settings/map_visuals/map_reach_visibility", reach, 0, 100, 10, Invariant)),
                    Entry(() =>
                        Choice(
                            "settings/map_visuals/clutter_density",
                            clutter,
                            new Dictionary<MapClutterDensity, string>
                            {
                                [MapClutterDensity.None] = "settings/map_visuals/clutter_density_none",
                                [MapClutterDensity.Sparse] = "settings/map_visuals/clutter_density_sparse",
                                [MapClutterDensity.Normal] = "settings/map_visuals/clutter_density_normal",
                                [MapClutterDensity.Dense] = "settings/map_visuals/clutter_density_dense",
                            }
                        )
                    ),
                    Entry(
                        () => Slider("settings/map_visuals/max_pin_chassis", pins, 0, 100, 10, Invariant),
                        Advanced,
                        HasMasterGraphicsConfigPrereq.ShowIfCustomGraphics
                    )
                )
            )
        )
            yield return row;
    }

    private IEnumerable<IVirtualContentElement> Terrain(IDynamicConfigMutator config, CancelBundle cancels)
    {
        var radius = BindEnum(config, cancels, Configs.MapTilePullRadius);
        var detail = BindEnum(config, cancels, Configs.MapTileDetail);
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/map_terrain/title",
                    Entry(
                        () =>
                            Choice(
                                "settings/map_terrain/tile_radius",
                                radius,
                                new Dictionary<MapTilePullRadius, string>
                                {
                                    [MapTilePullRadius.Small] = "common/small",
                                    [MapTilePullRadius.Normal] = "common/medium",
                                    [MapTilePullRadius.Large] = "common/large",
                                }
                            ),
                        Advanced
                    ),
                    Entry(
                        () =>
                            Choice(
                                "settings/map_terrain/tile_mesh_detail",
                                detail,
                                new Dictionary<MapTileDetail, string>
                                {
                                    [MapTileDetail.Normal] = "common/quality_good",
                                    [MapTileDetail.High] = "common/quality_best",
                                }
                            ),
                        Advanced
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// With no setting to bind, this is a plain method: its entries are put together as soon as
    /// GetContent is called. The weather's name is read inside the lambda, when the row is made,
    /// and is only the first label; a click passes TestWeather a request that is answered with the
    /// text to show next.
    /// </summary>
    private IEnumerable<IVirtualContentElement> Weather() =>
        FilterSubCat(
            Section(
                "settings/weather/title",
                Entry(
                    () =>
                        LabelButton(
                            "settings/weather/set_weather",
                            _weather.CurrentRawWeather.DebugName,
                            TesterAction.TestWeather
                        ),
                    Tester
                ),
                Entry(() => Button("settings/weather/show_weather_info", TesterAction.ShowWeatherInfo), Advanced)
            )
        );

    /// <summary>
    /// The titles here are literal text, not keys, so the rows call DoSliderInt directly; Slider
    /// would treat the text as a key to look up.
    /// </summary>
    private IEnumerable<IVirtualContentElement> Tile(IDynamicConfigMutator config, CancelBundle cancels)
    {
        // Stored as whole millimetres but shown divided by 1000. The formatter receives a float,
        // so the fraction survives: -1500 reads "-1.5". The range of -10000 to 10000 therefore
        // reads -10 to 10, and a step of 100 is 0.1.
        var height = Bind(config, cancels, Configs.MapTileWaterHeightOffsetInMillimeters, OnSettingChange);
        // Same scale as the offset, but never below zero: 0 to 25000 reads 0 to 25, a step of 25
        // is 0.025, and 6000 reads "6".
        var sink = Bind(config, cancels, Configs.MapTileWaterSinkScaleInMillimeters, OnSettingChange);
        foreach (
            var row in FilterSubCat(
                new(
                    "Tile Parameters".ToPreResolvedLocId(),
                    [
                        Entry(
                            () =>
                                DoSliderInt(
                                    new(
                                        "Water Height Offset (-1.5 default)".ToPreResolvedLocId(),
                                        height,
                                        true,
                                        -10000,
                                        10000,
                                        100,
                                        value => Invariant(value / 1000)
                                    )
                                ),
                            Tester
                        ),
                        Entry(
                            () =>
                                DoSliderInt(
                                    new(
                                        "Water Sink Scale (6 default)".ToPreResolvedLocId(),
                                        sink,
                                        true,
                                        0,
                                        25000,
                                        25,
                                        value => Invariant(value / 1000)
                                    )
                                ),
                            Tester
                        ),
                    ]
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// Four entries carry MapActive because they act on a map that is running. The switch and the
    /// cache wipe do not, so those two do not depend on an active map.
    /// </summary>
    private IEnumerable<IVirtualContentElement> Tools(IDynamicConfigMutator config, CancelBundle cancels)
    {
        var simplify = Bind(config, cancels, Configs.MapSimplifyPawnProps, OnSettingChange);
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/tools/title",
                    Entry(() => Switch("settings/tools/simplify_pawn_props", simplify), Tester),
                    Entry(() => Button("settings/tools/show_map_debug", TesterAction.ShowMapDebug), MapActive, Tester),
                    Entry(
                        () =>
                            Button(
                                "settings/tools/rebuild_pin_chassis",
                                r =>
                                {
                                    // RebuildPinChassis takes no request, so the row is answered
                                    // here once the call returns. The neighbouring buttons pass
                                    // their request on and leave the answer to the handler.
                                    TesterAction.RebuildPinChassis();
                                    r.Respond();
                                }
                            ),
                        MapActive,
                        Advanced
                    ),
                    Entry(
                        () => Button("settings/tools/repull_pin_data", TesterAction.RePullPinData),
                        MapActive,
                        Advanced
                    ),
                    Entry(
                        () =>
                            Button(
                                "settings/tools/rebuild_map_title",
                                r =>
                                    ConfirmAction(
                                        r,
                                        "common/are_you_sure_title".ToEngineLocKey(),
                                        "common/yes".ToEngineLocKey(),
                                        "common/alert_title_client_success".ToEngineLocKey(),
                                        "settings/tools/rebuild_map_success".ToEngineLocKey(),
                                        Handler.RebuildMap
                                    )
                            ),
                        MapActive,
                        Advanced
                    ),
                    Entry(
                        () =>
                            Button(
                                "settings/tools/reset_map_cache_title",
                                r =>
                                    ConfirmAction(
                                        r,
                                        "common/are_you_sure_title".ToEngineLocKey(),
                                        "settings/tools/reset_map_cache_confirm".ToEngineLocKey(),
                                        "common/alert_title_client_success".ToEngineLocKey(),
                                        "settings/tools/reset_map_cache_success".ToEngineLocKey(),
                                        Handler.WipeMapCache
                                    ),
                                Palette.WarningYellow
                            ),
                        Advanced
                    )
                )
            )
        )
            yield return row;
    }

    /// <summary>
    /// The underscore is needed because the class already has a field called Dev, and C# does not
    /// allow a method of the same name beside it. The coordinate row wraps its click in a new
    /// Request, so that when DevManageLocation answers, the location is read afresh and becomes the
    /// label instead of the one read when the row was made.
    /// </summary>
    private IEnumerable<IVirtualContentElement> Dev_(IDynamicConfigMutator config, CancelBundle cancels)
    {
        // Held in seconds and shown in minutes: the limits 60 and 3600 read "1" and "60", and the
        // step of 60 moves by one whole minute.
        var lifetime = Bind(config, cancels, Configs.DevSpawnedPinLifetimeInSeconds, OnSettingChange);
        var clickToMove = Bind(config, cancels, Configs.CheatMapClickToMoveEnabled, OnSettingChange);
        var ascension = Bind(config, cancels, Configs.MapShowAscension, OnSettingChange);
        foreach (
            var row in FilterSubCat(
                Section(
                    "settings/dev/title",
                    Entry(
                        () =>
                            LabelButton(
                                "settings/dev/coordinate",
                                DevAction.GetLocationStr(),
                                answer =>
                                    DevAction.DevManageLocation(
                                        new Request(() => answer.Respond(DevAction.GetLocationStr()))
                                    )
                            ),
                        Dev
                    ),
                    Entry(
                        () =>
                            Slider(
                                "settings/dev/spawned_pin_lifetime",
                                lifetime,
                                60,
                                3600,
                                60,
                                value => string.Format(CultureInfo.InvariantCulture, "{0}", value / 60)
                            ),
                        Dev
                    ),
                    Entry(() => Button("settings/dev/spawn_pin", DevAction.DoDevSpawnPin), MapActive, Dev),
                    Entry(() => Switch("settings/dev/enable_click_to_move", clickToMove), Dev),
                    Entry(() => Switch("settings/dev/show_ascension", ascension), Dev)
                )
            )
        )
            yield return row;
    }
}
