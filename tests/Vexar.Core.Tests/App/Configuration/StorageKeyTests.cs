namespace Vexar.Core.Tests;

public sealed class StorageKeyTests
{
    // Values already kept on a player's device are found by these keys; a renamed key loses them.
    [Fact]
    public void KeptValuesKeepTheirKeysAndEveryServerTargetHasItsOwnPullTime()
    {
        Assert.Equal(
            [
                "last_username_log_in",
                "server_target",
                "mystery_numbers",
                "ascension",
                "last_prod_storage_pull_time",
                "last_staging_storage_pull_time",
                "last_dev_storage_pull_time",
                "last_custom_storage_pull_time",
            ],
            [
                StorageKey.LastUsernameLogIn.StrVal,
                StorageKey.ServerTarget.StrVal,
                StorageKey.LastUserRoles.StrVal,
                StorageKey.AscensionTreeStorageKey.StrVal,
                .. Enum.GetValues<ServerTarget>().Select(target => target.GetLastPullKeyForServerTarget().StrVal),
            ]
        );
    }
}
