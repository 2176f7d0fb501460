using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Vexar.Core.Web;

/// <summary>
/// Keeps logins in the device's preferences, in the part of them kept in the data folder, encrypted with a key that only
/// the owner of the data folder can read.
/// </summary>
public class ServerConnectionCache : IServerConnectionCache, ISystemHasInit
{
    internal const string KeyPrefix = "connection_info_";
    private const string KeyRingFolder = "login-keys";

    // Readying the encryption reads the key ring and sets up its ciphers, which takes longer than a frame. It is begun
    // on a thread of its own as the game starts, and the first login sealed or opened takes it over, waiting for
    // whatever is left of it.
    private static readonly Lock AheadGate = new();
    private static (string KeyRing, Task<IDataProtector> Ready)? _ahead;

    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    private Task? _keyMade;

    private IDataProtector Protector => field ??= TakeAhead() ?? CreateProtector(KeyRingOf(DataFolder.Current));

    /// <summary>Begins readying the encryption of the logins kept in the current data folder, on a thread of its own.</summary>
    internal static void ReadyAhead()
    {
        var keyRing = KeyRingOf(DataFolder.Current);
        // Keys found unreadable are set aside here, on the caller's thread, so that what the log says of them comes in
        // the same place on every start rather than wherever the readying thread happens to be.
        try
        {
            SetAsideUnreadableKeys(OpenKeyRing(keyRing).FullPath);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // The game goes on without a saved login; keeping one meets the failure again, and says so.
            Log.Warning($"The login keys in '{keyRing}' cannot be read: {e.Message}");
            return;
        }
        var ready = new Task<IDataProtector>(() => Warmed(CreateProtector(keyRing), keyRing));
        // Each start readies its own, since the ring may have changed while the game was down.
        lock (AheadGate)
            _ahead = (keyRing, ready);
        new Thread(() => ready.RunSynchronously())
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Login keys",
        }.StartAside();
    }

    public virtual Option<ServerTarget> TryGetCachedServerTarget() => _devicePlayerPrefs.Get(StorageKey.ServerTarget);

    public virtual void SaveServerTarget(ServerTarget server) =>
        _devicePlayerPrefs.Set(StorageKey.ServerTarget, server);

    public virtual void ClearCachedServerTarget() => _devicePlayerPrefs.Clear(StorageKey.ServerTarget);

    public virtual Option<ServerConnectionInfo> TryGetCachedConnectionForServer(ServerTarget server)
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

    public virtual void SaveConnectionInfo(ServerConnectionInfo connection)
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

    public virtual void ClearCachedConnectionForServer(ServerTarget server) => _devicePlayerPrefs.Clear(KeyOf(server));

    /// <summary>
    /// Where the ring holds no key yet, as before a new player's first login is kept, makes the one that will seal it
    /// on a worker: made by the sealing itself, it took that frame 45 ms and more.
    /// </summary>
    internal void ReadyToSeal()
    {
        if (_keyMade is not null || HasKey(KeyRingOf(DataFolder.Current)))
            return;
        IDataProtector protector;
        try
        {
            protector = Protector;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // Told where the login is kept, which meets it again.
            return;
        }
        _keyMade = Workers.Run(() => MakeKey(protector));
    }

    public virtual void SystemInit()
    {
        Resolve.Auto(this);
        // A login belongs with the accounts' data, never with settings that a player may copy to another machine.
        PreferenceStore.KeepWithData(KeyPrefix);
    }

    private static DeviceStorageKey<string> KeyOf(ServerTarget server) => new($"{KeyPrefix}{server}");

    /// <summary>Whether a login is kept for the server, without opening it: it may yet prove unreadable.</summary>
    internal static bool MayHoldLogin(ServerTarget server) => PreferenceStore.Current.Has(KeyOf(server).StrVal);

    // A ring that cannot be read holds no key that could be used.
    private static bool HasKey(string keyRing)
    {
        try
        {
            return Directory.Exists(keyRing) && Directory.EnumerateFiles(keyRing, "*.xml").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // Sealing once makes the ring's first key. A failure here is met again, and told, where the login is kept.
    private static void MakeKey(IDataProtector protector)
    {
        try
        {
            _ = protector.Protect(nameof(MakeKey));
        }
        catch (Exception e) when (IsStorageFailure(e)) { }
    }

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
                // A read of what is not a file could wait for ever.
                if (!DataFolder.IsNeitherFileNorFolder(path) && XElement.Load(path).Name.LocalName == "key")
                    continue;
            }
            catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException) { }
            Log.Warning($"The login key '{path}' is unreadable, and is left out. {DataFolder.SetAside(path)}");
        }
    }

    private static string KeyRingOf(DataFolder data) => data.PathOf(KeyRingFolder);

    // A file in the ring's place would stop the start itself; the logins that the ring sealed are lost with it.
    private static DataFolder OpenKeyRing(string keyRing)
    {
        if (File.Exists(keyRing))
            Log.Warning(
                $"The login keys' folder '{keyRing}' is a file, and is left out. {DataFolder.SetAside(keyRing)}"
            );
        return new DataFolder(keyRing);
    }

    // What was readied for another data folder, or failed, is left: the caller readies its own, and meets the failure
    // where it is handled.
    private static IDataProtector? TakeAhead()
    {
        (string KeyRing, Task<IDataProtector> Ready)? ahead;
        lock (AheadGate)
            (ahead, _ahead) = (_ahead, null);
        if (ahead is not var (keyRing, ready) || keyRing != KeyRingOf(DataFolder.Current))
            return null;
        var waiting = PhaseTimes.BeginCall();
        try
        {
            return ready.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
        finally
        {
            PhaseTimes.EndCall(waiting, "the wait for", "the login keys");
        }
    }

    // The ring's keys are read and their ciphers set up at the first sealing, which a key already in the ring serves.
    // With none there, that sealing would make one: that is left to the first login that is kept.
    private static IDataProtector Warmed(IDataProtector protector, string keyRing)
    {
        if (HasKey(keyRing))
            _ = protector.Unprotect(protector.Protect(nameof(Warmed)));
        return protector;
    }

    private static IDataProtector CreateProtector(string keyRingPath)
    {
        var keyRing = OpenKeyRing(keyRingPath);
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
