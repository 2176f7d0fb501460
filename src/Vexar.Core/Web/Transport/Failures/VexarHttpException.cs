using System.Text;

namespace Vexar.Core.Web;

/// <summary>A failed exchange with a server. Its message is the server's own error, where there is one.</summary>
public class VexarHttpException : VexarException
{
    public VexarHttpException(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        Exception? innerException = null
    )
        : base(httpResponseO.ValOr(null)?.ReasonPhrase ?? "null response", innerException)
    {
        (HttpRequest, HttpResponseO) = (httpRequest, httpResponseO);
        (StatusCodeO, ErrorO) = TryGetInfoFromHttpResponse(httpResponseO, responseStrO);

        // A body that reads as an error record speaks for the failure, even when the record holds no words: the debug
        // details keep the status and the cause.
        if (ErrorO.HasVal)
            VexarExceptionMessage = ErrorO.Val.GetMessagesAsStr();
    }

    public VexarHttpException(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        string? bodyDebug
    )
        : this(httpRequest, httpResponseO, responseStrO) => BodyDebugO = new(bodyDebug);

    public VexarHttpException(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        int statusCode,
        VexarApiError apiError
    )
        : base(apiError.GetMessagesAsStr()) =>
        (HttpRequest, HttpResponseO, StatusCodeO, ErrorO) = (
            httpRequest,
            httpResponseO,
            new(statusCode),
            new(apiError)
        );

    public HttpRequestMessage HttpRequest { get; }
    public Option<HttpResponseMessage> HttpResponseO { get; }
    public Option<string> BodyDebugO { get; }
    public Option<VexarApiError> ErrorO { get; }
    public Option<int> StatusCodeO { get; }

    public override string GetDebugDetails()
    {
        var text = new StringBuilder(Message).Append(Secrets.MaskUri(HttpRequest.RequestUri));
        if (BodyDebugO.HasVal)
            text.Append($"\n{Secrets.MaskJson(BodyDebugO.Val)}");
        text.Append(
            HttpResponseO.HasVal
                ? $"\n\nhttp response ({(int)HttpResponseO.Val.StatusCode})"
                : "\n\nhttp response: NULL"
        );
        if (ErrorO.HasVal)
            text.Append($"\n\napi error\n{ErrorO.Val.GetMessagesAsStr()}");
        if (InnerException is { } inner)
            text.Append(
                $"\n\ninner exception ({inner.GetType().Name})\n{inner.Message}\n\ninner stacktrace\n{inner.StackTrace}"
            );
        return text.ToString();
    }

    /// <summary>The status and the server's error, where the reply has a body; the error only where it reads as one.</summary>
    private (Option<int> StatusCodeO, Option<VexarApiError> ErrorO) TryGetInfoFromHttpResponse(
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO
    )
    {
        if (!responseStrO.HasValOut(out var body))
            return default;
        var statusCodeO = httpResponseO.HasVal ? new Option<int>((int)httpResponseO.Val.StatusCode) : default;
        try
        {
            return (
                statusCodeO,
                new(JsonConvert.DeserializeObject<VexarApiError>(body, AppConsts.DefaultJsonSettings))
            );
        }
        catch (Exception e)
        {
            Log.Warning(
                $"{GetType().Name}::{nameof(TryGetInfoFromHttpResponse)} failed to extract VexarApiError from responseStrO '{Secrets.MaskJson(body)}'\ne: '{e}'"
            );
            return (statusCodeO, default);
        }
    }
}
