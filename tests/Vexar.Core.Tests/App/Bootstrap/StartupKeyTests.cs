/*
 * Checks the typed keys under which start-up keeps its few facts in the device's preference store,
 * both through the keys' own Get and Set and through the raw text beneath them. The first test
 * runs as one sequence over a single store, so its steps depend on their order; the second looks
 * only at the shape and printed form of the keys. xUnit builds the class anew for each test, so
 * each has its own host.
 */
namespace Vexar.Core.Tests;

public sealed class StartupKeyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The entry names are what a device already holds from earlier launches.
    [Fact]
    public void AFreshDeviceReadsTheFallbacksAndAnEntryThatIsNoDateIsLoggedAndPassedOver()
    {
        // This must come before any write below, since only entries not yet set give back the
        // fallback passed to Get.
        Assert.Equal(
            ("", AppConsts.InauguralContentDate, false, false),
            (
                PlayerPrefsKeys.LastCatalogueCheckBuild.Get(""),
                PlayerPrefsKeys.LastCatalogueCheckDate.Get(AppConsts.InauguralContentDate),
                PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Get(false),
                PlayerPrefsKeys.NewAddressableContentExists.Get(false)
            )
        );
        Assert.Equal(new DateTime(1066, 10, 14), AppConsts.InauguralContentDate.Date);

        var store = PreferenceStore.Current;
        PlayerPrefsKeys.LastCatalogueCheckDate.Set(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Set(true);
        // The quotes are part of the stored text: a date is kept as a quoted string, a bool as a
        // bare word.
        Assert.Equal("\"2026-03-04T05:06:07Z\"", store.GetText("last_catalogue_check_date"));
        Assert.Equal("true", store.GetText("has_downloaded_content_successfully_before"));

        store.SetText("new_addressable_content_exists", "true");
        store.SetText("last_catalogue_check_build", "77");
        // Overwrites the valid date set above, so the fallback read next cannot be a leftover of
        // it.
        store.SetText("last_catalogue_check_date", "last tuesday");
        Assert.True(PlayerPrefsKeys.NewAddressableContentExists.Get(false));
        Assert.Equal("77", PlayerPrefsKeys.LastCatalogueCheckBuild.Get(""));
        Assert.Equal(
            AppConsts.InauguralContentDate,
            PlayerPrefsKeys.LastCatalogueCheckDate.Get(AppConsts.InauguralContentDate)
        );
        // Single also proves that the earlier reads, those of absent entries included, logged no
        // error.
        Assert.StartsWith(
            "PlayerPrefsMore::Get failed @ 'DateTime @ last_catalogue_check_date' to parse - e: '",
            Assert.Single(_host.Errors).Message
        );
        Assert.Equal(
            ("android", "app_info_editor"),
            (AppInfoPlatform.Android.ToAppInfoSuffix(), AppInfoLoader.ResourceName)
        );
    }

    // Each kind of key is the entry's name alone, held in the one field its constructor sets.
    [Fact]
    public void EveryKindOfKeyIsItsEntrysNameInOneField()
    {
        Assert.All(
            new[]
            {
                typeof(PlayerPrefsKeyStr),
                typeof(PlayerPrefsKeyInt),
                typeof(PlayerPrefsKeyFloat),
                typeof(PlayerPrefsKey<bool>),
            },
            kind => Assert.Equal([("KeyVal", true)], OpenFields.Of(kind))
        );
        // The generic key prints the runtime's type name, hence Boolean and not bool, as with
        // DateTime in the error above.
        Assert.Equal(
            ["string @ a", "int @ a", "float @ a", "Boolean @ a"],
            [
                $"{new PlayerPrefsKeyStr("a")}",
                $"{new PlayerPrefsKeyInt("a")}",
                $"{new PlayerPrefsKeyFloat("a")}",
                $"{new PlayerPrefsKey<bool>("a")}",
            ]
        );
    }
}
