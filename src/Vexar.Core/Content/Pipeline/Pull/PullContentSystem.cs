/*
 * Fills the content repository with one typed repository per content type. PullAllContent either
 * skips the server or asks it for content with a since date, and both ways lead to Build, which
 * works through the types in parallel. Types for which BuildRepo returns null go on to
 * BuildFromInaugural, which parses the shipped texts. The outcome reaches the caller through the
 * request, as a summary or as an exception. SystemInit must come first, since the fields marked
 * for resolving are null until then.
 */
namespace Vexar.Core.Content;

/// <summary>Takes each type of content from the server, else from the cache, else from what was shipped.</summary>
public class PullContentSystem : IPullContent, ISystemHasInit
{
    // A kind of pull made from this one tells of itself under its own name.
    private string Name => GetType().Name;

    // What the pull tells of itself: how long a pull from the server took, and no more.
    public static bool ShowLog => false;
    public static bool ShowBuildRepoLog => false;
    public static bool ShowTimeLog => true;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IKestrumContentApi _kestrumContentApi = null!;

    [ResolveStatic]
    private readonly IContentTypes _contentTypes = null!;

    [ResolveStatic]
    private readonly IContentRepoWriteable _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocalContentCache _localContentCache = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    public virtual void PullAllContent(
        ServerTarget server,
        ContentPullProtocol protocol,
        Option<Action<WorkProgress>> onDownloadProgress,
        Action<WorkProgress> onOneResponse,
        IFailableRequest<PullContentSummary> request
    )
    {
        // OnlyFromServer is the one protocol that forbids reading the cache; under it a type that
        // the server did not send goes straight to the shipped content.
        var pull = new Pull(server, protocol != ContentPullProtocol.OnlyFromServer, onOneResponse, request);
        if (protocol == ContentPullProtocol.OnlyLocalCache)
        {
            // With no raw data the lookup by type finds nothing, so BuildRepo turns to the cache
            // for each type.
            Build(pull, new PullContentRawData());
            return;
        }
        var start = WallClock.UtcNow;
        // The copy differs in its request alone, which logs the time before it passes the answer
        // on. The clock started before the server call and stops at the final answer, so the
        // figure includes building and filing the repositories.
        var timed = pull with
        {
            Request = request.WithAnyResponsePrepend(() =>
            {
                if (ShowTimeLog)
                    Log.Info($"{Name}::PullAllContent finished took {(WallClock.UtcNow - start).TotalSeconds} seconds");
            }),
        };
        _kestrumContentApi.PullAll(
            GetSinceDate(server, protocol),
            _ => { },
            onDownloadProgress,
            onOneResponse,
            new FailableRequest<PullContentRawData>(raw => Build(timed, raw), request.Respond)
        );
    }

    public virtual void SystemInit() => Resolve.Auto(this);

    /// <summary>
    /// Runs on a worker and turns an exception into null, by which the caller knows which type
    /// failed. The repository's constructor enumerates the records inside the try, so an error
    /// raised late, while they are being read, is caught too.
    /// </summary>
    private KestrumTypedContentRepo? BuildRepoFromInaugural(IContentTypeInfo info, string text, ServerTarget server)
    {
        try
        {
            return new KestrumTypedContentRepo(
                info.ContentType,
                ById(info.ParseRecords(text, AppConsts.DefaultJsonSettings))
            );
        }
        catch (Exception e)
        {
            Log.Error(
                $"{Name}::BuildRepoFromInaugural @ {info} server: {server} failed to parse inauguralStr\n{e}\n{text}"
            );
            return null;
        }
    }

    /// <summary>
    /// Answers with the stored date of the last pull only if the protocol is TryFromServer, the
    /// server has a key for it and that date falls on the current UTC day; otherwise with the
    /// inaugural date. A pull stored at 09:00 still counts at 15:00, but one stored at 23:50 no
    /// longer counts at 00:10, twenty minutes later.
    /// </summary>
    private DateTime GetSinceDate(ServerTarget server, ContentPullProtocol protocol)
    {
        var since = AppConsts.InauguralContentDate;
        // An undefined protocol value is logged but does not stop the pull, which goes on from the
        // inaugural date.
        if (!Enum.IsDefined(protocol))
            Log.Error($"{Name}::PullAllContent could not handle {nameof(ContentPullProtocol)} '{protocol}'");
        else if (
            protocol == ContentPullProtocol.TryFromServer
            && server.TryGetLastPullKeyForServerTarget().HasValOut(out var key)
        )
            since = _devicePlayerPrefs.Get(key, since);

        var now = _deviceLocalTime.UtcNow;
        if (now.Date == since.Date)
            return since;
        Log.Info(
            $"{Name}::PullAllContent last pull was on a diff day, reverting to hastings, newPullUtc: {now}, lastPullUtc: {since}"
        );
        return AppConsts.InauguralContentDate;
    }

