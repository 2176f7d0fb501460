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
        if (
            (Refusal(httpRequest, responseO, bodyO) ?? HandleResponse(httpRequest, responseO, bodyO).ValOr(null)) is
            { } failure
        )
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
        if (Refusal(httpRequest, responseO, bodyO) is { } refusal)
            request.Respond(refusal);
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

    protected static bool IsError(HttpResponseMessage response) => HttpStatus.IsError((int)response.StatusCode);

    private VexarException? Logged(VexarException? failure)
    {
        if (failure is not null)
            LogFailure(failure);
        return failure;
    }

    private VexarException? Refusal(
        HttpRequestMessage request,
        Option<HttpResponseMessage> responseO,
        Option<string> bodyO
    ) =>
        responseO.HasVal && bodyO.HasVal && IsError(responseO.Val)
            ? Logged(ReadError(request, responseO.Val, bodyO.Val))
            : null;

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
