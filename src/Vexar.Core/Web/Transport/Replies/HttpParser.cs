namespace Vexar.Core.Web;

/// <summary>Reads a body of plain JSON, as the standard has it.</summary>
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
            if (!StrictJson.IsStrict(body, out var why))
                throw new JsonReaderException($"The body is not JSON: {why}");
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
