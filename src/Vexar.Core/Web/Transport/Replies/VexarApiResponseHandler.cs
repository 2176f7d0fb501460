namespace Vexar.Core.Web;

/// <summary>
/// Handles the game server's replies. In the value forms an error record fails as an unreadable envelope, which still
/// carries the status and the server's error.
/// </summary>
public sealed class VexarApiResponseHandler(IVexarApiParser parser, VexarApiMetaLogger metaLogger) : ResponseHandlerBase
{
    private readonly IVexarApiParser _parser = parser;
    private readonly VexarApiMetaLogger _metaLogger = metaLogger;

    protected override VexarException? Check(HttpRequestMessage request, HttpResponseMessage response, string body)
    {
        if (!_parser.ParseVexarApiResponse(request, response, body).HasValOut(out var envelope, out var failure))
            return Wrapped<VexarApiResponse>(request, response, body, failure!);

        _metaLogger.HandleVexarApiMeta(envelope.Meta);
        return null;
    }

    protected override ValOrE<T> Read<T>(HttpRequestMessage request, HttpResponseMessage response, string body)
    {
        if (!_parser.ParseVexarApiResponse<T>(request, response, body).HasValOut(out var envelope, out var failure))
            return new(exception: Wrapped<VexarApiResponse<T>>(request, response, body, failure!));

        _metaLogger.HandleVexarApiMeta(envelope.Meta);
        return new(value: envelope.Data);
    }

    protected override void HandleErrorStatus(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body,
        IRequestCanRespondWithVexarException r
    ) => HandleResponseAsApiError(request, response, body, r);

    /// <summary>Fails the request with the server's error record, or with why the record could not be read.</summary>
    public void HandleResponseAsApiError(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body,
        IRequestCanRespondWithVexarException r
    ) => r.Respond(Logged(ReadError(request, response, body))!);

    protected override VexarException ReadError(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body
    ) =>
        _parser.ParseVexarApiError(request, response, body).HasValOut(out var error, out var failure)
            ? new VexarHttpException(request, response.Some(), body.Some(), (int)response.StatusCode, error)
            : Wrapped<VexarApiError>(request, response, body, failure!);
}
