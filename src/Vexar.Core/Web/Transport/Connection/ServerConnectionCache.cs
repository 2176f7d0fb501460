using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Vexar.Core.Web;

/// <summary>
/// Keeps logins in the device's preferences, in the part of them kept in the data folder, encrypted with a key that only
/// the owner of the data folder can read.
/// </summary>
public sealed class ServerConnectionCache : IServerConnectionCache, ISystemHasInit
{
    internal const string KeyPrefix = "connection_info_";
    private const string KeyRingFolder = "login-keys";

    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    private IDataProtector Protector => field ??= CreateProtector();

    public void SystemInit()
    {
        Resolve.Auto(this);
        // A login belongs with the accounts' data, never with settings that a player may copy to another machine.
        PreferenceStore.KeepWithData(KeyPrefix);
    }

    public Option<ServerTarget> TryGetCachedServerTarget() => _devicePlayerPrefs.Get(StorageKey.ServerTarget);

    public void SaveServerTarget(ServerTarget server) => _devicePlayerPrefs.Set(StorageKey.ServerTarget, server);

    public void ClearCachedServerTarget() => _devicePlayerPrefs.Clear(StorageKey.ServerTarget);

    public Option<ServerConnectionInfo> TryGetCachedConnectionForServer(ServerTarget server)
    {
        if (_devicePlayerPrefs.Get(KeyOf(server)).IsNoneOut(out var sealedText))
            return default;
        try
        {
            return new(
                JsonConvert.DeserializeObject<ServerConnectionInfo>(
                    Protector.Unprotect(sealedText),
                    AppConsts.DefaultJsonSettings
                )
            );
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // Only the kind of failure is told, as a message could quote the token.
            Log.Warning($"The saved login for {server} is unreadable ({e.GetType().Name}).");
            return default;
        }
    }

    public void SaveConnectionInfo(ServerConnectionInfo connection)
    {
        try
        {
            var json = JsonConvert.SerializeObject(connection, AppConsts.DefaultJsonSettings);
            _devicePlayerPrefs.Set(KeyOf(connection.Server), Protector.Protect(json));
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Error($"The login for {connection.Server} could not be saved ({e.GetType().Name}).");
        }
    }

    public void ClearCachedConnectionForServer(ServerTarget server) => _devicePlayerPrefs.Clear(KeyOf(server));

    private static DeviceStorageKey<string> KeyOf(ServerTarget server) => new($"{KeyPrefix}{server}");

    private static bool IsStorageFailure(Exception e) =>
        e is CryptographicException or JsonException or IOException or UnauthorizedAccessException;

    // One cut or garbled key would make every later login fail to be sealed, so it is moved out of the ring. The
    // login that it sealed is lost, and the player logs in once more.
    private static void SetAsideUnreadableKeys(string keyRing)
    {
        foreach (var path in Directory.EnumerateFiles(keyRing, "*.xml"))
        {
            try
            {
                if (XElement.Load(path).Name.LocalName == "key")
                    continue;
            }
            catch (XmlException) { }
            Log.Warning($"The login key '{path}' is unreadable, and is left out. {DataFolder.SetAside(path)}");
        }
    }

    private static IDataProtector CreateProtector()
    {
        var keyRing = new DataFolder(DataFolder.Current.PathOf(KeyRingFolder));
        SetAsideUnreadableKeys(keyRing.FullPath);
        return DataProtectionProvider
            .Create(
                new DirectoryInfo(keyRing.FullPath),
                builder =>
                {
                    builder.SetApplicationName("Vexar");
                    if (OperatingSystem.IsWindows())
                        builder.ProtectKeysWithDpapi();
                }
            )
            .CreateProtector(nameof(ServerConnectionInfo));
    }
}
