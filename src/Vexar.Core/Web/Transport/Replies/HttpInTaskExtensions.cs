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
    ) =>
        // The handler's answer is wrapped once more, so that a task that threw, which answers with nothing, does not
        // pass for a success.
        mount.GetTask(
            TaskName,
            () => handler.HandleResponse(httpRequest, httpResponseO, responseStrO).Some(),
            answerO =>
            {
                var failureO = answerO.HasVal ? answerO.Val : new VexarException(UnknownFailure).Some();
                if (failureO.HasValOut(out var failure))
                    request.Respond(failure);
                else
                    request.Respond();
            }
        );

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
