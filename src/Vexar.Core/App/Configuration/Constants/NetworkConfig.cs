/*
 * Offers two kinds of server address: compile-time defaults that point at the local machine, and
 * properties that read the current build settings on each access. The properties keep no copy, so
 * they follow whatever BuildSettings.Current holds at that moment.
 */
namespace Vexar.Core.App;

/// <summary>The addresses of the servers. Each ends in a slash.</summary>
public static class NetworkConfig
{
    public const string DefaultCustomVexarGameApiRoute = "http://localhost:3001/";
    public const string DefaultCustomVexarAuthApiRoute = "http://localhost:3001/";
    public const string DefaultCustomVexarContentApiRoute = "http://localhost:3000/";
    public const string DefaultCustomVexarReraririApiRoute = "http://localhost:3002/";
    public const string DefaultCustomVexarSpawnApiRoute = "http://localhost:3003/";

    public static string ProductionUrl => BuildSettings.Current.ProductionUrl;
    public static string StagingUrl => BuildSettings.Current.StagingUrl;
    public static string DevUrl => BuildSettings.Current.DevUrl;
    public static string OpenWeatherBaseUri => BuildSettings.Current.OpenWeatherBaseUri;
}
