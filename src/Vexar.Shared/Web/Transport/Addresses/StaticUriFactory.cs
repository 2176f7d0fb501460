/*
 * Appends paths and parameters to one base text given at construction; the overloads that take a
 * server ignore it and forward to the others.
 */
namespace Vexar.Core.Web;

/// <summary>Builds addresses on one fixed base.</summary>
public class StaticUriFactory(string baseUri) : IUriFactory
{
    public readonly string BaseUri = baseUri;

    public Uri GetUri() => new(BaseUri);

    public Uri GetUri(ServerTarget server) => GetUri();

    public Uri GetUri(string func, string[] p) => new(UriUtils.Compose(BaseUri, func, p));

    public Uri GetUri(ServerTarget server, string func, string[] p) => GetUri(func, p);
}
