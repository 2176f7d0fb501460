namespace Vexar.Core.Web;

/// <summary>Reads a body of plain JSON. What the reader of the game's settings takes is read; what it refuses fails.</summary>
public interface IHttpParser
{
    ValOrE<T> ParseHttpResponse<T>(HttpRequestMessage request, HttpResponseMessage response, string body);
}

/// <inheritdoc cref="IHttpParser"/>
public sealed class HttpParser : IHttpParser
{
    public ValOrE<T> ParseHttpResponse<T>(HttpRequestMessage request, HttpResponseMessage response, string body)
    {
        try
        {
            // A body of "null" reads as no value, which would be handed on as the reply; it fails as unreadable.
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
