namespace Vexar.Core.Web;

/// <summary>Handles replies of plain JSON, such as the weather service's.</summary>
public sealed class HttpResponseHandler(IHttpParser parser) : ResponseHandlerBase
{
    private readonly IHttpParser _parser = parser;

    protected override VexarException? Check(HttpRequestMessage request, HttpResponseMessage response, string body) =>
        IsError(response) ? ReadError(request, response, body) : null;

    // An error's body would read as a record with every member missing.
    protected override ValOrE<T> Read<T>(HttpRequestMessage request, HttpResponseMessage response, string body)
    {
        if (IsError(response))
            return new(exception: ReadError(request, response, body));
        var parsed = _parser.ParseHttpResponse<T>(request, response, body);
        return parsed.HasExceptionOut(out var failure)
            ? new(exception: Wrapped<T>(request, response, body, failure))
            : parsed;
    }

    protected override VexarException ReadError(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body
    ) => new HttpFailedResponseException(request, response.Some(), body.Some());
}
