/*
 * Holds a StaticUriFactory for each service, built from addresses given at construction and not
 * replaced afterwards. It reads neither the server connection nor the configuration.
 */
namespace Vexar.Core.Web;

/// <summary>A directory of fixed addresses, whatever the server target.</summary>
public class StaticLogicUriDirectory : IUriDirectory
{
    /// <summary>Every service at one address, through one factory.</summary>
    public StaticLogicUriDirectory(string address)
    {
        var factory = new StaticUriFactory(address);
        // The chain assigns one reference, so all six properties share the same factory object.
        VexarGame = VexarAuth = VexarContent = VexarRerariri = VexarSpawn = OpenWeather = factory;
    }

    /// <summary>
    /// All six parameters are strings, so swapped arguments still compile and point one service at
    /// another's address.
    /// </summary>
    public StaticLogicUriDirectory(
        string game,
        string auth,
        string content,
        string rerariri,
        string spawn,
        string weather
    )
    {
        VexarGame = new StaticUriFactory(game);
        VexarAuth = new StaticUriFactory(auth);
        VexarContent = new StaticUriFactory(content);
        VexarRerariri = new StaticUriFactory(rerariri);
        VexarSpawn = new StaticUriFactory(spawn);
        OpenWeather = new StaticUriFactory(weather);
    }

    public IUriFactory VexarGame { get; }
    public IUriFactory VexarAuth { get; }
    public IUriFactory VexarContent { get; }
    public IUriFactory VexarRerariri { get; }
    public IUriFactory VexarSpawn { get; }
    public IUriFactory OpenWeather { get; }
}
