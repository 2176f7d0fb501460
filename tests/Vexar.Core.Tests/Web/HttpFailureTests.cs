using System.Net;

namespace Vexar.Core.Tests;

/// <summary>What a failed exchange reads from its reply, and the texts it gives the alert and the log.</summary>
public sealed class HttpFailureTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HttpRequestMessage _request = new(HttpMethod.Get, "http://127.0.0.1:1/thing");

    public void Dispose()
    {
        _request.Dispose();
        _host.Dispose();
    }

    private IEnumerable<string> Warnings =>
        _host.Logged.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Message);

    private static Option<HttpResponseMessage> Reply(HttpStatusCode status, string reason) =>
        new HttpResponseMessage(status) { ReasonPhrase = reason }.Some();

    // The common form, its forms with a cause or a note for the details, and the form with the server's error given;
    // the alerts read the exchange's values as fields.
    [Fact]
    public void An_exchange_failure_has_its_four_forms_and_its_values_as_fields()
    {
        Assert.Equal(
            [
                "HttpRequestMessage Option`1 Option`1",
                "HttpRequestMessage Option`1 Option`1 Exception",
                "HttpRequestMessage Option`1 Option`1 Int32 VexarApiError",
                "HttpRequestMessage Option`1 Option`1 String",
            ],
            typeof(VexarHttpException)
                .GetConstructors()
                .Select(form =>
                    string.Join(" ", form.GetParameters().Select(parameter => parameter.ParameterType.Name))
                )
                .Order(StringComparer.Ordinal)
        );
        Assert.Equal(
            [
                ("HttpRequest", true),
                ("HttpResponseO", true),
                ("BodyDebugO", true),
                ("ErrorO", true),
                ("StatusCodeO", true),
            ],
            OpenFields.Of(typeof(VexarHttpException))
        );
    }

    [Fact]
    public void No_reply_is_the_bad_connection_and_reads_nothing()
    {
        var failure = new NoResponseException(_request);

        Assert.Equal("null response", failure.Message);
        Assert.False(failure.StatusCodeO.HasVal);
        Assert.False(failure.ErrorO.HasVal);
        Assert.Equal("alert/bad_connection/message".ToEngineLocKey(), failure.TryGetLoc().Val);
        Assert.Equal("null responsehttp://127.0.0.1:1/thing\n\nhttp response: NULL", failure.GetDebugDetails());
    }

    [Fact]
    public void A_reply_without_a_body_keeps_its_status_message_and_no_status_code()
    {
        var failure = new VexarHttpException(_request, Reply(HttpStatusCode.BadGateway, "Bad Gateway"), default);

        Assert.Equal("Bad Gateway", failure.Message);
        Assert.False(failure.StatusCodeO.HasVal);
        Assert.False(failure.ErrorO.HasVal);
        Assert.Empty(Warnings);
        Assert.False(failure.TryGetLoc().HasVal);
    }

    [Fact]
    public void A_body_that_is_no_error_record_is_warned_of_and_leaves_the_status_message()
    {
        var failure = new VexarHttpException(
            _request,
            Reply(HttpStatusCode.InternalServerError, "Broke"),
            "<html>".Some()
        );

        Assert.Equal("Broke", failure.Message);
        Assert.Equal(500, failure.StatusCodeO.Val);
        Assert.False(failure.ErrorO.HasVal);
        var warning = Assert.Single(Warnings);
        Assert.StartsWith(
            "VexarHttpException::TryGetInfoFromHttpResponse failed to extract VexarApiError from responseStrO '<html>'\ne: '",
            warning
        );
        Assert.EndsWith("'", warning);

        // The warning is written under the class of the failure that was built, not the one that reads the body.
        _ = new HttpFailedResponseException(_request, Reply(HttpStatusCode.BadGateway, "Bad"), "<html>".Some());
        Assert.StartsWith("HttpFailedResponseException::TryGetInfoFromHttpResponse failed to extract", Warnings.Last());
    }

    // The record's words take the place of the status message; a record without words leaves the status to speak.
    [Theory]
    [InlineData("""{"sid":"s-1","messages":[{"field":"email","message":"Taken."}]}""", "sid: s-1\nemail\nTaken.\n")]
    [InlineData("{}", "Conflict")]
    public void A_body_that_reads_as_an_error_record_gives_the_message(string body, string message)
    {
        var failure = new VexarHttpException(_request, Reply(HttpStatusCode.Conflict, "Conflict"), body.Some());

        Assert.True(failure.ErrorO.HasVal);
        Assert.Equal(409, failure.StatusCodeO.Val);
        Assert.Equal(message, failure.Message);
        Assert.Empty(Warnings);
    }

    // "OK" would read as no failure at all: a reply with a success status that could not be read says why.
    [Fact]
    public void An_unreadable_reply_with_a_success_status_is_told_by_its_cause()
    {
        var failure = new FailedToParseHttpException<int>(
            _request,
            Reply(HttpStatusCode.OK, "OK"),
            "<html>".Some(),
            new FormatException("is not JSON")
        );
        var refused = new FailedToParseHttpException<int>(
            _request,
            Reply(HttpStatusCode.BadGateway, "Bad Gateway"),
            "<html>".Some(),
            new FormatException("is not JSON")
        );

        Assert.Equal(("is not JSON", "Bad Gateway"), (failure.Message, refused.Message));
    }

    [Fact]
    public void A_given_error_is_the_message_without_reading_the_body()
    {
        var error = new VexarApiError(
            default,
            new("c-2"),
            VexarApiErrorType.Unknown,
            null,
            [new(null, "No.")],
            default
        );

        var given = new VexarHttpException(
            _request,
            Reply(HttpStatusCode.Forbidden, "Forbidden"),
            "<html>".Some(),
            403,
            error
        );
        var empty = new VexarHttpException(
            _request,
            Reply(HttpStatusCode.Forbidden, "Forbidden"),
            default,
            403,
            default
        );

        Assert.Equal("cid: c-2\nNo.\n", given.Message);
        Assert.Equal(error, given.ErrorO.Val);
        Assert.Equal(403, given.StatusCodeO.Val);
        Assert.Equal("Forbidden", empty.Message);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void The_debug_details_name_the_address_the_status_the_error_and_the_cause()
    {
        var cause = new FormatException("bad digits");
        var failure = new FailedToParseHttpException<int>(
            _request,
            Reply(HttpStatusCode.OK, "OK"),
            """{"messages":[{"message":"Odd."}]}""".Some(),
            cause
        );
        var noted = new VexarHttpException(_request, Reply(HttpStatusCode.OK, "OK"), default, "the body");

        Assert.Equal(
            "Odd.\nhttp://127.0.0.1:1/thing\n\nhttp response (200)\n\napi error\nOdd.\n"
                + "\n\ninner exception (FormatException)\nbad digits\n\ninner stacktrace\n",
            failure.GetDebugDetails()
        );
        Assert.Same(cause, failure.InnerException);
        Assert.Equal("OKhttp://127.0.0.1:1/thing\nthe body\n\nhttp response (200)", noted.GetDebugDetails());
    }

    // The kinds that nothing raises yet still build as the common form: an empty reply is the bad connection, a
    // missing member is the cause, and plain nulls read as nothing arrived.
    [Fact]
    public void The_narrower_kinds_build_on_the_common_form()
    {
        var empty = new UnexpectedEmptyResponseException(_request, Reply(HttpStatusCode.NoContent, "No Content"));
        var missing = new MissingDataInResponseException("data", _request, null, null);
        var unread = new FailedToParseHttpException<int>(_request, null, (string?)null, new FormatException("x"));
        var refused = new HttpFailedResponseException(
            _request,
            Reply(HttpStatusCode.BadGateway, "Bad Gateway"),
            default
        );

        Assert.Equal(
            ["No Content", "null response", "null response", "Bad Gateway"],
            [empty.Message, missing.Message, unread.Message, refused.Message]
        );
        Assert.Equal("alert/bad_connection/message".ToEngineLocKey(), empty.TryGetLoc().Val);
        Assert.False(empty.StatusCodeO.HasVal || unread.HttpResponseO.HasVal || refused.TryGetLoc().HasVal);
        Assert.Equal("missing json key 'data'", missing.InnerException?.Message);
    }
}
