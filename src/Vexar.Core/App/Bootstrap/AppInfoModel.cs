namespace Vexar.Core.App;

/// <summary>Describes the running build.</summary>
public readonly record struct AppInfoModel(
    string VexarVersionName,
    DateTime BuildStarted,
    DateTime BuildFinished,
    string VersionNumber,
    string BuildNumber,
    AppInfoPlatform Platform,
    string Id
)
{
    public readonly string VexarVersionName = VexarVersionName;
    public readonly DateTime BuildStarted = BuildStarted;
    public readonly DateTime BuildFinished = BuildFinished;
    public readonly string VersionNumber = VersionNumber;
    public readonly string BuildNumber = BuildNumber;
    public readonly AppInfoPlatform Platform = Platform;
    public readonly string Id = Id;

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
