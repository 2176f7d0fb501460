namespace Vexar.Core.Web;

/// <summary>
/// Handles the game server's replies. In the value forms an error record fails as an unreadable envelope, which still
/// carries the status and the server's error. It keeps no state, so the value forms may run on any thread.
/// </summary>
public class VexarApiResponseHandler(IVexarApiParser parser, VexarApiMetaLogger metaLogger) : IHttpResponseHandler
{
    private readonly IVexarApiParser _parser = parser;
    private readonly VexarApiMetaLogger _metaLogger = metaLogger;

    /// <summary>Whether every failure that the handler makes is written to the log as an exception before it is delivered.</summary>
    public bool LogFailuresAsExceptions => true;

    public virtual void HandleResponse(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO,
        IFailableRequest request
    )
    {
        if (IsErrorReply(responseO, bodyO))
            HandleResponseAsApiError(httpRequest, responseO.Val, bodyO.Val, request);
        else if (HandleResponse(httpRequest, responseO, bodyO).ValOr(null) is { } failure)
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
        if (IsErrorReply(responseO, bodyO))
            HandleResponseAsApiError(httpRequest, responseO.Val, bodyO.Val, request);
        else if (HandleResponse<T>(httpRequest, responseO, bodyO).HasValOut(out var value, out var failure))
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
            return Logged(new NoResponseException(httpRequest)).Some<VexarException>();
        if (!_parser.ParseVexarApiResponse(httpRequest, response, body).HasValOut(out var envelope, out var failure))
            return Logged(Replies.Wrapped<VexarApiResponse>(httpRequest, response, body, failure!)).Some();

        _metaLogger.HandleVexarApiMeta(envelope.Meta);
        return default;
    }

    public virtual ValOrE<T> HandleResponse<T>(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    )
    {
        if (!responseO.HasValOut(out var response) || !bodyO.HasValOut(out var body))
            return new(exception: Logged(new NoResponseException(httpRequest)));
        if (!_parser.ParseVexarApiResponse<T>(httpRequest, response, body).HasValOut(out var envelope, out var failure))
            return new(exception: Logged(Replies.Wrapped<VexarApiResponse<T>>(httpRequest, response, body, failure!)));

        _metaLogger.HandleVexarApiMeta(envelope.Meta);
        return new(value: envelope.Data);
    }

    /// <summary>Fails the request with the server's error record, or with why the record could not be read.</summary>
    public void HandleResponseAsApiError(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body,
        IRequestCanRespondWithVexarException r
    )
    {
        VexarException failure = _parser
            .ParseVexarApiError(request, response, body)
            .HasValOut(out var error, out var unreadable)
            ? new VexarHttpException(request, response.Some(), body.Some(), (int)response.StatusCode, error)
            : Replies.Wrapped<VexarApiError>(request, response, body, unreadable!);
        r.Respond(Logged(failure));
    }

    private static bool IsErrorReply(Option<HttpResponseMessage> responseO, Option<string> bodyO) =>
        responseO.HasVal && bodyO.HasVal && ReplyStatus.IsError(responseO.Val);

    private VexarException Logged(VexarException failure) => Replies.Logged(failure, LogFailuresAsExceptions);
}
