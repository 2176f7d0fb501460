/*
 * Deserializes a reply's body and hands back either the value or the failure, so a caller checks a
 * result instead of catching; the failure keeps the request, response and body beside its cause.
 */
namespace Vexar.Core.Web;

/// <summary>Reads a body of plain JSON with the game's own reader and settings.</summary>
public interface IHttpParser
{
    ValOrE<T> ParseHttpResponse<T>(HttpRequestMessage request, HttpResponseMessage response, string body);
}

/// <inheritdoc cref="IHttpParser"/>
public class HttpParser : IHttpParser
{
    public ValOrE<T> ParseHttpResponse<T>(HttpRequestMessage request, HttpResponseMessage response, string body)
    {
        try
        {
            // For a class, an empty body or the text null reads as null, which the throw turns
            // into a failure wrapped by the catch below.
            return new(
                value: JsonConvert.DeserializeObject<T>(body, AppConsts.DefaultJsonSettings)
                    ?? throw new JsonSerializationException("The body holds no value.")
            );
        }
        catch (Exception e)
        {
            return new(exception: new FailedToParseHttpException<T>(request, response, body, e));
        }
    }
}