    /// <summary>
    /// The parallel step just returns its repository. The shared content repository is changed in
    /// the closing callback, once the results for all types are in.
    /// </summary>
    private void Build(Pull pull, PullContentRawData raw) =>
        _coroutineMount.GetParallel(
            $"{Name}::PullAllNewContent_HandleRawData",
            _contentTypes.AllInfo,
            info => (Info: info, Repo: BuildRepo(info, pull, raw)),
            (_, progress) => pull.OnProgress?.Invoke(progress),
            pairs =>
            {
                // Every type counts, whichever source it came from.
                var count = 0;
                // Types without a repository are set aside while the others are filed at once, so
                // those stay filed even if the shipped content fails later.
                var missing = new List<IContentTypeInfo>();
                foreach (var (info, repo) in pairs)
                {
                    count++;
                    if (repo is null)
                        missing.Add(info);
                    else
                        _contentRepo.AddOrReplaceRepository(info.ContentType, repo);
                }
                // The count covers the missing types as well and is handed on for the final
                // summary. With 40 types of which 3 are missing, 37 are filed here and the summary
                // still says 40.
                if (missing.Count > 0)
                    BuildFromInaugural(pull, [.. missing], count);
                else
                    pull.Request.Respond(new PullContentSummary(count));
            }
        );

    /// <summary>
    /// Tries the sent records first, then the cache if the pull may use it. Null is no failure
    /// here: it sends the type on to the shipped content.
    /// </summary>
    private KestrumTypedContentRepo? BuildRepo(IContentTypeInfo info, Pull pull, PullContentRawData raw)
    {
        var key = new CachedContentKey(info, pull.Server);
        if (raw.Data.TryGetValue(info.ContentType, out var sent))
        {
            // An entry without records ends the search for this type: the cache is neither read
            // nor overwritten, and the shipped content is used.
            if (!sent.HasContent)
                return null;
            var repo = new KestrumTypedContentRepo(info.ContentType, ById(sent.ContentModels));
            // Writing to the cache does not depend on MayUseCache, which governs reading alone.
            // The cache is given all the sent records, whereas the repository keeps the first of
            // any that share a number.
            _localContentCache.PushContent(key, [.. sent.ContentModels], WallClock.UtcNow);
            return repo;
        }
        if (!pull.MayUseCache)
            return null;
        if (_localContentCache.PullContent(key).HasValOut(out var cached))
            return new KestrumTypedContentRepo(info.ContentType, ById(cached));
        Log.Error($"{Name}::BuildRepoFromLocalCache cachePull @ \"{key}\" is none");
        return null;
    }

    // Each record under its own identifier; what the cache holds that is no record is skipped.
    private static IEnumerable<(int Key, object Value)> ById(IEnumerable<object> records) =>
        records.OfType<IContentModel>().Select(record => (record.GetIdVal(), (object)record));

    /// <summary>
    /// Gathers the texts of all missing types before any is parsed, so one missing asset fails the
    /// pull before the workers start. What Build has filed by then stays in place.
    /// </summary>
    private void BuildFromInaugural(Pull pull, IContentTypeInfo[] types, int count)
    {
        pull.OnProgress?.Invoke(WorkProgress.JustStarted(types.Length));
        // The texts are taken from their assets here, on the main thread; the workers are handed plain text.
        var shipped = new List<(IContentTypeInfo Info, string Text)>();
        foreach (var info in types)
        {
            if (
                !_appResourceRepo
                    .Data.InauguralContentManifest.TryGetInaugural(info.ClientLocation)
                    .HasValOut(out var asset)
            )
            {
                pull.Request.Respond(new VexarException($"failed to get inaugural content for \"{info.Label}\""));
                return;
            }
            shipped.Add((info, asset.Text));
        }
        _coroutineMount.GetParallel(
            $"{Name}::PullAllNewContent_HandleRawData inaugural",
            shipped,
            type => (type.Info, Repo: BuildRepoFromInaugural(type.Info, type.Text, pull.Server)),
            (_, progress) => pull.OnProgress?.Invoke(progress),
            built =>
            {
                // Filed in turn up to the first that could not be built; that one ends the pull.
                foreach (var (info, repo) in built)
                {
                    // If the third of five types could not be built, the first two stay filed, the
                    // last two are not, and the request gets the exception in place of a summary.
                    if (repo is null)
                    {
                        pull.Request.Respond(
                            new VexarException($"failed to build inaugural repo for \"{info.Label}\"")
                        );
                        return;
                    }
                    _contentRepo.AddOrReplaceRepository(info.ContentType, repo);
                }
                pull.Request.Respond(new PullContentSummary(count));
            }
        );
    }

    /// <summary>
    /// The state of one pull, handed from callback to callback instead of being kept in fields, so
    /// that overlapping pulls do not mix up their requests or progress callbacks.
    /// </summary>
    private sealed record Pull(
        ServerTarget Server,
        bool MayUseCache,
        Action<WorkProgress> OnProgress,
        IFailableRequest<PullContentSummary> Request
    );
}
