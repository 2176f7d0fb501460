using System.Globalization;

namespace Vexar.Core.Web;

/// <summary>Builds the game's requests, and holds the connections that they travel on.</summary>
public static class HttpRequestUtils
{
    internal const string AuthorizationHeader = "Authorization";

    internal static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    internal static readonly TimeSpan OverallTimeout = TimeSpan.FromSeconds(180);

    /// <summary>Whether the client speaks HTTP/2 to any host: its requests ask for HTTP/1.1, which every service speaks.</summary>
    internal static bool EnableHttp2 => false;

    private static readonly HttpClient LocalClient = CreateClient(useProxy: false);
    private static readonly HttpClient RemoteClient = CreateClient(useProxy: true);

    // Even an empty body is given as content: the client silently repeats a request that has none when the connection
    // drops, and several of the server's GETs change state.
    public static HttpRequestMessage BuildRequest(Uri uri, HttpMethod httpMethod, byte[]? encodedJson) =>
        new(httpMethod, uri) { Content = new ByteArrayContent(encodedJson ?? []) };

    /// <summary>Adds the headers that every request carries, and returns them in order.</summary>
    public static List<(string Name, string Value)> AddHeadersToRequest(
        HttpRequestMessage httpRequest,
        Option<AccessToken> accessTokenO
    )
    {
        List<(string Name, string Value)> headers =
        [
            ("Content-Type", "application/json; charset=UTF-8"),
            ("apk-session", Rand.NewGuid().ToString()),
            ("Timestamp", WallClock.LocalNow.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture)),
        ];
        if (accessTokenO.HasValOut(out var token))
            headers.Add((AuthorizationHeader, $"Bearer {token.StrVal.ReplaceLineEndings("")}"));

        httpRequest.Content ??= new ByteArrayContent([]);
        httpRequest.Content.Headers.ContentType = new("application/json", "UTF-8");
        foreach (var (name, value) in headers.Skip(1))
            httpRequest.Headers.TryAddWithoutValidation(name, value);
        return headers;
    }

    /// <summary>Completes when the reply's headers have arrived.</summary>
    internal static Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        (request.RequestUri!.IsLoopback ? LocalClient : RemoteClient).SendAsync(
            request,
            HttpCompletionOption.ResponseHeadersRead,
            cancellation
        );

    private static HttpClient CreateClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                ConnectTimeout = ConnectTimeout,
                PooledConnectionIdleTimeout = TimeSpan.FromSeconds(1),
                // Following a redirection would carry a login's body to an address that nobody chose.
                AllowAutoRedirect = false,
                UseCookies = false,
                UseProxy = useProxy,
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
}
