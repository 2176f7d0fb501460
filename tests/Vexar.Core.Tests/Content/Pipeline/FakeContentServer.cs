using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

/// <summary>
/// The content server as the content service reaches it: every request's path and query are kept, and each
/// answer is the reply set here, handed to the request's own handler as a live exchange would be.
/// </summary>
internal sealed class FakeContentServer
{
    public ValOrE<JToken> Reply { get; set; }

    /// <summary>The service's reply handler: by default one that answers <see cref="Reply"/> to any exchange.</summary>
    public IHttpResponseHandler Handler { get; set; }

    /// <summary>The response and body that a single type's request is answered with.</summary>
    public (Option<HttpResponseMessage> Response, Option<string> Body) Sent { get; set; }

    /// <summary>The path and query of the last request.</summary>
    public string Query { get; private set; } = "";

    public IHttp Http { get; }

    /// <summary>The token that every sent request is given, through which a test moves the download along.</summary>
    public HttpSendToken Token { get; } = new();

    public IUriDirectory Uris { get; } =
        Stub.Of<IUriDirectory>(
            (
                "VexarContent",
                Stub.Of<IUriFactory>(("GetUri", (string func, string[] p) => new Uri($"http://server/{func}?{p[0]}")))
            )
        );

    public FakeContentServer()
    {
        Handler = Stub.Of<IHttpResponseHandler>(("HandleResponse", () => Reply));
        Http = Stub.Of<IHttp>(
            ("VexarApiHandler", (Func<IHttpResponseHandler>)(() => Handler)),
            ("SendWithToken", (Delegate)SendWithToken),
            ("Send", (Delegate)Send)
        );
    }

    private HttpSendToken SendWithToken(
        HttpMethod method,
        Uri uri,
        Option<object> body,
        HandleDelegate<PullContentRawData> handle,
        IFailableRequest<PullContentRawData> request
    )
    {
        Query = uri.PathAndQuery;
        handle(new(method, uri), default, default, request);
        return Token;
    }

    private void Send(
        HttpMethod method,
        Uri uri,
        HandleDelegate<Option<IPullContentRawDataForType>> handle,
        IFailableRequest<Option<IPullContentRawDataForType>> request
    )
    {
        Query = uri.PathAndQuery;
        handle(new(method, uri), Sent.Response, Sent.Body, request);
    }
}
