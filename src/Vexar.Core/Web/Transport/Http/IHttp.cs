namespace Vexar.Core.Web;

/// <summary>Is given a finished exchange on the main thread, and answers the request.</summary>
public delegate void HandleDelegate(
    HttpRequestMessage httpRequest,
    Option<HttpResponseMessage> apiResponseO,
    Option<string> responseStrO,
    IFailableRequest request
);

/// <inheritdoc cref="HandleDelegate"/>
public delegate void HandleDelegate<T>(
    HttpRequestMessage httpRequest,
    Option<HttpResponseMessage> apiResponseO,
    Option<string> responseStrO,
    IFailableRequest<T> request
);

/// <summary>Sends requests to servers. Without a handle, the reply is read as the game server's envelope.</summary>
[ResolvableAsStatic]
public interface IHttp
{
    IHttpResponseHandler HttpHandler { get; }
    IHttpResponseHandler VexarApiHandler { get; }

    void Send(HttpMethod httpMethod, Uri uri, HandleDelegate handle, IFailableRequest request);
    void Send(HttpMethod httpMethod, Uri uri, object body, HandleDelegate handle, IFailableRequest request);
    void Send<T>(HttpMethod httpMethod, Uri uri, HandleDelegate<T> handle, IFailableRequest<T> request);
    void Send<T>(HttpMethod httpMethod, Uri uri, object body, HandleDelegate<T> handle, IFailableRequest<T> request);
    HttpSendToken SendWithToken<T>(
        HttpMethod httpMethod,
        Uri uri,
        Option<object> bodyO,
        HandleDelegate<T> handle,
        IFailableRequest<T> request
    );

    void Send(HttpMethod httpMethod, Uri uri, IFailableRequest request);
    void Send(HttpMethod httpMethod, Uri uri, object body, IFailableRequest request);
    void Send<T>(HttpMethod httpMethod, Uri uri, IFailableRequest<T> request);
    void Send<T>(HttpMethod httpMethod, Uri uri, object body, IFailableRequest<T> request);
}
