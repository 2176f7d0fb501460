namespace Vexar.Core.Web;

/// <summary>Turns a finished exchange into a result or a failure.</summary>
public interface IHttpResponseHandler
{
    void HandleResponse(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO,
        IFailableRequest request
    );
    void HandleResponse<T>(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO,
        IFailableRequest<T> request
    );

    /// <summary>None means success.</summary>
    Option<VexarException> HandleResponse(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    );
    ValOrE<T> HandleResponse<T>(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    );
}
