namespace Vexar.Core.Web;

/// <summary>
/// Builds the addresses of one of the game's services. The target and the custom route are read at each call, and
/// whatever makes no address falls back to production.
/// </summary>
public abstract class VexarServerUriFactory : IUriFactory
{
    public virtual Uri GetUri() => GetUri(GetServerTarget());

    public virtual Uri GetUri(ServerTarget server) => TryParse(GetBaseUri(server)) ?? new(NetworkConfig.ProductionUrl);

    public virtual Uri GetUri(string func, string[] p) => GetUri(GetServerTarget(), func, p);

    public virtual Uri GetUri(ServerTarget server, string func, string[] p)
    {
        var url = UriUtils.Compose(GetBaseUri(server), func, p);
        if (TryParse(url) is { } uri)
            return uri;

        Log.Exception(new UriFormatException($"{GetType().Name}::GetUri url {url} failed"));
        return new(NetworkConfig.ProductionUrl + func);
    }

    public abstract ServerTarget GetServerTarget();

    public abstract string GetBaseUri(ServerTarget server);

    // Outside Windows, any text that begins with a slash parses as the address of a file.
    private static Uri? TryParse(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && !uri.IsFile ? uri : null;
}

/// <summary>The base addresses that the service factories share: one for each fixed target, and the custom route.</summary>
internal static class ServerBaseUris
{
    /// <summary>The address of one of the fixed targets, or the custom route when the factory has one.</summary>
    /// <param name="factory">The factory asking, named in the error of a target it cannot handle.</param>
    public static string FixedOrCustom(IUriFactory factory, ServerTarget server, Func<string>? customRoute)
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
                Log.Error($"{factory.GetType().Name}::GetBaseUri could not handle {nameof(ServerTarget)}::{server}");
                return "";
        }
    }
}

/// <summary>The game service: characters, playables, pins, the store and the push registry.</summary>
public class VexarGameServerUriFactory(IServerConnection serverConnection, IConfig config) : VexarServerUriFactory
{
    private readonly IServerConnection _serverConnection = serverConnection;
    private readonly IConfig _config = config;

    public override ServerTarget GetServerTarget() => _serverConnection.ServerTarget;

    public override string GetBaseUri(ServerTarget server) =>
        ServerBaseUris.FixedOrCustom(this, server, () => _config.Get(Configs.VexarApiCustomGameRoute));
}

/// <summary>The authentication service: logins and registrations.</summary>
public class VexarAuthServerUriFactory(IServerConnection serverConnection, IConfig config) : VexarServerUriFactory
{
    private readonly IServerConnection _serverConnection = serverConnection;
    private readonly IConfig _config = config;

    public override ServerTarget GetServerTarget() => _serverConnection.ServerTarget;

    public override string GetBaseUri(ServerTarget server) =>
        ServerBaseUris.FixedOrCustom(this, server, () => _config.Get(Configs.VexarApiCustomAuthRoute));
}

/// <summary>The content service.</summary>
public class VexarContentServerUriFactory(IServerConnection serverConnection, IConfig config) : VexarServerUriFactory
{
    private readonly IServerConnection _serverConnection = serverConnection;
    private readonly IConfig _config = config;

    public override ServerTarget GetServerTarget() => _serverConnection.ServerTarget;

    public override string GetBaseUri(ServerTarget server) =>
        ServerBaseUris.FixedOrCustom(this, server, () => _config.Get(Configs.VexarApiCustomContentRoute));
}

/// <summary>The push service and its event stream.</summary>
public class VexarReraririServerUriFactory(IServerConnection serverConnection, IConfig config) : VexarServerUriFactory
{
    private readonly IServerConnection _serverConnection = serverConnection;
    private readonly IConfig _config = config;

    public override ServerTarget GetServerTarget() => _serverConnection.ServerTarget;

    public override string GetBaseUri(ServerTarget server) =>
        ServerBaseUris.FixedOrCustom(this, server, () => _config.Get(Configs.VexarApiCustomReraririRoute));
}

/// <summary>The spawn service.</summary>
public class VexarSpawnServerUriFactory(IServerConnection serverConnection, IConfig config) : VexarServerUriFactory
{
    private readonly IServerConnection _serverConnection = serverConnection;
    private readonly IConfig _config = config;

    public override ServerTarget GetServerTarget() => _serverConnection.ServerTarget;

    public override string GetBaseUri(ServerTarget server) =>
        ServerBaseUris.FixedOrCustom(this, server, () => _config.Get(Configs.VexarApiCustomSpawnRoute));
}

/// <summary>A service that has no custom route: the custom target falls back to production, with an error.</summary>
public class VexarNoConfigUriFactory(IServerConnection serverConnection) : VexarServerUriFactory
{
    private readonly IServerConnection _serverConnection = serverConnection;

    public override ServerTarget GetServerTarget() => _serverConnection.ServerTarget;

    public override string GetBaseUri(ServerTarget server) =>
        ServerBaseUris.FixedOrCustom(this, server, customRoute: null);
}

/// <summary>The weather service, at its one address whatever the server target.</summary>
public class OpenWeatherUriFactory : IUriFactory
{
    private readonly StaticUriFactory _address = new(NetworkConfig.OpenWeatherBaseUri);

    public string BaseUri => _address.BaseUri;

    public Uri GetUri() => _address.GetUri();

    public Uri GetUri(ServerTarget server) => _address.GetUri(server);

    public Uri GetUri(string func, string[] p) => _address.GetUri(func, p);

    public Uri GetUri(ServerTarget server, string func, string[] p) => _address.GetUri(server, func, p);
}
