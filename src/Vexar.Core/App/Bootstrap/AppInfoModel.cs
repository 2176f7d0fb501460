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
    public static readonly AppInfoModel Unknown = new(
        "UNKNOWN",
        AppConsts.InauguralContentDate,
        AppConsts.InauguralContentDate,
        "-1",
        "-1",
        AppInfoPlatform.Unknown,
        "0"
    );

    /// <summary>The version as a player sees it, the same on every screen: the game's name and its version number.</summary>
    public string GetFullVersionString() => $"{VexarVersionName} {VersionNumber}";

    // The build's identifier, platform and times are for the log: on a screen they only look like a developer's notes.
    public string GetDescription(string seperator) => GetFullVersionString();

    public override string ToString() =>
        $"{GetFullVersionString()} ({Id}) build {BuildStarted} -> {BuildFinished}, platform: '{Platform}'";
}
