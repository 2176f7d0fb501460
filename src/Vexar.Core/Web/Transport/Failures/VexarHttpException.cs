using System.Text;

namespace Vexar.Core.Web;

/// <summary>A failed exchange with a server. Its message is the server's own error, where there is one.</summary>
public class VexarHttpException : VexarException
{
    public VexarHttpException(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO
    )
        : this(httpRequest, httpResponseO, responseStrO, innerException: null) { }

    public VexarHttpException(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        Exception? innerException
    )
        : this(
            httpRequest,
            httpResponseO,
            responseStrO,
            innerException,
            TryGetInfoFromHttpResponse(httpResponseO, responseStrO)
        ) { }

    // The body is read before the base is built, as the message depends on it; the warning of a body that does not
    // read waits for the body of the constructor, where the failure's own class is known.
    private VexarHttpException(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        Exception? innerException,
        BodyReading reading
    )
        : base(MessageOf(httpResponseO, reading.ErrorO, innerException), innerException)
    {
        (HttpRequest, HttpResponseO) = (httpRequest, httpResponseO);
        (StatusCodeO, ErrorO) = (reading.StatusCodeO, reading.ErrorO);
        if (reading.Failure is { } failure)
            Log.Warning(
                $"{GetType().Name}::{nameof(TryGetInfoFromHttpResponse)} failed to extract VexarApiError from responseStrO '{Secrets.MaskJson(responseStrO.Val)}'\ne: '{failure}'"
            );
    }

    public VexarHttpException(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        string? bodyDebug
    )
        : this(httpRequest, httpResponseO, responseStrO) => BodyDebugO = new(bodyDebug);

    // As with a record read from the body, a given record without words leaves the status to speak.
    public VexarHttpException(
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        int statusCode,
        VexarApiError apiError
    )
        : base(apiError.GetMessagesAsStr() is { Length: > 0 } text ? text : StatusMessage(httpResponseO)) =>
        (HttpRequest, HttpResponseO, StatusCodeO, ErrorO) = (
            httpRequest,
            httpResponseO,
            new(statusCode),
            new(apiError)
        );

    public readonly HttpRequestMessage HttpRequest;
    public readonly Option<HttpResponseMessage> HttpResponseO;
    public readonly Option<string> BodyDebugO;
    public readonly Option<VexarApiError> ErrorO;
    public readonly Option<int> StatusCodeO;

    private static string StatusMessage(Option<HttpResponseMessage> httpResponseO) =>
        httpResponseO.ValOr(null)?.ReasonPhrase ?? "null response";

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

    private readonly record struct BodyReading(
        Option<int> StatusCodeO,
        Option<VexarApiError> ErrorO,
        Exception? Failure
    );

    /// <summary>The status and the server's error, where the reply has a body; the error only where it reads as one.</summary>
    private static BodyReading TryGetInfoFromHttpResponse(
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO
    )
    {
        if (!responseStrO.HasValOut(out var body))
            return default;
        var statusCodeO = httpResponseO.HasVal ? new Option<int>((int)httpResponseO.Val.StatusCode) : default;
        try
        {
            return new(
                statusCodeO,
                new(JsonConvert.DeserializeObject<VexarApiError>(body, AppConsts.DefaultJsonSettings)),
                null
            );
        }
        catch (Exception e)
        {
            return new(statusCodeO, default, e);
        }
    }

    // The message is the failure's line in the log and its details in the alert, so it is never empty nor "OK":
    // any JSON object reads as an error record, but only one with words speaks for the failure, and a reply with a
    // success status that could not be read is told by why it could not.
    private static string MessageOf(
        Option<HttpResponseMessage> httpResponseO,
        Option<VexarApiError> errorO,
        Exception? innerException
    ) =>
        errorO.HasVal && errorO.Val.GetMessagesAsStr() is { Length: > 0 } serverText ? serverText
        : innerException is not null && httpResponseO.ValOr(null) is { IsSuccessStatusCode: true }
            ? innerException.Message
        : StatusMessage(httpResponseO);
}
