namespace Vexar.Core.Web;

/// <summary>Reads a large reply on a worker thread, and answers its request on the main thread.</summary>
public static class HttpInTaskExtensions
{
    private const string UnknownFailure = "unknown parsing failure";

    public static void HandleHttpInTask(
        this ICoroutineMount mount,
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        IHttpResponseHandler handler,
        IFailableRequest request
    )
    {
        // Stands unless the handler returns, so that a task that threw does not pass for a success.
        var failureO = new VexarException(UnknownFailure).Some();
        mount.InvokeTask(
            TaskName,
            () => failureO = handler.HandleResponse(httpRequest, httpResponseO, responseStrO),
            () =>
            {
                if (failureO.HasValOut(out var failure))
                    request.Respond(failure);
                else
                    request.Respond();
            }
        );
    }

    public static void HandleHttpInTask<T>(
        this ICoroutineMount mount,
        HttpRequestMessage httpRequest,
        Option<HttpResponseMessage> httpResponseO,
        Option<string> responseStrO,
        IHttpResponseHandler handler,
        IFailableRequest<T> request
    ) =>
        mount.GetTask(
            TaskName,
            () => handler.HandleResponse<T>(httpRequest, httpResponseO, responseStrO),
            result =>
            {
                if (result.HasValOut(out var value, out var failure))
                    request.Respond(value);
                else
                    request.Respond(
                        new FailedToParseHttpException<T>(
                            httpRequest,
                            httpResponseO,
                            responseStrO,
                            failure ?? new Exception(UnknownFailure)
                        )
                    );
            }
        );

    private const string TaskName = "parse";
}
