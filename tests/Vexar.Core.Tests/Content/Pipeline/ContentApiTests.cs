/*
 * Runs the content service's pulls, of all types and of one, against a fake server. The
 * constructor starts the type list, both services and the server's parts together. A test then
 * sets what the server answers, starts a pull and waits on the host for a task which the request's
 * callbacks complete. What was asked is read from the server, and what was logged from the host.
 * xUnit makes a new instance for each test, so replies and logs do not carry over.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class ContentApiTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentTypesSystem _types = new();
    private readonly KestrumContentApiService _api = new();
    private readonly MirrorContentApi _mirror = new();
    private readonly FakeContentServer _server = new();

    /// <summary>
    /// The plain service and its subclass start in one set with the fake server's Http and Uris, so
    /// a pull through either is answered by the same server.
    /// </summary>
    public ContentApiTests() => SystemSet.Start(_types, _api, _mirror, _server.Http, _server.Uris);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pull_of_all_types_counts_the_reply_tells_each_type_parsed_and_skips_what_it_cannot_read()
    {
        // Four members, four outcomes: an empty array, a name with no content type, text where an
        // array of records belongs, and a null.
        _server.Reply = new(
            JToken.Parse("""{"charm": [], "not_yet_invented": [1], "ingredient": "nonsense", "equipment": null}""")
        );
        var (summaries, parsed) = (new List<int>(), new List<WorkProgress>());
        // Turns the two callbacks of a request into a task: success sets its result and failure
        // its exception, which Await then throws in the test.
        var pulled = new TaskCompletionSource<PullContentRawData>();

        _api.PullAll(
            new DateTime(1066, 10, 14),
            summary => summaries.Add(summary.ContentTypeCount),
            Option<Action<WorkProgress>>.None,
            parsed.Add,
            new FailableRequest<PullContentRawData>(pulled.SetResult, pulled.SetException)
        );
        var raw = _host.Await(pulled.Task);

        // The date has no time and no kind, yet it is sent as midnight with a "Z", its hours not
        // shifted.
        Assert.Equal("/content/all?last_pulled_date=1066-10-14T00:00:00Z", _server.Query);
        Assert.Equal([4], summaries);
        // Progress is told for the unknown and the unreadable member too. Were they left out, the
        // count would stop at 2 of 4 and never reach its total.
        Assert.Equal(4, parsed.Count);
        // An empty array and a null both read as a type with no records.
        Assert.Equal([typeof(Charm), typeof(Equipment)], raw.Data.Keys.OrderBy(type => type.Name));
        Assert.All(raw.Data.Values, records => Assert.False(records.HasContent));
        Assert.Equal(
            "KestrumContentApiService::ParseNewContentProp failed to find content info for jProp 'not_yet_invented'",
            Assert.Single(_host.Logged, entry => entry.Severity == LogSeverity.Warning).Message
        );
        // Only the start and the end of the message are checked, which leaves the type's printed
        // name between them free to change.
        Assert.StartsWith(
            "KestrumContentApiService::ParseNewContentProp failed to parse jProp 'ingredient' as '",
            Assert.Single(_host.Errors).Message
        );
        Assert.EndsWith("'\nnonsense", Assert.Single(_host.Errors).Message);
        // The line is the member's name, its type and its text; the reader's own complaint is not added.
        Assert.Null(Assert.Single(_host.Errors).Exception);
    }

    // The loading bar hears how the download moves on after the call, not where it stood; each parsed type counts up.
    [Fact]
    public void A_pull_of_all_types_passes_on_later_download_changes_and_counts_the_types_as_they_are_parsed()
    {
        _server.Reply = new(JToken.Parse("""{"charm": [], "ingredient": []}"""));
        _server.Token.Progress.Set(new(5, 10));
        var (downloaded, parsed) = (new List<WorkProgress>(), new List<WorkProgress>());
        var pulled = new TaskCompletionSource<PullContentRawData>();

        _api.PullAll(
            default,
            _ => { },
            new Option<Action<WorkProgress>>(downloaded.Add),
            parsed.Add,
            new FailableRequest<PullContentRawData>(pulled.SetResult, pulled.SetException)
        );
        // Set after PullAll returns and before the wait, so the change is heard only if PullAll
        // has subscribed by the time it returns.
        _server.Token.Progress.Set(new(10, 10));
        _host.Await(pulled.Task);

        Assert.Equal([new WorkProgress(10, 10)], downloaded);
        // The count goes up after a type is dealt with, so two types give 1 of 2 and then 2 of 2,
        // with no opening 0 of 2.
        Assert.Equal([new WorkProgress(1, 2), new WorkProgress(2, 2)], parsed);
    }

    [Fact]
    public void A_kind_of_the_service_names_itself_in_what_it_logs()
    {
        // An unknown type is enough to make the service log one warning, whose prefix is the name
        // of the running class, not of the base class that holds the method.
        _server.Reply = new(JToken.Parse("""{"not_yet_invented": []}"""));
        var pulled = new TaskCompletionSource<PullContentRawData>();

        _mirror.PullAll(
            default,
            _ => { },
            Option<Action<WorkProgress>>.None,
            _ => { },
            new FailableRequest<PullContentRawData>(pulled.SetResult, pulled.SetException)
        );
        _host.Await(pulled.Task);

        Assert.StartsWith("MirrorContentApi::ParseNewContentProp ", Assert.Single(_host.Logged).Message);
    }

    [Fact]
    public void A_failed_pull_of_all_types_tells_nothing_of_its_parse_and_carries_the_failure()
    {
        var failure = new VexarException("down");
        _server.Reply = new(failure);
        // Both the summary and the parse callback set this one flag, so a call to either fails the
        // test.
        var called = false;
        var pulled = new TaskCompletionSource<PullContentRawData>();

        _api.PullAll(
            default,
            _ => called = true,
            Option<Action<WorkProgress>>.None,
            _ => called = true,
            new FailableRequest<PullContentRawData>(pulled.SetResult, pulled.SetException)
        );

        var thrown = Assert.IsType<FailedToParseHttpException<PullContentRawData>>(
            Assert.ThrowsAny<Exception>(() => _host.Await(pulled.Task))
        );
        Assert.Same(failure, thrown.InnerException);
        Assert.False(called);

        // A reply whose data is no object of types is refused the same way.
        _server.Reply = new(JToken.Parse("[1]"));
        // A second source is needed because the first is already completed, and setting it again
        // would throw.
        var listed = new TaskCompletionSource<PullContentRawData>();
        _api.PullAll(
            default,
            _ => called = true,
            Option<Action<WorkProgress>>.None,
            _ => called = true,
            new FailableRequest<PullContentRawData>(listed.SetResult, listed.SetException)
        );

        thrown = Assert.IsType<FailedToParseHttpException<PullContentRawData>>(
            Assert.ThrowsAny<Exception>(() => _host.Await(listed.Task))
        );
        // The data is cast to a JSON object, which an array is not; the cast's exception becomes
        // the inner one.
        Assert.IsType<InvalidCastException>(thrown.InnerException);
        Assert.False(called);
    }

    // The records are read by the reply handler as the type's own array, so its failure is the one carried.
    [Fact]
    public void A_pull_of_one_type_asks_by_its_cloud_location_and_answers_its_records_or_the_failure()
    {
        var info = _types.TryGetInfo(typeof(Charm)).Val;
        // With a real handler in place, the server's raw response and text in Sent go through
        // actual parsing, where Reply hands over data already parsed.
        _server.Handler = new VexarApiResponseHandler(new VexarApiParser(), new VexarApiMetaLogger());
        _server.Sent = Envelope("""[{"id": {"value": 3, "type": "charm"}, "admin_console_display_name": "a"}]""");

        var records = Pull(info).Val;

        Assert.Equal($"/content/{info.CloudLocation}?last_pulled_date=2025-06-02T08:00:00Z", _server.Query);
        // The key 3 comes from the record's id value, which shows that the raw text was split by
        // record.
        Assert.Equal((typeof(Charm), 3), (records.ContentType, Assert.Single(records.SplitContentIntoRawTuples()).Key));

        // An object stands where the display name's text belongs, so reading the array of charms
        // fails.
        _server.Sent = Envelope("""[{"id": {"value": 3, "type": "charm"}, "admin_console_display_name": {}}]""");
        Assert.IsType<FailedToParseHttpException<VexarApiResponse<Charm[]>>>(Failure().InnerException);

        // The default pair holds neither a response nor a text, which the handler reports as no
        // response at all.
        _server.Sent = default;
        Assert.IsType<NoResponseException>(Failure().InnerException);

        // Any failure of a single pull arrives in the same outer exception, typed by object; the
        // cause is told by the inner one.
        FailedToParseHttpException<object> Failure() =>
            Assert.IsType<FailedToParseHttpException<object>>(Assert.ThrowsAny<Exception>(() => Pull(info)));
    }

    /// <summary>
    /// Three dollar signs make three braces mark the inserted data, so the two braces that close
    /// the JSON stay plain text. Data "[]" gives {"data": [], "_meta": {}}.
    /// </summary>
    private static (Option<HttpResponseMessage>, Option<string>) Envelope(string data) =>
        (
            new HttpResponseMessage(System.Net.HttpStatusCode.OK).Some(),
            $$$"""{"data": {{{data}}}, "_meta": {}}""".Some()
        );

    /// <summary>
    /// Returns the pulled records or throws the pull's failure. Its fixed date is the one the
    /// expected query spells out, so the two must change together.
    /// </summary>
    private Option<IPullContentRawDataForType> Pull(IContentTypeInfo info)
    {
        var pulled = new TaskCompletionSource<Option<IPullContentRawDataForType>>();
        _api.PullType(
            info,
            new DateTime(2025, 6, 2, 8, 0, 0),
            new FailableRequest<Option<IPullContentRawDataForType>>(pulled.SetResult, pulled.SetException)
        );
        return _host.Await(pulled.Task);
    }
}

/// <summary>A kind of the content service, as a test build or a mirror of the server would make one.</summary>
public class MirrorContentApi : KestrumContentApiService;
