namespace Vexar.Core.Web;

/// <summary>The addresses of the services that the game calls.</summary>
[ResolvableAsStatic]
public interface IUriDirectory
{
    IUriFactory VexarGame { get; }
    IUriFactory VexarAuth { get; }
    IUriFactory VexarContent { get; }
    IUriFactory VexarRerariri { get; }
    IUriFactory VexarSpawn { get; }
    IUriFactory OpenWeather { get; }
}

/// <summary>Builds the addresses of one service, from a path and query parameters written as "name=value".</summary>
public interface IUriFactory
{
    Uri GetUri();
    Uri GetUri(ServerTarget server);
    Uri GetUri(string func, string[] p);
    Uri GetUri(ServerTarget server, string func, string[] p);
}
