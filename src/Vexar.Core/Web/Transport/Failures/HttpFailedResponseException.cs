namespace Vexar.Core.Web;

/// <summary>A reply with an error status.</summary>
public class HttpFailedResponseException(
    HttpRequestMessage request,
    Option<HttpResponseMessage> responseO,
    Option<string> responseStrO
) : VexarHttpException(request, responseO, responseStrO);
