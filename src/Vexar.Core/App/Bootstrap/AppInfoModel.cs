namespace Vexar.Core.App;

/// <summary>Describes the running build.</summary>
public readonly struct AppInfoModel
{
    public readonly string VexarVersionName;
    public readonly DateTime BuildStarted;
    public readonly DateTime BuildFinished;
    public readonly string VersionNumber;
    public readonly string BuildNumber;
    public readonly AppInfoPlatform Platform;
    public readonly string Id;

    public AppInfoModel(
        string vexarVersionName,
        DateTime buildStarted,
        DateTime buildFinished,
        string versionNumber,
        string buildNumber,
        AppInfoPlatform platform,
        string id
    )
    {
        VexarVersionName = vexarVersionName;
        BuildStarted = buildStarted;
        BuildFinished = buildFinished;
        VersionNumber = versionNumber;
        BuildNumber = buildNumber;
        Platform = platform;
        Id = id;
    }

    public static readonly AppInfoModel Unknown = new(
        "UNKNOWN",
        AppConsts.InauguralContentDate,
        AppConsts.InauguralContentDate,
        "-1",
        "-1",
        AppInfoPlatform.Unknown,
        "0"
    );

    /// <summary>The game's name with its version and build numbers, the same on every screen.</summary>
    public string GetFullVersionString() => $"{VexarVersionName} v{VersionNumber}b{BuildNumber}";

    /// <summary>The full version with the build's identifier and platform, then, past the separator, when it was built.</summary>
    public string GetDescription(string seperator) =>
        $"{GetFullVersionString()} ({Id}) for {Platform}{seperator}{BuildStarted:yyyy-MM-dd @ HH:mm}";

    public override string ToString() =>
        $"{GetFullVersionString()} ({Id}) build {BuildStarted} -> {BuildFinished}, platform: '{Platform}'";
}
