/*
 * Gives each known server target its own storage key for the last pull time, so that one server's
 * pulls don't count for another.
 */
namespace Vexar.Core.Web;

/// <summary>Finds where the time of the last content pull from a server is kept.</summary>
public static class ServerTargetUtils
{
    public static Option<DeviceStorageKey<DateTime>> TryGetLastPullKeyForServerTarget(this ServerTarget server)
    {
        Option<DeviceStorageKey<DateTime>> key = server switch
        {
            ServerTarget.Production => new(StorageKey.LastProdKestrumPullTime),
            ServerTarget.Staging => new(StorageKey.LastStagingKestrumPullTime),
            ServerTarget.Dev => new(StorageKey.LastDevKestrumPullTime),
            ServerTarget.Custom => new(StorageKey.LastCustomKestrumPullTime),
            _ => default,
        };
        // An unlisted target is logged here but not thrown, and the caller receives an empty
        // option.
        if (key.IsNone)
            Log.Error(
                $"ServerTargetUtils::TryGetLastPullKeyForServerTarget could not handle {nameof(ServerTarget)} {server}"
            );
        return key;
    }

    /// <summary>
    /// An unlisted target falls back to production's key, after the error is logged, and so shares
    /// production's pull time.
    /// </summary>
    public static DeviceStorageKey<DateTime> GetLastPullKeyForServerTarget(this ServerTarget server) =>
        server.TryGetLastPullKeyForServerTarget() | StorageKey.LastProdKestrumPullTime;
}
