namespace Vexar.Core.Web;

/// <summary>The addresses of the services at the current server target. Empty until the resolver has started.</summary>
public sealed class UriDirectory : IUriDirectory
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    public UriDirectory() => Resolve.Auto(this, BuildFactories);

    public IUriFactory VexarGame { get; private set; } = null!;
    public IUriFactory VexarAuth { get; private set; } = null!;
    public IUriFactory VexarContent { get; private set; } = null!;
    public IUriFactory VexarRerariri { get; private set; } = null!;
    public IUriFactory VexarSpawn { get; private set; } = null!;
    public IUriFactory OpenWeather { get; private set; } = null!;

    private void BuildFactories()
    {
        VexarGame = Service(Configs.VexarApiCustomGameRoute);
        VexarAuth = Service(Configs.VexarApiCustomAuthRoute);
        VexarContent = Service(Configs.VexarApiCustomContentRoute);
        VexarRerariri = Service(Configs.VexarApiCustomReraririRoute);
        VexarSpawn = Service(Configs.VexarApiCustomSpawnRoute);
        OpenWeather = new StaticUriFactory(NetworkConfig.OpenWeatherBaseUri);
    }

    private VexarServerUriFactory Service(MutatorConfigKey<string> customRoute) =>
        new(_serverConnection, () => _config.Get(customRoute));
}
