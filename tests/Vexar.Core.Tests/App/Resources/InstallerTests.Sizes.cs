namespace Vexar.Core.Tests;

// What the app tells of itself: its build's numbers, and a download's size in the unit that reads best.
public sealed partial class InstallerTests
{
    [Theory]
    [InlineData("""{ "buildNumber": "7", "versionNumber": "1.2" }""", "7", "1.2")]
    [InlineData("""{ "buildNumber": "7" }""", "?", "-1")]
    [InlineData("not json", "?", "-1")]
    [InlineData(null, "?", "-1")]
    public void WithoutItsRecordTheAppFallsBackOnTheBuildManifest(string? json, string build, string version)
    {
        if (json is not null)
            _assets.BuiltIn("build.json", () => new TextAsset("build.json", json));
        var system = new AppInfoSystem("build.json");

        system.SystemInit();

        Assert.Equal(
            (build, version, true),
            (system.Info.BuildNumber, system.Info.VersionNumber, system.IsInitialized)
        );
        // The missing record is told, then the turn to the manifest, then the manifest's own failure if it fails.
        string[] told =
        [
            "AppInfoLoader safely failed to read app info @ app_info, using default: 'none', e: '",
            "AppInfoSystem::SystemInit failed to load info from appInfoLoader,trying to load from cloud build manifest",
            .. build == "?"
                ? (string[])["AppInfoSystem safely failed to load Engine Cloud Build Manifest @ 'build.json', e: '"]
                : [],
        ];
        Assert.Equal(told.Length, _host.Errors.Count);
        Assert.All(told.Zip(_host.Errors), pair => Assert.StartsWith(pair.First, pair.Second.Message));
        Assert.Contains(_host.Logged, entry => entry.Message == "AppInfoSystem::SystemInit appInfoLoader: 'none'");
        // The manifest's build is told only when both its numbers were read.
        Assert.Equal(
            build == "?" ? [] : [$"AppInfoSystem engine cloud build: {build}"],
            _host.Logged.Select(entry => entry.Message).Where(message => message.Contains("engine cloud build"))
        );
    }

    // A phone's build ships its record under its own platform's name, written by the build in snake_case; read, it is
    // the record as it stands, a member left out keeps its zero value, and the build manifest is never opened.
    [Fact]
    public void APhonesShippedRecordIsReadAsItStandsFromItsPlatformsOwnResource()
    {
        const string record = """
            {
              "vexar_version_name": "Vexar",
              "build_started": "2026-03-04T05:06:07",
              "build_finished": "2026-03-04T05:09:00",
              "version_number": "1.2.3",
              "build_number": "45",
              "platform": 3
            }
            """;
        _assets.BuiltIn("app_info_android", () => new TextAsset("app_info_android", record));
        _assets.BuiltIn("app_info_editor", () => new TextAsset("app_info_editor", "{}"));
        _assets.BuiltIn(
            "build.json",
            () => new TextAsset("build.json", """{ "buildNumber": "7", "versionNumber": "9" }""")
        );
        var platform = Application.Platform;
        Application.Platform = PlatformKind.Android;
        try
        {
            var system = new AppInfoSystem("build.json");
            system.SystemInit();

            var (started, finished) = (new DateTime(2026, 3, 4, 5, 6, 7), new DateTime(2026, 3, 4, 5, 9, 0));
            Assert.Equal(
                (new AppInfoModel("Vexar", started, finished, "1.2.3", "45", AppInfoPlatform.Android, null!), true),
                (system.Info, system.IsInitialized)
            );
        }
        finally
        {
            Application.Platform = platform;
        }
        Assert.Empty(_host.Errors);
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.Contains("cloud build", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-5, "-5 bytes")]
    [InlineData(100, "0.1 kb")]
    [InlineData(99, "99 bytes")]
    [InlineData(99_999, "100 kb")]
    [InlineData(100_000, "0.1 mb")]
    [InlineData(1_234_567_890, "1.23 gb")]
    [InlineData(125_000_000, "0.12 gb")]
    public void DownloadSizesChangeUnitAtATenth(long size, string text)
    {
        var info = AddressablesUtilities.GetDlSizeInfo(size);
        Assert.Equal(text, $"{info.DlSizeStr} {info.DlSizeUnitStr}");
    }
}
