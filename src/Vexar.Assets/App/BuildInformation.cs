namespace Vexar.Assets;

/// <summary>The record by which the game knows its own build, and the texts that it starts with.</summary>
internal sealed class BuildInformation : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Data(nameof(StartupLoc), () => new StartupLoc());
        assets.BuiltIn(AppInfoLoader.ResourceName, () => new TextAsset(AppInfoLoader.ResourceName, Describe));
    }

    private static string Describe()
    {
        var version = typeof(BuildInformation).Assembly.GetName().Version!;
        var built = WhenBuilt();
        var info = new AppInfoModel(
            GameTitle.Name,
            built,
            built,
            version.ToString(3),
            $"{version.Revision}",
            Application.Platform.GetAppInfoPlatform(),
            "desktop"
        );
        return Newtonsoft.Json.JsonConvert.SerializeObject(info, AppConsts.DefaultJsonSettings);
    }

    /// <summary>
    /// When this build was made, as its files were written: the game's own library beside the program, or the program
    /// itself where the game is compiled into it. Stamping the time into the build instead would have every build
    /// compile the assets anew.
    /// </summary>
    internal static DateTime WhenBuilt()
    {
        var library = Path.Combine(AppContext.BaseDirectory, typeof(BuildInformation).Assembly.GetName().Name + ".dll");
        var file = File.Exists(library) ? library : Environment.ProcessPath;
        if (string.IsNullOrEmpty(file) || !File.Exists(file))
            return AppConsts.InauguralContentDate;
        var written = File.GetLastWriteTimeUtc(file);
        // Minutes are all that the description shows, and a run's lines stay the same for the same build.
        return new DateTime(
            written.Year,
            written.Month,
            written.Day,
            written.Hour,
            written.Minute,
            0,
            DateTimeKind.Utc
        );
    }
}
