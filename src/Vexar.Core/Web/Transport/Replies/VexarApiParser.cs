namespace Vexar.Core.Web;

/// <summary>Reads the game server's envelopes and error records.</summary>
public interface IVexarApiParser
{
    ValOrE<VexarApiResponse> ParseVexarApiResponse(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body
    );
    ValOrE<VexarApiResponse<T>> ParseVexarApiResponse<T>(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body
    );
    ValOrE<VexarApiError> ParseVexarApiError(HttpRequestMessage request, HttpResponseMessage response, string body);
}

/// <inheritdoc cref="IVexarApiParser"/>
public class VexarApiParser : IVexarApiParser
{
    private readonly HttpParser _json = new();

    public ValOrE<VexarApiResponse> ParseVexarApiResponse(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body
    ) => _json.ParseHttpResponse<VexarApiResponse>(request, response, body);

    public ValOrE<VexarApiResponse<T>> ParseVexarApiResponse<T>(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body
    ) => _json.ParseHttpResponse<VexarApiResponse<T>>(request, response, body);

    public ValOrE<VexarApiError> ParseVexarApiError(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body
    ) => _json.ParseHttpResponse<VexarApiError>(request, response, body);
}
