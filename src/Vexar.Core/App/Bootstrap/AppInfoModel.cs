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

    public string GetFullVersionString() => $"{VexarVersionName} v{VersionNumber}b{BuildNumber}";

    public string GetDescription(string seperator) =>
        $"{GetFullVersionString()} ({Id}) for {Platform}{seperator}{BuildStarted:yyyy-MM-dd @ HH:mm}";

    public override string ToString() =>
        $"{GetFullVersionString()} ({Id}) build {BuildStarted} -> {BuildFinished}, platform: '{Platform}'";
}
