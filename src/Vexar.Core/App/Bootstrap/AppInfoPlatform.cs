namespace Vexar.Core.App;

/// <summary>What a build was made for. The desktop counts as the editor.</summary>
public enum AppInfoPlatform
{
    Unknown,
    Editor,
    Ios,
    Android,
}

/// <summary>Finds the platform of a build, and the name of its app information.</summary>
public static class AppInfoPlatformExtensions
{
    public static string ToAppInfoSuffix(this AppInfoPlatform platform) => platform.ToString().ToSnakeCase();

    public static AppInfoPlatform GetAppInfoPlatform(this PlatformKind platform)
    {
        var known = platform switch
        {
            PlatformKind.Desktop => AppInfoPlatform.Editor,
            PlatformKind.Ios => AppInfoPlatform.Ios,
            PlatformKind.Android => AppInfoPlatform.Android,
            _ => AppInfoPlatform.Unknown,
        };
        if (known == AppInfoPlatform.Unknown)
            Log.Error($"AppInfoPlatformExtensions::GetAppInfoPlatform could not handle RuntimePlatform '{platform}'");
        return known;
    }
}
