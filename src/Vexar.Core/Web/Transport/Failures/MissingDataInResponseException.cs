namespace Vexar.Core.Web;

/// <summary>A reply that lacks a member.</summary>
public class MissingDataInResponseException(
    string jsonKey,
    HttpRequestMessage httpRequest,
    HttpResponseMessage? httpResponse,
    string? responseStr
)
    : VexarHttpException(
        httpRequest,
        httpResponse.Some(),
        responseStr.Some(),
        new Exception($"missing json key '{jsonKey}'")
    );
