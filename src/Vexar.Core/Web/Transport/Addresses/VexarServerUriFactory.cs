namespace Vexar.Core.Web;

/// <summary>
/// Builds the addresses of one of the game's services. The target and the custom route are read at each call, and
/// whatever makes no address falls back to production.
/// </summary>
/// <param name="customRoute">Without one, the service has no custom target.</param>
public sealed class VexarServerUriFactory(IServerConnection serverConnection, Func<string>? customRoute = null)
    : IUriFactory
{
    public Uri GetUri() => GetUri(serverConnection.ServerTarget);

    public Uri GetUri(ServerTarget server) => TryParse(GetBaseUri(server)) ?? new(NetworkConfig.ProductionUrl);

    public Uri GetUri(string func, params string[] p) => GetUri(serverConnection.ServerTarget, func, p);

    public Uri GetUri(ServerTarget server, string func, params string[] p)
    {
        var url = UriUtils.Compose(GetBaseUri(server), func, p);
        if (TryParse(url) is { } uri)
            return uri;

        Log.Exception(new UriFormatException($"{nameof(VexarServerUriFactory)}::GetUri url {url} failed"));
        return new(NetworkConfig.ProductionUrl + func);
    }

    // Outside Windows, any text that begins with a slash parses as the address of a file.
    private static Uri? TryParse(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && !uri.IsFile ? uri : null;

    private string GetBaseUri(ServerTarget server)
    {
        switch (server)
        {
            case ServerTarget.Production:
                return NetworkConfig.ProductionUrl;
            case ServerTarget.Staging:
                return NetworkConfig.StagingUrl;
            case ServerTarget.Dev:
                return NetworkConfig.DevUrl;
            case ServerTarget.Custom when customRoute is not null:
                return customRoute();
            default:
                Log.Error(
                    $"{nameof(VexarServerUriFactory)}::GetBaseUri could not handle {nameof(ServerTarget)}::{server}"
                );
                return "";
        }
    }
}
