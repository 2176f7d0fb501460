using System.Collections;

namespace Vexar.Assets;

/// <summary>The scene that lasts as long as the app: the installers, the services that are components, and the flows.</summary>
public sealed class MainScene : IAssetSource
{
    public const string Name = "main";

    public void Register(AssetRegistrar assets) => assets.SceneInSteps(Name, Build, index: 1);

    // The scene meets a great many classes for the first time, which took over 60 ms of one frame: it is built over
    // a few, behind the splash.
    private static IEnumerable Build(Transform root)
    {
        var main = root.Child<MainSceneBootstrap>("bootstrap");
        main._commonSystems = root.Child<CommonSystemsInstaller>(
            "common_systems",
            common =>
            {
                common._popUpWallpaperViewController = GameAssets.View<PopUpWallpaperViewController>(
                    nameof(IAppViewRepo.PopUpWallpaperNebula)
                );
            }
        );
        // The manifest is gathered from the repositories' declarations the first time it is asked for, some 20 ms:
        // it gets a step of its own, after the systems, which the installer makes as it is made.
        yield return null;
        main._commonSystems._resourceManifest = GameAssets.CommonManifest;
        main._platformSystems =
        [
            root.Child<EditorSystemsInstaller>(
                "editor_systems",
                editor => editor._resourceManifest = GameAssets.PlatformManifest
            ),
        ];
        main._resolver = root.Child<ResolveMonoHost>("services");
        yield return null;
        foreach (var step in AddServices(main._resolver.Transform))
            yield return step;
        yield return null;
        AddFlows(main._resolver.Transform);
    }

    /// <summary>
    /// The desktop has no phone's jitter to imitate: its keys answer at once, at a pace that the avatar can follow.
    /// </summary>
    internal static void SetUpDesktopLocation(EditorControllableLocationSystem location)
    {
        location.EnableHeadingDampening = location.EnableHeadingNoise = false;
        location.EnableLocationDampening = location.EnableLocationNoise = false;
        (location._locationSpeed, location._fastLocationSpeed) = (0.000004f, 0.00001f);
    }

    private static IEnumerable AddServices(Transform services)
    {
        services.Child<CoroutineMount>("coroutine_mount");
        services.Child<AdjustSystem>("adjust");
        services.AddMainPools();

        services.Child<EncounterClockSystem>("encounter_clock");
        services.Child<EncounterWorld>("encounter_world");

        services.Child<MapWorld>("map_world");
        services.Child<HorizonWorld>("horizon_world");
        yield return null;

        services.Child<EditorControllableLocationSystem>("device_location", SetUpDesktopLocation);
        services.Child<LocalTimeSystem>("device_local_time");
        services.Child<KinesisFromTransformSystem>("device_kinesis");
        services.Child<TimeOfDaySystem>("time_of_day");
        services.Child<WeatherSystem>("weather");
        services.Child<WeatherRefreshSystem>("weather_refresh");
        yield return null;

        services.AddViewServices();
        yield return null;
        AudioTemplates.AddServices(services);
        services.AddUiMount();
        services.Child<CanvasPointerTracker>("pointer_tracker");
        AdScreen.Build(services);
    }

    private static void AddFlows(Transform services)
    {
        services.Child<IntroLoginFlow>("intro_login_flow");
        services.Child<IntroContentSyncFlow>("intro_content_sync_flow");
        services.Child<MapFlow>("map_flow");
        services.Child<PlayerFlow>("player_flow");
    }
}
