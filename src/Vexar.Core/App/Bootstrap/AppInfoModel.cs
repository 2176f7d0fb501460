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

    /// <summary>The game's name with its version and build numbers, the same on every screen.</summary>
    public string GetFullVersionString() => $"{VexarVersionName} v{VersionNumber}b{BuildNumber}";

    // The settings' list measures its rows as they were first laid out, and a third line under the version left a
    // blank under its last row: the build's identifier, platform and start stay in the log, through the text form.
    public string GetDescription(string seperator) => GetFullVersionString();

    public override string ToString() =>
        $"{GetFullVersionString()} ({Id}) build {BuildStarted} -> {BuildFinished}, platform: '{Platform}'";
}
