namespace Vexar.Core.Web;

/// <summary>The four forms of a response handler. It keeps no state, so the value forms may run on any thread.</summary>
public abstract class ResponseHandlerBase : IHttpResponseHandler
{
    public void HandleResponse(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO,
        IFailableRequest request
    )
    {
        if (IsErrorReply(responseO, bodyO))
            HandleErrorStatus(httpRequest, responseO.Val, bodyO.Val, request);
        else if (HandleResponse(httpRequest, responseO, bodyO).ValOr(null) is { } failure)
            request.Respond(failure);
        else
            request.Respond();
    }

    public void HandleResponse<T>(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO,
        IFailableRequest<T> request
    )
    {
        if (IsErrorReply(responseO, bodyO))
            HandleErrorStatus(httpRequest, responseO.Val, bodyO.Val, request);
        else if (HandleResponse<T>(httpRequest, responseO, bodyO).HasValOut(out var value, out var failure))
            request.Respond(value);
        else
            request.Respond(failure!.ToVexarE());
    }

    public Option<VexarException> HandleResponse(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    )
    {
        var failure =
            responseO.HasVal && bodyO.HasVal
                ? Check(httpRequest, responseO.Val, bodyO.Val)
                : new NoResponseException(httpRequest);
        return new(Logged(failure));
    }

    public ValOrE<T> HandleResponse<T>(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    )
    {
        var result =
            responseO.HasVal && bodyO.HasVal
                ? Read<T>(httpRequest, responseO.Val, bodyO.Val)
                : new(exception: new NoResponseException(httpRequest));
        if (result.HasExceptionOut(out var failure))
            LogFailure(failure);
        return result;
    }

    /// <summary>The failure of a reply whose data is not wanted, if it is one.</summary>
    protected abstract VexarException? Check(HttpRequestMessage request, HttpResponseMessage response, string body);

    protected abstract ValOrE<T> Read<T>(HttpRequestMessage request, HttpResponseMessage response, string body);

    /// <summary>What a reply with an error status means.</summary>
    protected abstract VexarException ReadError(HttpRequestMessage request, HttpResponseMessage response, string body);

    /// <summary>
    /// A parser's failure as the handler delivers it: a new failure of the same result type, with the parser's as its
    /// cause, so that the log tells the handler's part from the reader's.
    /// </summary>
    protected static FailedToParseHttpException<TResult> Wrapped<TResult>(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body,
        Exception parserFailure
    ) => new(request, response.Some(), body.Some(), parserFailure.ToVexarE());

    protected static bool IsError(HttpResponseMessage response) => HttpStatus.IsError((int)response.StatusCode);

    protected VexarException? Logged(VexarException? failure)
    {
        if (failure is not null)
            LogFailure(failure);
        return failure;
    }

    /// <summary>Answers a request whose reply has an error status: the failure it means, logged first.</summary>
    protected virtual void HandleErrorStatus(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body,
        IRequestCanRespondWithVexarException r
    ) => r.Respond(Logged(ReadError(request, response, body))!);

    private static bool IsErrorReply(Option<HttpResponseMessage> responseO, Option<string> bodyO) =>
        responseO.HasVal && bodyO.HasVal && IsError(responseO.Val);

    /// <summary>Whether every failure that the handler makes is written to the log as an exception before it is delivered.</summary>
    public bool LogFailuresAsExceptions => true;

    /// <summary>
    /// Whether a failure is the server saying no to what was asked, in its own words, such as a taken name or a
    /// wrong password: a reply of 4xx whose error has words for the player.
    /// </summary>
    public static bool IsRefusal(Exception failure) =>
        failure is VexarHttpException { StatusCodeO.HasVal: true, ErrorO.HasVal: true } refused
        && refused.StatusCodeO.Val is >= 400 and < 500
        && refused.ErrorO.Val.GetPlayerMessage().Trim().Length > 0;

    private void LogFailure(Exception failure)
    {
        if (LogFailuresAsExceptions)
            Log.Exception(failure);
    }
}
