/*
 * Checks how AsyncOpFactory turns an asset handle into an answer, either through a request's
 * callbacks (OpAsRequest) or as an awaitable result (OpAsTask). Each test hands the factory a
 * delegate that returns a handle or throws, and ends the handle with Succeed, Fail or Release.
 * Ending it after the call takes the waiting path, and ending it before takes the immediate one.
 * Failures are compared by exact message and by the identity of the cause. The log test listens on
 * the static Log.Written, so it has to filter what it hears and unsubscribe when done.
 */
namespace Vexar.Utilities.Tests;

public class AsyncOpFactoryTests
{
    /// <summary>
    /// Its own text "down" appears in no expected message here: the factory words its failures
    /// itself and carries this instance as InnerException, which is why the tests compare it by
    /// reference.
    /// </summary>
    private static readonly VexarException Failure = new("down");

    /// <summary>
    /// Holds Int64 because the tests that use it open an AssetHandle&lt;long&gt;; another result
    /// type would change the text between the angle brackets.
    /// </summary>
    private const string Prefix = "Vexar.Utilities.AsyncOpFactory::OpAsTask op<Int64> ";

    // The typed form names its request in every answer but that of a handle let go; the plain form names its check in
    // all of them, and answers success without the result, which it only checks is there.
    [Theory]
    [InlineData("succeed", "pack", "done")]
    [InlineData(
        "null",
        "::OpAsRequest op<String> 'core' finished with null result",
        "::HandleResult 'core' finished with null result"
    )]
    [InlineData(
        "fail",
        "::OpAsRequest op<String> 'core' failed during operation",
        "::HandleResult 'core' failed during operation"
    )]
    [InlineData(
        "release",
        "::HandleResult op<String> 'core' failed, invalid handle 'core (None)'",
        "::HandleResult 'core' failed, invalid handle 'core (None)'"
    )]
    public async Task AnAssetOperationAnswersItsRequestHoweverItEnds(string ending, string typed, string plain)
    {
        // Both requests watch this one handle, so a single ending has to reach two listeners.
        var handle = new AssetHandle<string>("core");
        // Success and failure both feed this one string, so a row can expect either "pack" or a
        // failure message. SetResult throws when called a second time, so it takes one answer
        // only.
        var typedAnswer = new TaskCompletionSource<string>();
        var plainAnswer = new TaskCompletionSource<string>();
        var factory = new AsyncOpFactory(showLog: false);
        factory.OpAsRequest(
            "core",
            () => handle,
            new FailableRequest<string>(typedAnswer.SetResult, f => typedAnswer.SetResult(f.Message))
        );
        factory.OpAsRequest(
            "core",
            () => handle,
            new FailableRequest(() => plainAnswer.SetResult("done"), f => plainAnswer.SetResult(f.Message))
        );

        // The handle ends only after both requests are registered, so neither could be answered
        // during its own call. The "null" row also goes through Succeed, but with no result, and
        // both forms report that as a failure.
        if (ending == "fail")
            handle.Fail(Failure);
        else if (ending == "release")
            handle.Release();
        else
            handle.Succeed(ending == "null" ? null : "pack");

        // An answer that never comes fails the test rather than holding up the run.
        Assert.EndsWith(
            typed,
            await typedAnswer.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken)
        );
        // EndsWith leaves the text before "::" unchecked; the full prefix is compared in the tests
        // below.
        Assert.EndsWith(
            plain,
            await plainAnswer.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken)
        );
    }

    [Fact]
    public async Task AnAssetOperationThatCannotStartEndsItsTaskWithTheCause()
    {
        // The delegate throws instead of returning a handle. The await must still end normally,
        // with the failure inside the result; an exception that escaped would fail the test at
        // this line.
        var result = await new AsyncOpFactory(showLog: false).OpAsTask<long>("size", () => throw Failure);

        Assert.True(result.HasExceptionOut(out var failure));
        Assert.Same(Failure, failure.InnerException);
        Assert.Equal(
            "Vexar.Utilities.AsyncOpFactory::OpAsTask op<Int64> failed to get operation handle for 'size'",
            failure.Message
        );

        VexarException? refused = null;
        // The failure is read straight after the call with no wait, so a start that fails must
        // answer the request before OpAsRequest returns.
        new AsyncOpFactory(showLog: false).OpAsRequest(
            "core",
            () => throw Failure,
            new FailableRequest(null, f => refused = f)
        );
        // The plain request has no result type, so the "op<...>" part seen in the task's message
        // is absent.
        Assert.Equal(
            "Vexar.Utilities.AsyncOpFactory::OpAsRequest failed to get operation handle for 'core'",
            refused!.Message
        );
        Assert.Same(Failure, refused.InnerException);
    }

    [Theory]
    [InlineData("succeed", "")]
    [InlineData("fail", "'size' failed during operation")]
    [InlineData("release", "'size' finished with invalid status 'None'")]
    public async Task AnAssetTaskWaitsForItsOperationAndCarriesItsOwnFailure(string ending, string expected)
    {
        var handle = new AssetHandle<long>("size");
        var task = new AsyncOpFactory(showLog: false).OpAsTask("size", () => handle);
        // Nothing has ended the handle yet, so a task that is already complete here did not wait
        // for its operation.
        Assert.False(task.IsCompleted);

        if (ending == "fail")
            handle.Fail(Failure);
        else if (ending == "release")
            handle.Release();
        else
            handle.Succeed(7);

        var result = await task;
        // An empty expected text marks the success row: it checks the value 7 and returns before
        // the failure assertions.
        if (expected == "")
        {
            Assert.True(result.HasValOut(out var size) && size == 7);
            return;
        }
        Assert.True(result.HasExceptionOut(out var failure));
        Assert.Equal(Prefix + expected, failure.Message);
        // Only Fail supplies a cause. A handle released while the task waits gives a failure whose
        // InnerException is null.
        Assert.Same(ending == "fail" ? Failure : null, failure.InnerException);
    }

    [Fact]
    public async Task AFinishedHandleThatWasLetGoFailsTheTaskWithoutWaiting()
    {
        var handle = new AssetHandle<long>("size");
        // The handle has failed and been released before the factory sees it. The message is then
        // "failed, invalid handle", not the "invalid status" text of a release during the wait,
        // and the earlier failure is still the cause.
        handle.Fail(Failure);
        handle.Release();

        var result = await new AsyncOpFactory(showLog: false).OpAsTask("size", () => handle);

        Assert.True(result.HasExceptionOut(out var failure));
        Assert.Equal(Prefix + "'size' failed, invalid handle", failure.Message);
        Assert.Same(Failure, failure.InnerException);
    }

    [Fact]
    public async Task AFinishedOperationIsAnsweredBeforeTheCallReturnsAndLogsItsStartAndSuccessOnlyIfAsked()
    {
        List<string> lines = [];
        void Note(LogEntry entry)
        {
            // Other tests log as well, side by side with this one.
            if (entry.Message.Contains("'logged'"))
                lines.Add($"{entry.Severity} {entry.Message}");
        }
        var handle = new AssetHandle<string>("pack");
        // Ending the handle before any call makes the answers synchronous, which lets the test
        // read the typed answer on the line after the request.
        handle.Succeed("pack");
        string? answer = null;

        Log.Written += Note;
        try
        {
            // The same four calls run first with logging off and must add no line, not even for
            // the start that throws.
            var quiet = new AsyncOpFactory(showLog: false);
            quiet.OpAsRequest("logged", () => handle, new FailableRequest<string>(_ => { }, null));
            quiet.OpAsRequest("logged", () => throw Failure, new FailableRequest(null, null));
            quiet.OpAsRequest("logged", () => handle, new FailableRequest(null, null));
            Assert.True((await quiet.OpAsTask("logged", () => handle)).HasVal);
            Assert.Empty(lines);

            var factory = new AsyncOpFactory(showLog: true);
            factory.OpAsRequest("logged", () => handle, new FailableRequest<string>(r => answer = r, null));
            Assert.Equal("pack", answer);
            // This start throws, so it adds its start line and no success line. That is why the
            // plain start line appears twice in a row in the expected list.
            factory.OpAsRequest("logged", () => throw Failure, new FailableRequest(null, null));
            factory.OpAsRequest("logged", () => handle, new FailableRequest(null, null));
            Assert.True((await factory.OpAsTask("logged", () => handle)).HasVal);
        }
        finally
        {
            // Runs even when an assertion throws; otherwise the static event would keep calling
            // this handler while later tests run.
            Log.Written -= Note;
        }

        // Four calls give seven lines: two for the typed request, one for the start that throws,
        // two for the plain request and two for the task. The plain request's success line still
        // shows 'pack', though its callback receives no result.
        Assert.Equal(
            [
                "Info AsyncOpFactory::OpAsRequest op<String> 'logged'",
                "Info AsyncOpFactory::OpAsRequest op<String> 'logged' completed successfully 'pack'",
                "Info AsyncOpFactory::OpAsRequest 'logged'",
                "Info AsyncOpFactory::OpAsRequest 'logged'",
                "Info AsyncOpFactory::HandleResult 'logged' completed successfully 'pack'",
                "Info AsyncOpFactory::OpAsTask op<String> 'logged'",
                "Info AsyncOpFactory::OpAsTask op<String> 'logged' completed successfully 'pack'",
            ],
            lines
        );
    }
}
