namespace Vexar.Core.Tests;

public sealed class CommonSystemsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A load creates the systems a few a frame: each pause leaves exactly the first ones written made and none after,
    // and the last leaves the same systems, in the same order, as creating them at once; none has started by then.
    [Fact]
    public void SystemsCreatedInStepsAreTheSameAndInTheSameOrderAsAtOnce()
    {
        const int perStep = 24;
        var properties = typeof(CommonSystemsInstaller)
            .GetProperties(ReflectionMore.AllBinding)
            .Where(ReflectionMore.Has<NonMonoStaticSystemsInstaller.StaticSystem>)
            .Where(property => property.SetMethod is not null)
            .Where(property => property.Name != nameof(CommonSystemsInstaller.SharedWallpaperUi))
            .InDeclarationOrder();
        Assert.True(properties.Length > 100, $"only {properties.Length} systems");

        var stepped = new SceneObject("stepped").Add<CommonSystemsInstaller>();
        Assert.All(properties, property => Assert.Null(property.GetValue(stepped)));
        var pauses = 0;
        foreach (var _ in stepped.CreateSystems(perStep))
        {
            pauses++;
            var made = properties.Count(property => property.GetValue(stepped) is not null);
            Assert.Equal(pauses * perStep, made);
            Assert.All(properties[..made], property => Assert.NotNull(property.GetValue(stepped)));
            Assert.Equal(default, stepped.InitState);
        }
        Assert.Equal((properties.Length - 1) / perStep, pauses);
        Assert.All(properties, property => Assert.NotNull(property.GetValue(stepped)));
        Assert.Empty(stepped.CreateSystems(perStep).Cast<object>());

        Assert.Equal(default, stepped.InitState);

        // The wallpaper's system waits for the scene's view, which the source's own start hands it.
        var atOnce = new SceneObject("at_once").Add<CommonSystemsInstaller>();
        Assert.Null(atOnce.SharedWallpaperUi);
        atOnce.InitResolvableSource();
        stepped.InitResolvableSource();
        Assert.NotNull(atOnce.SharedWallpaperUi);
        Assert.Equal(Kinds(atOnce), Kinds(stepped));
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
    }

    private static string[] Kinds(ResolvableSource installer) =>
        installer.Resolvables.Select(system => $"{system.Name} {system.Value.GetType()}").ToArray();
}
