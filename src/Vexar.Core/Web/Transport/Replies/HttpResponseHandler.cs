namespace Vexar.Core.Web;

/// <summary>Handles replies of plain JSON, such as the weather service's. It keeps no state, so the value forms may run on any thread.</summary>
public class HttpResponseHandler(IHttpParser parser) : IHttpResponseHandler
{
    private readonly IHttpParser _parser = parser;

    /// <summary>Whether every failure that the handler makes is written to the log as an exception before it is delivered.</summary>
    public bool LogFailuresAsExceptions => true;

    public virtual void HandleResponse(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO,
        IFailableRequest request
    )
    {
        if (HandleResponse(httpRequest, responseO, bodyO).ValOr(null) is { } failure)
            request.Respond(failure);
        else
            request.Respond();
    }

    public virtual void HandleResponse<T>(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO,
        IFailableRequest<T> request
    )
    {
        if (HandleResponse<T>(httpRequest, responseO, bodyO).HasValOut(out var value, out var failure))
            request.Respond(value);
        else
            request.Respond(failure!.ToVexarE());
    }

    public virtual Option<VexarException> HandleResponse(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    )
    {
        if (!responseO.HasValOut(out var response) || !bodyO.HasValOut(out var body))
            return Replies.Logged<VexarException>(new NoResponseException(httpRequest), LogFailuresAsExceptions).Some();
        // An error's body would read as a record with every member missing, and be taken for the reply.
        return ReplyStatus.IsError(response)
            ? Replies.Logged(Failed(httpRequest, response, body), LogFailuresAsExceptions).Some()
            : default;
    }

    public virtual ValOrE<T> HandleResponse<T>(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    )
    {
        if (!responseO.HasValOut(out var response) || !bodyO.HasValOut(out var body))
            return new(exception: Replies.Logged(new NoResponseException(httpRequest), LogFailuresAsExceptions));
        if (ReplyStatus.IsError(response))
            return new(exception: Replies.Logged(Failed(httpRequest, response, body), LogFailuresAsExceptions));
        var parsed = _parser.ParseHttpResponse<T>(httpRequest, response, body);
        return parsed.HasExceptionOut(out var failure)
            ? new(
                exception: Replies.Logged(
                    Replies.Wrapped<T>(httpRequest, response, body, failure),
                    LogFailuresAsExceptions
                )
            )
            : parsed;
    }

    private static VexarException Failed(HttpRequestMessage request, HttpResponseMessage response, string body) =>
        new VexarHttpException(request, response.Some(), body.Some());
}
