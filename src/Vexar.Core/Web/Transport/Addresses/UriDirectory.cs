/*
 * Resolves the configuration and the server connection, then builds the factory of each service
 * from them. The constructor only asks for the resolution, and BuildFactories fills the properties
 * as its callback. The game's own factories keep the connection and read its target at each call,
 * so a change of target needs no rebuild.
 */
namespace Vexar.Core.Web;

/// <summary>The addresses of the services at the current server target. Empty until the resolver has started.</summary>
public class UriDirectory : IUriDirectory
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    public UriDirectory() => Resolve.Auto(this, BuildFactories);

    /// <summary>
    /// Null until BuildFactories has run, though the type says otherwise.
    /// </summary>
    public IUriFactory VexarGame { get; private set; } = null!;
    public IUriFactory VexarAuth { get; private set; } = null!;
    public IUriFactory VexarContent { get; private set; } = null!;
    public IUriFactory VexarRerariri { get; private set; } = null!;
    public IUriFactory VexarSpawn { get; private set; } = null!;
    public IUriFactory OpenWeather { get; private set; } = null!;

    private void BuildFactories()
    {
        VexarGame = new VexarGameServerUriFactory(_serverConnection, _config);
        VexarAuth = new VexarAuthServerUriFactory(_serverConnection, _config);
        VexarContent = new VexarContentServerUriFactory(_serverConnection, _config);
        VexarRerariri = new VexarReraririServerUriFactory(_serverConnection, _config);
        VexarSpawn = new VexarSpawnServerUriFactory(_serverConnection, _config);
        // Takes no connection, so the weather address ignores the server target.
        OpenWeather = new StaticUriFactory(NetworkConfig.OpenWeatherBaseUri);
    }
}
