/*
 * Tests how HandleHttpInTask turns what a response handler returns into one answer on the request.
 * Each case passes a fixed body and a scripted Reader to the mount, then steps the headless host
 * until a callback has set the answer. The untyped request goes through the reading that returns
 * an optional exception, the typed one through the reading that returns a value or an exception.
 */
namespace Vexar.Core.Tests;

public sealed class HttpInTaskTests : IDisposable
{
    private static readonly HttpRequestMessage Sent = new(HttpMethod.Get, "http://localhost/game/pins");

    /// <summary>
    /// Initialisers run in textual order, so the host exists before the scene object is made.
    /// </summary>
    private readonly HeadlessHost _engine = new();
    private readonly CoroutineMount _mount = new SceneObject("mount").Add<CoroutineMount>();

    public void Dispose() => _engine.Dispose();

    // A reply read on a worker answers its request on the main thread; a reading that threw is a failure, never a
    // success.
    [Theory]
    [InlineData("fine", "success")]
    [InlineData("refused", "refused")]
    [InlineData("throws", "unknown parsing failure")]
    public void APlainReplyAnswersItsRequestByWhatTheReadingGave(string reading, string expected)
    {
        // Null means not answered yet, which is what the stepping below waits on.
        string? answer = null;
        _mount.HandleHttpInTask(
            Sent,
            default,
            "{}".Some(),
            new Reader(reading),
            new FailableRequest(() => answer = "success", failure => answer = failure.Message)
        );
        _engine.StepUntil(() => answer is not null);

        Assert.Equal(expected, answer);
        // Only the thrown reading is logged: its own text, "torn", goes to the log's side while
        // the request hears the generic message. A returned refusal adds no error.
        Assert.Equal(reading == "throws" ? 1 : 0, _engine.Errors.Count);
    }

    // A typed reply gives its value, or fails with the reading's own exception, or with an unknown failure if it gave
    // neither.
    [Theory]
    [InlineData("fine", "7")]
    [InlineData("refused", "refused")]
    [InlineData("empty", "unknown parsing failure")]
    public void ATypedReplyAnswersWithItsValueOrAParsingFailure(string reading, string expected)
    {
        string? answer = null;
        // The reader's exception arrives wrapped, so the text compared is that of the inner one.
        _mount.HandleHttpInTask(
            Sent,
            default,
            "{}".Some(),
            new Reader(reading),
            new FailableRequest<int>(
                value => answer = $"{value}",
                failure => answer = Assert.IsType<FailedToParseHttpException<int>>(failure).InnerException?.Message
            )
        );
        _engine.StepUntil(() => answer is not null);

        Assert.Equal(expected, answer);
    }

    private sealed class Reader(string reading) : IHttpResponseHandler
    {
        /// <summary>
        /// The overloads that take a request throw, so a case passes only if the task uses the
        /// returning ones and answers the request itself.
        /// </summary>
        public void HandleResponse(
            HttpRequestMessage httpRequest,
            Option<HttpResponseMessage> responseO,
            Option<string> bodyO,
            IFailableRequest request
        ) => throw new NotSupportedException();

        public void HandleResponse<T>(
            HttpRequestMessage httpRequest,
            Option<HttpResponseMessage> responseO,
            Option<string> bodyO,
            IFailableRequest<T> request
        ) => throw new NotSupportedException();

        public Option<VexarException> HandleResponse(
            HttpRequestMessage httpRequest,
            Option<HttpResponseMessage> responseO,
            Option<string> bodyO
        ) =>
            reading switch
            {
                "refused" => new VexarException("refused").Some(),
                "throws" => throw new InvalidDataException("torn"),
                _ => default,
            };

        /// <summary>
        /// The cast through object unboxes an int, so "fine" works only for T = int. "empty" falls
        /// to the default, which holds neither value nor exception.
        /// </summary>
        public ValOrE<T> HandleResponse<T>(
            HttpRequestMessage httpRequest,
            Option<HttpResponseMessage> responseO,
            Option<string> bodyO
        ) =>
            reading switch
            {
                "fine" => ((T)(object)7).ValOrESome(),
                "refused" => new InvalidDataException("refused").ValOrEException<T>(),
                _ => default,
            };
    }
}
