/*
 * Pairs each key text on the device with the type of the value kept under it; if a text changes,
 * values saved under the old one are no longer found.
 */
namespace Vexar.Core.App;

/// <summary>The keys of the values that are kept on the device.</summary>
public static class StorageKey
{
    public static readonly DeviceStorageKey<string> LastUsernameLogIn = new("last_username_log_in");
    /// <summary>
    /// As a type argument, ServerTarget means the type and not this field.
    /// </summary>
    public static readonly DeviceStorageKey<ServerTarget> ServerTarget = new("server_target");
    /// <summary>
    /// The text does not resemble the field name, so search for both when tracing this value.
    /// </summary>
    public static readonly DeviceStorageKey<int[]> LastUserRoles = new("mystery_numbers");
    public static readonly DeviceStorageKey<DateTime> LastProdKestrumPullTime = new("last_prod_storage_pull_time");
    public static readonly DeviceStorageKey<DateTime> LastStagingKestrumPullTime = new(
        "last_staging_storage_pull_time"
    );
    public static readonly DeviceStorageKey<DateTime> LastDevKestrumPullTime = new("last_dev_storage_pull_time");
    public static readonly DeviceStorageKey<DateTime> LastCustomKestrumPullTime = new("last_custom_storage_pull_time");
    public static readonly DeviceStorageKey<CharacterAscensionBlockModel> AscensionTreeStorageKey = new("ascension");
}
