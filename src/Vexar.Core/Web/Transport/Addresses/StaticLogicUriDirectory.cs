namespace Vexar.Core.Web;

/// <summary>A directory of fixed addresses, whatever the server target.</summary>
public sealed class StaticLogicUriDirectory(
    string game,
    string auth,
    string content,
    string rerariri,
    string spawn,
    string weather
) : IUriDirectory
{
    public StaticLogicUriDirectory(string address)
        : this(address, address, address, address, address, address) { }

    public IUriFactory VexarGame { get; } = new StaticUriFactory(game);
    public IUriFactory VexarAuth { get; } = new StaticUriFactory(auth);
    public IUriFactory VexarContent { get; } = new StaticUriFactory(content);
    public IUriFactory VexarRerariri { get; } = new StaticUriFactory(rerariri);
    public IUriFactory VexarSpawn { get; } = new StaticUriFactory(spawn);
    public IUriFactory OpenWeather { get; } = new StaticUriFactory(weather);
}
