/*
 * Passes the parsing exception to the base as the inner one, which supplies the message when a
 * success reply, such as a 200, holds no error text from the server.
 */
namespace Vexar.Core.Web;

/// <summary>A reply that could not be read as a <typeparamref name="T"/>.</summary>
public class FailedToParseHttpException<T>(
    HttpRequestMessage httpRequest,
    Option<HttpResponseMessage> httpResponseO,
    Option<string> responseStrO,
    Exception? parsingException
) : VexarHttpException(httpRequest, httpResponseO, responseStrO, parsingException)
{
    public FailedToParseHttpException(
        HttpRequestMessage httpRequest,
        HttpResponseMessage? httpResponse,
        string? responseStr,
        Exception? parsingException
    )
        : this(httpRequest, httpResponse.Some(), responseStr.Some(), parsingException) { }
}
