namespace Vexar.Core.Tests;

public sealed class AppVersionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheDesktopShowsTheVersionItWasBuiltAsInOneFormOnEveryScreen()
    {
        GameAssets.Register();
        var version = typeof(GameAssets).Assembly.GetName().Version!.ToString(3);
        var service = new EditorSystemsInstaller().AppInfo;
        ((ISystemHasInit)service).SystemInit();

        // The start-up scene reads the record itself; the login footer, alerts and tools read the service.
        var shipped = new AppInfoLoader().Load().Val;
        Assert.Equal(shipped, service.Info);
        Assert.StartsWith($"Vexar v{version}b", shipped.GetFullVersionString());
        Assert.Equal(shipped.GetDescription("\n"), service.GetDescription("\n"));
        // The first screen tells when the build was made, not the date that the content cache starts from.
        var library = File.GetLastWriteTimeUtc(typeof(GameAssets).Assembly.Location);
        Assert.Equal(shipped.BuildStarted, shipped.BuildFinished);
        Assert.InRange(library - shipped.BuildStarted.ToUniversalTime(), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal("UNKNOWN v-1b-1", AppInfoModel.Unknown.GetFullVersionString());
        Assert.Equal("UNKNOWN v-1b-1 (0) for Unknown | 1066-10-14 @ 00:00", AppInfoModel.Unknown.GetDescription(" | "));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void TheEditorMakesItsRecordUpInTheSecondPassFromTheClockAndAFreshIdentifier()
    {
        var service = new EditorAppInfoSystem();
        service.SystemInit();
        Assert.Equal((false, "uninitialized Info"), (service.IsInitialized, service.GetDescription(" | ")));

        Rand.Seed(5);
        var guid = Rand.NewGuid().ToString();
        Rand.Seed(5);
        service.SystemInit_SecondPass();

        // The six characters that end one before the identifier's last.
        var now = _host.Clock.GetUtcNow().UtcDateTime;
        Assert.Equal(new("Tamrik", now, now, "0.0.0", "0", AppInfoPlatform.Editor, guid[^7..^1]), service.Info);
        Assert.Equal(
            $"Tamrik v0.0.0b0 ({guid[^7..^1]}) for Editor | 2025-06-02 @ 12:00",
            service.GetDescription(" | ")
        );
        Assert.Empty(_host.Errors);
    }

    // Logs name the record by its build times in order; a platform this game has no record for is told of and read as unknown.
    [Fact]
    public void ARecordNamesItsBuildTimesAndAnUnhandledPlatformReadsAsUnknown()
    {
        var (started, finished) = (new DateTime(2026, 3, 4, 5, 6, 7), new DateTime(2026, 3, 4, 5, 9, 0));
        var record = new AppInfoModel("Vexar", started, finished, "1.2.3", "45", AppInfoPlatform.Android, "abc");
        Assert.Equal($"Vexar v1.2.3b45 (abc) build {started} -> {finished}, platform: 'Android'", record.ToString());

        Assert.Equal(
            [AppInfoPlatform.Editor, AppInfoPlatform.Ios, AppInfoPlatform.Android],
            [
                PlatformKind.Desktop.GetAppInfoPlatform(),
                PlatformKind.Ios.GetAppInfoPlatform(),
                PlatformKind.Android.GetAppInfoPlatform(),
            ]
        );
        Assert.Empty(_host.Errors);
        Assert.Equal(AppInfoPlatform.Unknown, ((PlatformKind)9).GetAppInfoPlatform());
        Assert.Equal(
            "AppInfoPlatformExtensions::GetAppInfoPlatform could not handle RuntimePlatform '9'",
            Assert.Single(_host.Errors).Message
        );
    }

    // The record is its seven values in order, each set once by its constructor; the app information is read into them.
    [Fact]
    public void TheRecordIsItsSevenFieldsInOrderAndReadsBackFromItsText()
    {
        Assert.Equal(
            [
                ("VexarVersionName", true),
                ("BuildStarted", true),
                ("BuildFinished", true),
                ("VersionNumber", true),
                ("BuildNumber", true),
                ("Platform", true),
                ("Id", true),
            ],
            OpenFields.Of(typeof(AppInfoModel))
        );
        var built = new DateTime(2026, 3, 4, 5, 6, 0, DateTimeKind.Utc);
        var record = new AppInfoModel("Vexar", built, built, "1.2.3", "45", AppInfoPlatform.Ios, "abc");
        var text = Newtonsoft.Json.JsonConvert.SerializeObject(record, AppConsts.DefaultJsonSettings);
        Assert.Contains("\"vexar_version_name\":\"Vexar\"", text);
        Assert.Equal(
            record,
            Newtonsoft.Json.JsonConvert.DeserializeObject<AppInfoModel>(text, AppConsts.DefaultJsonSettings)
        );
    }
}
