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

    // Each value is kept as JSON in its own entry: the roles as an array of numbers, the ascension tree as an object,
    // and each server's pull time apart from the others'.
    [Fact]
    public void EachKeptValueIsJsonInAnEntryOfItsOwn()
    {
        using var scratch = new ScratchDataFolder("vexar-storage-keys");
        var prefs = new DevicePlayerPrefsSystem(isReadonly: false);
        var targets = Enum.GetValues<ServerTarget>();

        prefs.Set(StorageKey.LastUserRoles, [3, 5]);
        prefs.Set(StorageKey.AscensionTreeStorageKey, new CharacterAscensionBlockModel());
        foreach (var (target, day) in targets.Select((target, at) => (target, at + 1)))
            prefs.Set(target.GetLastPullKeyForServerTarget(), new DateTime(2026, 3, day, 0, 0, 0, DateTimeKind.Utc));

        Assert.Equal("[3,5]", PreferenceStore.Current.GetText("mystery_numbers"));
        Assert.StartsWith("{", PreferenceStore.Current.GetText("ascension"), StringComparison.Ordinal);
        Assert.Equal([1, 2, 3, 4], targets.Select(target => prefs.Get(target.GetLastPullKeyForServerTarget()).Val.Day));
        Assert.Empty(scratch.Host.Errors);
    }
}
