namespace Vexar.Core.Tests;

/// <summary>The content sync begun beside a saved login, before the login has answered.</summary>
public sealed class ContentSyncAheadTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<IFailableRequest<PullContentRawData>> _pulls = [];
    private readonly List<IFailableRequest<PullContentRawData>> _fetches = [];
    private readonly HashSet<Type> _cached = [];
    private readonly List<string> _written = [];
    private Option<AccessToken> _token = new AccessToken("saved").Some();
    private readonly List<string> _calls = [];
    private readonly List<string> _finishing = [];
    private ServerTarget _server = ServerTarget.Production;
    private DateTime _lastPull = AppConsts.InauguralContentDate;
    private readonly List<DateTime> _since = [];
    private IntroContentSyncFlow _flow = null!;

    public void Dispose() => _host.Dispose();

    private void Start()
    {
        var work = new Bindable<WorkProgress>();
        SystemSet.Start(
            Stub.Of<IServerConnection>(("ServerTarget", () => _server), ("AccessTokenO", () => _token)),
            Stub.Of<IKestrumContentApi>(
                (
                    nameof(IKestrumContentApi.PullAll),
                    (DateTime since, object _, object _, object _, IFailableRequest<PullContentRawData> request) =>
                    {
                        _since.Add(since);
                        _pulls.Add(request);
                    }
                ),
                (
                    nameof(IKestrumContentApi.PullAllEarly),
                    (DateTime _, IFailableRequest<PullContentRawData> request) => _fetches.Add(request)
                )
            ),
            Stub.Of<ILocalContentCache>(
                ("Holds", (CachedContentKey key) => _cached.Contains(key.ContentType)),
                ("PushContent", (CachedContentKey key) => _written.Add(key.ContentType.Name))
            ),
            Stub.Of<IContentRepoWriteable>(
                ("AppendToRepository", () => { }),
                ("GetAll", (Type type) => (IEnumerable<IContentModel>)[Record(type)])
            ),
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            Stub.Of<IDevicePlayerPrefs>(("Get", () => _lastPull), ("Set", () => { })),
            Stub.Of<IContentTypes>(("ContentTypeCount", 1)),
            Stub.Of<IUserPresence>(("LocalCharacterO", Option<ICharacter>.None)),
            Stub.Of<ILocRepo>(("ActiveLanguage", Option<LanguageLocalizationSet>.None)),
            Stub.Of<IPawnFactory>(
                (
                    "InitializeRulesProcessor",
                    () =>
                    {
                        _finishing.Add("rules");
                        return (PawnRulesProcessor)null!;
                    }
                )
            ),
            Stub.Of<IPinFactory>(("InitializeRuleMap", () => _finishing.Add("pin rules"))),
            Stub.Of<IDeliveryFactory>(("InitializeRuleMap", () => _finishing.Add("delivery rules"))),
            Stub.Of<IAppPoolPreloader>(
                (
                    "Prepare",
                    (Request request) =>
                    {
                        _finishing.Add("pools");
                        request.Respond();
                    }
                )
            ),
            Stub.Of<ISharedWallpaperUi>(("End", () => { })),
            Stub.Of<ISharedLoadingUi>(
                ("WorkProgress", work),
                ("SetWork", (WorkProgress progress) => work.Set(progress)),
                ("SetMessage", () => { }),
                ("AddWork", () => { }),
                ("CompleteWork", () => { }),
                ("Complete1Work", () => { })
            ),
            Stub.Of<IAlertUi>(
                (
                    "Do",
                    (VexarException failure, Action? onDismiss) =>
                    {
                        _calls.Add($"alert {failure.Message}");
                        onDismiss?.Invoke();
                    }
                )
            )
        );
        _flow = new SceneObject("sync").Add<IntroContentSyncFlow>();
        _host.Step();
    }

    private void Set() =>
        _flow.Set(new(false, () => _calls.Add("synced"), failure => _calls.Add($"failed {failure.Message}")));

    private void Answer(int pull, string? failure = null)
    {
        if (failure is null)
            _pulls[pull].Respond(new PullContentRawData());
        else
            _pulls[pull].Respond(new VexarException(failure));
        _host.Step();
        _host.Step();
    }

    // Only a pull made earlier on the same day of universal time is followed by one of the changes since; the first of
    // a day, and one on the same day of another month, asks for all the content.
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(-31, false)]
    public void OnlyAPullEarlierTheSameDayAsksForTheChangesSinceIt(int daysBefore, bool asksForChanges)
    {
        var today = WallClock.UtcNow.Date;
        _lastPull = daysBefore == -31 ? today.AddMonths(-1) : today.AddDays(daysBefore);
        Start();
        Set();

        Assert.Equal(asksForChanges ? _lastPull : AppConsts.InauguralContentDate, Assert.Single(_since));
    }

    // The login answers before, or after, the pull begun beside it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLoginTakesOverThePullBegunAhead(bool isPulledFirst)
    {
        Start();
        _flow.PullAhead();
        if (isPulledFirst)
            Answer(0);
        Set();
        if (!isPulledFirst)
            Answer(0);
        _host.Step();

        Assert.Single(_pulls);
        Assert.Equal("synced", Assert.Single(_calls.Distinct()));
    }

    [Fact]
    public void APullAheadThatFailsIsForgottenAndTheLoginPullsAgain()
    {
        Start();
        _flow.PullAhead();
        Answer(0, "down");
        Assert.Empty(_calls);

        Set();
        Answer(1, "still down");
        Assert.Equal(["alert still down", "failed still down"], _calls);
    }

    [Fact]
    public void AFailureAfterTheLoginTookThePullOverIsTheLoginsOwn()
    {
        Start();
        _flow.PullAhead();
        Set();
        Answer(0, "down");
        Assert.Single(_pulls);
        Assert.Equal(["alert down", "failed down"], _calls);
    }

    // A server chosen on the login screen meanwhile is pulled from afresh; the older pull cannot finish the newer.
    [Fact]
    public void APullAheadFromAnotherServerIsNotTheLoginsOwn()
    {
        Start();
        _flow.PullAhead();
        _server = ServerTarget.Staging;
        Set();
        Assert.Equal(2, _pulls.Count);

        Answer(0);
        Assert.Empty(_calls);
        Answer(1);
        Assert.Equal("synced", Assert.Single(_calls.Distinct()));
    }

    private static IContentModel Record(Type type) =>
        type == typeof(LevelTable) ? new LevelTable { KestrumName = "levels" } : new TutorialManifest();

    private static PullContentRawData Content(params Type[] types)
    {
        var reply = new PullContentRawData();
        foreach (var type in types)
            reply.Data[type] = new PullContentRawDataForType(type, [Record(type)]);
        return reply;
    }

    // The content fetched beside the saved login, as the resources load, is the login's pull, stored once the login's
    // sync begins; a type that the cache holds as it came is not written again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheContentFetchedAheadIsTheLoginsPullAndWhatTheCacheHoldsIsNotWrittenAgain(bool isFetchedFirst)
    {
        Start();
        _cached.Add(typeof(LevelTable));
        _flow.FetchAhead();
        if (isFetchedFirst)
            _fetches[0].Respond(Content(typeof(LevelTable), typeof(TutorialManifest)));
        _host.Step();
        _flow.PullAhead();
        _host.Step();
        _host.Step();
        // Stored only once the login's own sync begins, away from the frame that its answer fills.
        Assert.Empty(_written);
        Set();
        if (!isFetchedFirst)
            _fetches[0].Respond(Content(typeof(LevelTable), typeof(TutorialManifest)));
        for (var frame = 0; frame < 6; frame++)
            _host.Step();

        Assert.Single(_fetches);
        Assert.Empty(_pulls);
        Assert.Equal([nameof(TutorialManifest)], _written);
        Assert.Equal("synced", Assert.Single(_calls.Distinct()));
    }

    // A fetch that failed before it was asked for, or that a token other than the login's sent, is not the login's:
    // it pulls again, and the failure is told to no one.
    [Theory]
    [InlineData("failed", null)]
    [InlineData("another token", "typed")]
    [InlineData("no token", "")]
    public void AFetchThatFailedOrCarriedAnotherTokenIsNotTheLoginsPull(string why, string? token)
    {
        Start();
        _flow.FetchAhead();
        if (token is null)
            _fetches[0].Respond(new VexarException("down"));
        else
            _fetches[0].Respond(Content(typeof(LevelTable)));
        _token =
            token is null ? _token
            : token is "" ? default
            : new AccessToken(token).Some();
        _host.Step();
        Set();

        Assert.True(_pulls.Count == 1, why);
        Answer(0);
        Assert.Empty(_written);
        Assert.Equal("synced", Assert.Single(_calls.Distinct()));
    }

    [Fact]
    public void NothingIsFetchedAheadWithoutASavedLoginsToken()
    {
        _token = default;
        Start();
        _flow.FetchAhead();
        Assert.Empty(_fetches);
    }

    // What follows a pull goes on over frames, each step in a frame of its own in a stepped run, and the content counts
    // as pulled only once the last is done.
    [Fact]
    public void WhatFollowsAPullGoesOnOverFramesAndTheSyncEndsAfterTheLast()
    {
        Start();
        FrameBudget.Steps = 1;
        Set();
        _pulls[0].Respond(new PullContentRawData());
        Assert.Equal(["rules", "pin rules", "delivery rules"], _finishing);
        Assert.False(_flow.IsContentPulled);

        _host.Step();
        Assert.Equal(["rules", "pin rules", "delivery rules", "pools"], _finishing);
        Assert.True(_flow.IsContentPulled);
        _host.Step();
        Assert.Equal("synced", Assert.Single(_calls.Distinct()));
    }
}
