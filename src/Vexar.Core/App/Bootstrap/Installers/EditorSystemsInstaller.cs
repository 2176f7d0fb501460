/*
 * Fills in the members that PlatformSpecificSystemInstaller leaves abstract, with editor or dummy
 * classes standing in for device features and outside accounts. The systems are made during
 * construction and their properties have no setter, so they stay the same for the installer's
 * life. The base declares them unmarked, so each system's override carries its own StaticSystem
 * mark.
 */
namespace Vexar.Core.App;

/// <summary>The desktop's systems: permissions are granted at once, and no outside sign-in is offered.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystemInstaller, false)]
public class EditorSystemsInstaller : PlatformSpecificSystemInstaller
{
    /// <summary>
    /// Null until code outside this class sets it; ResourceManifest hands on whatever it holds at
    /// the time.
    /// </summary>
    internal PlatformResourceManifest _resourceManifest = null!;

    public override PlatformResourceManifest ResourceManifest => _resourceManifest;

    [StaticSystem]
    // The record that the build ships, so that the screens show the version that was really built.
    public override IAppInfo AppInfo { get; } = new AppInfoSystem(AppConsts.CloudBuildManifestPath);

    [StaticSystem]
    public override IPlatformRulesForLocalCharacterPawnProvider RulesForLocalCharacterPawnProvider { get; } =
        new EditorRulesForLocalCharacterPawnProvider();

    /// <summary>
    /// The seven flags go by position, so the compiler cannot notice two that are swapped. Check
    /// them against the constructor's parameters before changing one.
    /// </summary>
    [StaticSystem]
    public override IRawDozurTilePull RawDozurTilePull { get; } =
        new RawDozurTilePullService(true, true, false, true, true, false, false);

    [StaticSystem]
    public override IDeviceInfo DeviceInfo { get; } = new EditorDeviceInfoSystem();

    [StaticSystem]
    public override IDevicePlayerPrefs DevicePlayerPrefs { get; } = new DevicePlayerPrefsSystem(isReadonly: false);

    [StaticSystem]
    public override IDeviceHaptics DeviceHaptics { get; } = new EditorHapticsSystem();

    [StaticSystem]
    public override IDevicePermissions DevicePermissions { get; } =
        new EditorPermissionsSystem(autoAcceptPermission: true);

    [StaticSystem]
    public override IDeviceClipboard DeviceClipboard { get; } = new DeviceClipboardSystem(showLog: true);

    [StaticSystem]
    public override IAnalyticsReporter AnalyticsReporter { get; } = new AnalyticsReporterSystem();

    [StaticSystem]
    public override ILoginApi LoginApi { get; } =
        new LoginApiService(isCreateNorvaleAccountSupported: true, isEmailLoginSupported: true);

    [StaticSystem]
    public override IAppleAuth AppleAuthService { get; } = new DummyAppleAuth();

    /// <summary>
    /// The base member is abstract, so an object has to be supplied even where this sign-in is not
    /// offered.
    /// </summary>
    [StaticSystem]
    public override IGoogleAuth GoogleAuthService { get; } = new DummyGoogleAuth();

    [StaticSystem]
    public override IStoreApi StoreApi { get; } = new StoreApiService();

    [StaticSystem]
    public override IAdVideoPlayer AdVideoPlayer { get; } = new EngineEditorAdVideoPlayer(showLog: false);
}
