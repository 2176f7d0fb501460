/*
 * Requests content changed since a given time and turns the reply into typed records. PullAll
 * sends one request, parses the JSON in a task, then parses each member in parallel and responds
 * once with everything that succeeded. PullType asks for one type and parses it within its reply
 * handler, through a generic method closed at run time. In PullAll a bad member is logged and
 * dropped, and only an unreadable reply fails the request; in PullType any parse failure does.
 * SystemInit has to run before either, as it resolves the services.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Fetches content and parses it off the main thread. A type that cannot be read costs only itself.</summary>
public class KestrumContentApiService : IKestrumContentApi, ISystemHasInit
{
    [ResolveStatic]
    private readonly IHttp _http = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    [ResolveStatic]
    private readonly IContentTypes _contentTypes = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    // Tasks and log lines carry the name of the service that runs, which may be a kind of this one.
    private string Name => GetType().Name;

    public virtual void PullAll(
        DateTime lastPullTime,
        Action<ServerNewContentPullResponseSummary> onResponseFirstReceived,
        Option<Action<WorkProgress>> onDownloadProgress,
        Action<WorkProgress> onContentTypeParsed,
        IFailableRequest<PullContentRawData> request
    )
    {
        var token = _http.SendWithToken(
            HttpMethod.Get,
            UriOf("all", lastPullTime),
            default,
            Reading(onResponseFirstReceived, onContentTypeParsed),
            request
        );
        if (onDownloadProgress.HasValOut(out var onDownload))
            token.Progress.Bind(onDownload, BindProtocol.CallOnChange);
    }

    // The reply is parsed on workers: its JSON whole, and then each type on its own.
    private HandleDelegate<PullContentRawData> Reading(
        Action<ServerNewContentPullResponseSummary> onResponseFirstReceived,
        Action<WorkProgress> onContentTypeParsed
    )
    {
        // The handler's signature has no room for the two progress callbacks, so they are captured
        // in this closure.
        return OnReply;

        void OnReply(
            HttpRequestMessage sent,
            Option<HttpResponseMessage> response,
            Option<string> body,
            IFailableRequest<PullContentRawData> request
        ) =>
            _coroutineMount.GetTask(
                $"{Name}::PullAll::ParseJson",
                () => _http.VexarApiHandler.HandleResponse<JToken>(sent, response, body).TryCastVal<JToken, JObject>(),
                result =>
                {
                    // JSON that is valid but not an object, such as an array, also takes the
                    // failure path, because of the cast to JObject.
                    if (result.HasValOut(out var reply, out var failure))
                        ParseContent(reply, request);
                    else
                        request.Respond(
                            new FailedToParseHttpException<PullContentRawData>(sent, response, body, failure)
                        );
                }
            );

        void ParseContent(JObject reply, IFailableRequest<PullContentRawData> request)
        {
            // This counts the reply's members before any is parsed, including those dropped later.
            // With 12 members and one unknown label it reports 12, while the final data holds at
            // most 11.
            onResponseFirstReceived(new(reply.Count));
            _coroutineMount.GetParallel(
                $"{Name}::PullAll::ParseContent",
                reply.Properties(),
                ParseNewContentProp,
                (_, progress) => onContentTypeParsed(progress),
                parsed =>
                {
                    var raw = new PullContentRawData();
                    // OfType skips the nulls that ParseNewContentProp returns for dropped members.
                    // The data is keyed by content type, so if two members resolve to the same
                    // type, the later one stays.
                    foreach (var records in parsed.OfType<IPullContentRawDataForType>())
                        raw.Data[records.ContentType] = records;
                    // The request succeeds even if members were dropped; the caller sees that only
                    // by the absent types.
                    request.Respond(raw);
                }
            );
        }
    }

    public virtual void PullType(
        IContentTypeInfo info,
        DateTime lastPullTime,
        IFailableRequest<Option<IPullContentRawDataForType>> request
    )
    {
        _http.Send(HttpMethod.Get, UriOf(info.CloudLocation, lastPullTime), OnReply, request);

        void OnReply(
            HttpRequestMessage sent,
            Option<HttpResponseMessage> response,
            Option<string> body,
            IFailableRequest<Option<IPullContentRawDataForType>> _
        )
        {
            if (Records(info, sent, response, body).HasValOut(out var records, out var failure))
                request.Respond(
                    new Option<IPullContentRawDataForType>(new PullContentRawDataForType(info.ContentType, records))
                );
            else
                request.Respond(new FailedToParseHttpException<object>(sent, response, body, failure));
        }
    }

    /// <summary>
    /// An override has to call this or resolve the fields itself, since they are null until then.
    /// </summary>
    public virtual void SystemInit() => Resolve.Auto(this);

    /// <summary>
    /// Catches everything and returns the exception as a value, so one type's bad records do not
    /// disturb the parsing of the others. The token is written back to text because ParseRecords
    /// takes a string.
    /// </summary>
    private static ValOrE<IPullContentRawDataForType> Parse(IContentTypeInfo info, JToken records)
    {
        try
        {
            return new(
                new PullContentRawDataForType(
                    info.ContentType,
                    info.ParseRecords(records.ToString(Formatting.None), AppConsts.DefaultJsonSettings)
                )
            );
        }
        catch (Exception e)
        {
            return new(e);
        }
    }

    // The reply's data is read by the handler as the type's own array, as it reads any typed reply.
    private ValOrE<IContentModel[]> Records(
        IContentTypeInfo info,
        HttpRequestMessage sent,
        Option<HttpResponseMessage> response,
        Option<string> body
    ) =>
        (ValOrE<IContentModel[]>)
            RecordsAs.MakeGenericMethod(info.ContentArrayType).Invoke(this, [sent, response, body])!;

    /// <summary>
    /// The array type is known only at run time, so RecordsOf is found by name and closed over it.
    /// The flags match a private instance method: making it public or static would leave this null,
    /// and a second overload would make the lookup ambiguous. The class is named outright because
    /// reflection on a derived type does not return private methods of its base.
    /// </summary>
    private static readonly MethodInfo RecordsAs = typeof(KestrumContentApiService).GetMethod(
        nameof(RecordsOf),
        BindingFlags.NonPublic | BindingFlags.Instance
    )!;

    /// <summary>
    /// TArray has to be an array of a reference type that implements IContentModel. The cast
    /// through object relies on array covariance, which does not hold for arrays of structs.
    /// </summary>
    private ValOrE<IContentModel[]> RecordsOf<TArray>(
        HttpRequestMessage sent,
        Option<HttpResponseMessage> response,
        Option<string> body
    )
    {
        if (
            !_http
                .VexarApiHandler.HandleResponse<TArray>(sent, response, body)
                .HasValOut(out var records, out var failure)
        )
            return new(exception: failure);
        return new(value: (IContentModel[])(object)records!);
    }

    private Uri UriOf(string location, DateTime since) =>
        _uriDirectory.VexarContent.GetUri(
            $"{ContentApi.Content}/{location}",
            [$"last_pulled_date={since.ToString(AppConsts.ApiDateTimeFormat)}"]
        );

    /// <summary>
    /// Runs once for each member of the reply, in parallel with the others, and so touches no
    /// shared state of this class beyond reading its services. An unknown label is only a warning
    /// and a failed parse is an error, but both just leave the type out.
    /// </summary>
    private IPullContentRawDataForType? ParseNewContentProp(JProperty member)
    {
        if (!_contentTypes.TryGetInfoFromLabel(member.Name).HasValOut(out var info))
        {
            Log.Warning($"{Name}::ParseNewContentProp failed to find content info for jProp '{member.Name}'");
            return null;
        }
        if (!Parse(info, member.Value).HasValOut(out var records, out _))
            Log.Error($"{Name}::ParseNewContentProp failed to parse jProp '{member.Name}' as '{info}'\n{member.Value}");
        return records;
    }
}
