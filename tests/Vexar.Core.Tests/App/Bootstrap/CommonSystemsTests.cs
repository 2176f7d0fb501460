namespace Vexar.Core.Tests;

public sealed class CommonSystemsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The installer makes its systems as it is made, before any of them starts; only the wallpaper's system waits for
    // the scene's view, which the source's own start hands it, as the installer moves on from being made.
    [Fact]
    public void TheSystemsAreMadeWithTheInstallerAndTheWallpapersAtItsStart()
    {
        var properties = typeof(CommonSystemsInstaller)
            .GetProperties(ReflectionMore.AllBinding)
            .Where(ReflectionMore.Has<NonMonoStaticSystemsInstaller.StaticSystem>)
            .Where(property => property.Name != nameof(CommonSystemsInstaller.SharedWallpaperUi))
            .InDeclarationOrder();
        Assert.True(properties.Length > 100, $"only {properties.Length} systems");

        var installer = new SceneObject("common").Add<CommonSystemsInstaller>();
        Assert.All(properties, property => Assert.NotNull(property.GetValue(installer)));
        Assert.Equal(default, installer.InitState);
        Assert.Null(installer.SharedWallpaperUi);

        installer.InitResolvableSource();
        Assert.NotNull(installer.SharedWallpaperUi);
        Assert.Equal(ResolvableSourceInitState.SourceInit, installer.InitState);
    }

    // An installer's frame updates nothing until its second pass is over; the first frame after it already updates,
    // and a focus change before then reaches no system.
    [Fact]
    public void UpdatesBeginOnTheFirstFrameAfterTheSecondPass()
    {
        var installer = new SceneObject("counted").Add<CountedInstaller>();
        _ = installer.Resolvables.ToArray();
        installer.InitResolvableSource();
        installer.InitResolvableSource_SystemInit_FirstPass();
        _host.Step();
        installer.FocusChanged(false);
        Assert.Equal((0, 0), (installer.Counted.Updates, installer.Counted.FocusChanges));

        installer.InitResolvableSource_SystemInit_SecondPass();
        _host.Step();
        Assert.Equal(ResolvableSourceInitState.Ready, installer.InitState);
        Assert.Equal(1, installer.Counted.Updates);
        installer.FocusChanged(true);
        Assert.Equal(1, installer.Counted.FocusChanges);
    }

    private sealed class Counted : ISystemHasUpdate, ISystemHasOnAppFocus
    {
        public int Updates;
        public int FocusChanges;

        public void Update(float deltaTime) => Updates++;

        public void OnReconnected(bool isAppInFocus) => FocusChanges++;
    }

    private sealed class CountedInstaller : NonMonoStaticSystemsInstaller
    {
        [StaticSystem]
        public Counted Counted { get; } = new();

        public void FocusChanged(bool isAppInFocus) => OnFocusChanged(isAppInFocus);
    }

    // The systems start, update and end in the order they are registered: the pools first, the battle's listeners one
    // after another behind the roll provider, the profiler last, and the manifest is no system at all.
    [Fact]
    public void TheSystemsAreRegisteredInTheirOrderWithEachListenerItsOwn()
    {
        var installer = new SceneObject("common").Add<CommonSystemsInstaller>();
        installer.InitResolvableSource();
        var names = installer.Resolvables.Select(system => system.Name).ToList();

        Assert.Equal(["asset_factory", "pool", "pools", "asset_pool"], names[..4]);
        Assert.Equal("device_profiler", names[^1]);
        Assert.DoesNotContain("resource_manifest", names);
        var listeners = names.IndexOf("create_delivery_impulse_listener");
        Assert.Equal("encounter_normalized_roll_provider", names[listeners - 1]);
        Assert.Equal("character_impulse_listener", names[listeners + 26]);
        Assert.Equal("lootsplosion_factory", names[listeners + 27]);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(RegistrationOrder.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries), names);
    }

    // Every system in the order that it is made, started, updated and ended in, by the name it is offered under.
    private const string RegistrationOrder = """
        asset_factory pool pools asset_pool cam_dof weather_api uri_directory server_connection
        server_connection_cache http_service rerariri_api rerariri_connection firebase_auth_host game_services
        config test_mutator_repo user_config_mutator_applicator framerate_config_applicator asset_repo
        content_types content_repo cache_inaugural_content_service pull_content kestrum_content_api
        local_content_cache loc_repo item_type_look_up encounter_scene_factory vexar_notifications
        zedoz_notifications encounter_rerariri encounter_normalized_roll_provider
        create_delivery_impulse_listener create_pawn_impulse_listener play_fx_impulse_listener
        create_mana_crystal_impulse_listener roll_resolution_impulse_listener clash_resolution_impulse_listener
        log_notification_impulse_listener teleport_impulse_listener payload_with_prereq_listener
        random_payload_impulse_listener invoke_action_impulse_listener create_lootsplosion_from_items_listener
        wait_impulse_listener mana_sweet_listener mana_spicy_listener mana_kabbalah_earth_listener
        mana_kabbalah_fire_listener mana_kabbalah_water_listener mana_kabbalah_air_listener
        mana_kabbalah_body_listener mana_kabbalah_soul_listener mana_kabbalah_spirit_listener
        mana_kabbalah_moon_listener mana_kabbalah_sun_listener mana_damned_listener mana_glass_pickle_listener
        character_impulse_listener lootsplosion_factory fx_factory delivery_factory pawn_factory
        pawn_rule_factory hex_factory hex_rule_factory character_pawn_def_factory app_flow app_navigator
        outcome_api playable_api user_presence character_ascension_api character_inventory_api_service
        character_mannequin_api_service character_quest_log_api_service character_mailbox_api
        user_social_connections_api_service character_buffs_api_service character_records_api_service
        character_api_service character_zedoz_api_service character_location_api character_wallet_api
        delete_user_api logout_api password_recovery_api user_listener promo_api map_scene_factory
        coordinate_title_lookup pin_api pin_data_registry pin_chassis_registry pins_listener
        local_encounter_factory dozur_tile_provider mapspace_playable_director local_map_state
        unique_pin_registry daily_quest_listener_service common_outcome_bundle_handler late_claims
        character_mailbox_listener social_connections_listener leaderboard_api craft_api recipe_lookup
        pin_factory cam_master cam_impulses audio music ui sorted_ui_canvasses ui_space cast_block_ui
        floating_text_ui choice_ui alert_ui shared_wallpaper_ui shared_loading_ui shared_user_header_ui
        inspect_item_ui inspect_store_bundle_ui inspect_recipe_ui inspect_quest_ui tutorials
        automatic_debug_performance_ui emblem_factory item_slot_factory app_resource_repo app_pool_preloader
        device_profiler
        """;

    // Each system is offered as the interface that the rest of the game uses; only the battle's listeners, the
    // applicator of the player's settings and the performance overlay are offered as their own classes.
    [Fact]
    public void EachSystemIsTypedByTheInterfaceTheGameUsesItThrough()
    {
        var byClass = typeof(CommonSystemsInstaller)
            .GetProperties(ReflectionMore.AllBinding)
            .Where(ReflectionMore.Has<NonMonoStaticSystemsInstaller.StaticSystem>)
            .InDeclarationOrder()
            .Where(property => !property.PropertyType.IsInterface)
            .Select(property => property.Name)
            .ToArray();

        Assert.Equal(29, byClass.Length);
        Assert.Equal("UserConfigMutatorApplicator", byClass[0]);
        Assert.All(byClass[1..^1], name => Assert.EndsWith("Listener", name));
        Assert.Equal("AutomaticDebugPerformanceUi", byClass[^1]);
    }

    // The few systems made with settings of their own: the shared pool under its name, the live server until the
    // player picks another, the frame rate held down for the load that is under way, and pins made as they arrive.
    [Fact]
    public void TheSystemsMadeWithSettingsStartWithThem()
    {
        var installer = new SceneObject("common").Add<CommonSystemsInstaller>();
        installer.InitResolvableSource();
        _ = installer.Resolvables;

        Assert.Equal("global_pool", ((AssetPoolSystem)installer.AssetPool).DebugName);
        Assert.Equal(ServerTarget.Production, installer.ServerConnection.ServerTarget);
        Assert.True(installer.FramerateConfigApplicator.IsLoading);
        Assert.True(installer.PinDataRegistry.AutoCreatePinsFromListener);
    }

    // Which systems the installer updates each frame, tells of a change of focus, and starts without a first pass.
    [Fact]
    public void EachHookReachesItsOwnSystemsInPropertyOrder()
    {
        var installer = new SceneObject("common").Add<CommonSystemsInstaller>();
        installer.InitResolvableSource();
        var systems = installer.Resolvables.ToArray();
        string[] With<THook>() => [.. systems.Where(system => system.Value is THook).Select(system => system.Name)];

        Assert.Equal(
            [
                "asset_pool",
                "cam_dof",
                "http_service",
                "rerariri_connection",
                "lootsplosion_factory",
                "user_presence",
                "pin_data_registry",
                "pin_chassis_registry",
                "pins_listener",
                "unique_pin_registry",
                "music",
                "shared_wallpaper_ui",
                "shared_loading_ui",
                "shared_user_header_ui",
                "device_profiler",
            ],
            With<ISystemHasUpdate>()
        );
        Assert.Equal(["rerariri_connection"], With<ISystemHasOnAppFocus>());
        // Those that get their services as they are made, or need none, have no first pass.
        Assert.Equal(
            [
                "asset_factory",
                "uri_directory",
                "server_connection",
                "test_mutator_repo",
                "asset_repo",
                "content_types",
                "zedoz_notifications",
                "encounter_normalized_roll_provider",
                "pawn_rule_factory",
                "hex_rule_factory",
                "app_navigator",
                "coordinate_title_lookup",
                "unique_pin_registry",
                "late_claims",
                "cam_impulses",
                "music",
                "inspect_item_ui",
                "inspect_store_bundle_ui",
                "inspect_recipe_ui",
                "inspect_quest_ui",
                "item_slot_factory",
                "app_resource_repo",
            ],
            systems.Where(system => system.Value is not ISystemHasInit).Select(system => system.Name)
        );
        Assert.Contains("music", With<ISystemHasInitSecondPass>());
        // The damned crystal's listener registers nothing, so it has no second pass.
        Assert.DoesNotContain("mana_damned_listener", With<ISystemHasInitSecondPass>());
        Assert.Contains("mana_damned_listener", With<ISystemHasInit>());
        // The friends' listener starts and ends with the others, though the push channel brings it nothing yet.
        Assert.Contains("social_connections_listener", With<ISystemHasInitSecondPass>());
        Assert.Contains("social_connections_listener", With<IDisposable>());
        Assert.Equal(55, With<ISystemHasInitSecondPass>().Length);
        // The pin book keeps its one subscription for the life of the app, so it is not among those ended at quit.
        Assert.DoesNotContain("pin_data_registry", With<IDisposable>());
        Assert.Equal(45, With<IDisposable>().Length);
    }
}
