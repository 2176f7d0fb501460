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
