namespace Vexar.Core.Web;

/// <summary>Puts addresses together, and tells the game's own from others.</summary>
public static class UriUtils
{
    /// <summary>Nothing is escaped here: the parameters come ready for use.</summary>
    public static string Compose(string baseUri, string func, string[] p) =>
        p.Length == 0 ? baseUri + func : $"{baseUri}{func}?{string.Join('&', p)}";

    /// <summary>Whether an address lies under one of the game's own services, which alone may see the bearer token.</summary>
    public static bool IsGameService(this IUriDirectory directory, Uri uri)
    {
        IUriFactory[] services =
        [
            directory.VexarGame,
            directory.VexarAuth,
            directory.VexarContent,
            directory.VexarRerariri,
            directory.VexarSpawn,
        ];
        return services.Any(service => service.GetUri().IsBaseOf(uri));
    }
}
