namespace Vexar.Core.Flows;

public sealed partial class IntroContentSyncFlow
{
    private ContentFetchedAhead? _fetched;

    /// <summary>
    /// Fetches the server's content beside a saved login sent ahead, while the resources load, with the token that the
    /// login sent. The reply is parsed on workers as soon as it comes, and the types that the cache already holds as they
    /// came are found; then it waits for the first pull to this server with that token, which takes it for its own.
    /// Nothing is stored before then, as the content is not yet loaded.
    /// </summary>
    internal void FetchAhead()
    {
        if (HasM || _isPulling || _fetched is not null || !_serverConnection.AccessTokenO.HasValOut(out var token))
            return;
        var server = _serverConnection.ServerTarget;
        var sinceUtc = server.TryGetLastPullKeyForServerTarget().HasValOut(out var key)
            ? _devicePlayerPrefs.Get(key, AppConsts.InauguralContentDate)
            : AppConsts.InauguralContentDate;
        var fetched = _fetched = new(server, token, WallClock.UtcNow);
        if (fetched.SentUtc.Date != sinceUtc.Date)
            sinceUtc = AppConsts.InauguralContentDate;
        _contentApi.PullAllEarly(
            sinceUtc,
            new FailableRequest<PullContentRawData>(
                reply =>
                    _coroutineMount.GetParallel(
                        $"{Owner}::FetchAhead::FindCached",
                        reply.Data.Values,
                        pulled => IsCached(pulled, server) ? pulled.ContentType : null,
                        cached => fetched.Answer(reply, [.. cached.OfType<Type>()])
                    ),
                fetched.Fail
            )
        );
    }

    // Pushed again, the records would leave their files as they are. Records that share an identifier are one in the
    // repository, whose file then differs from theirs.
    private bool IsCached(IPullContentRawDataForType pulled, ServerTarget server)
    {
        if (!pulled.HasContent)
            return false;
        IContentModel[] records = [.. pulled.ContentModels];
        return records.DistinctBy(record => record.GetIdVal()).Count() == records.Length
            && _localContentCache.Holds(new(pulled.ContentType, server), records);
    }

    // What was fetched ahead is for one pull only; one that failed before it was asked for is fetched again.
    private ContentFetchedAhead? TakeFetched(ServerTarget server)
    {
        var fetched = IsFetchedFor(server) ? _fetched : null;
        _fetched = null;
        return fetched;
    }

    private bool IsFetchedFor(ServerTarget server) =>
        _fetched is { HasFailed: false } fetched
        && fetched.Server == server
        && _serverConnection.AccessTokenO.HasValOut(out var token)
        && token == fetched.Token;

    /// <summary>
    /// A reply fetched ahead, with the types whose cache holds it already, kept until a pull asks for it and handed over
    /// in a frame after that.
    /// </summary>
    private sealed class ContentFetchedAhead(ServerTarget server, AccessToken token, DateTime sentUtc)
    {
        private (PullContentRawData Reply, HashSet<Type> Cached)? _answer;
        private Action<PullContentRawData, HashSet<Type>>? _onAnswer;
        private Action<VexarException>? _onFailure;

        public ServerTarget Server => server;
        public AccessToken Token => token;
        public DateTime SentUtc => sentUtc;
        public bool HasFailed { get; private set; }

        public void HandTo(Action<PullContentRawData, HashSet<Type>> onAnswer, Action<VexarException> onFailure)
        {
            (_onAnswer, _onFailure) = (onAnswer, onFailure);
            if (_answer is { } answer)
                MainThread.Post(() => onAnswer(answer.Reply, answer.Cached));
        }

        public void Answer(PullContentRawData reply, HashSet<Type> cached)
        {
            if (_onAnswer is { } onAnswer)
                onAnswer(reply, cached);
            else
                _answer = (reply, cached);
        }

        public void Fail(VexarException failure)
        {
            HasFailed = true;
            _onFailure?.Invoke(failure);
        }
    }
}
