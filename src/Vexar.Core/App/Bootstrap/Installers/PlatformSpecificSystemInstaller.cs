namespace Vexar.Core.App;

/// <summary>The systems that differ from one platform to the next. The main scene has one such installer active.</summary>
public abstract class PlatformSpecificSystemInstaller : NonMonoStaticSystemsInstaller
{
    /// <summary>The platform's own resources; no system, so it is not marked.</summary>
    public abstract PlatformResourceManifest ResourceManifest { get; }

    public abstract IAppInfo AppInfo { get; }
    public abstract IPlatformRulesForLocalCharacterPawnProvider RulesForLocalCharacterPawnProvider { get; }
    public abstract IRawDozurTilePull RawDozurTilePull { get; }
    public abstract IDeviceInfo DeviceInfo { get; }
    public abstract IDevicePlayerPrefs DevicePlayerPrefs { get; }
    public abstract IDeviceHaptics DeviceHaptics { get; }
    public abstract IDevicePermissions DevicePermissions { get; }
    public abstract IDeviceClipboard DeviceClipboard { get; }
    public abstract IAnalyticsReporter AnalyticsReporter { get; }
    public abstract ILoginApi LoginApi { get; }
    public abstract IAppleAuth AppleAuthService { get; }
    public abstract IGoogleAuth GoogleAuthService { get; }
    public abstract IStoreApi StoreApi { get; }
    public abstract IAdVideoPlayer AdVideoPlayer { get; }
}
