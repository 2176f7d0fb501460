namespace Vexar.Core.Tests;

/// <summary>The content sync begun beside a saved login, before the login has answered.</summary>
public sealed class ContentSyncAheadTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<IFailableRequest<PullContentRawData>> _pulls = [];
    private readonly List<string> _calls = [];
    private readonly List<string> _finishing = [];
    private ServerTarget _server = ServerTarget.Production;
    private IntroContentSyncFlow _flow = null!;

    public void Dispose() => _host.Dispose();

    private void Start()
    {
        var work = new Bindable<WorkProgress>();
        SystemSet.Start(
            Stub.Of<IServerConnection>(("ServerTarget", () => _server)),
            Stub.Of<IKestrumContentApi>(
                (
                    nameof(IKestrumContentApi.PullAll),
                    (DateTime _, object _, object _, object _, IFailableRequest<PullContentRawData> request) =>
                        _pulls.Add(request)
                )
            ),
            Stub.Of<IDevicePlayerPrefs>(("Get", () => AppConsts.InauguralContentDate)),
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

    // What follows a pull goes on over frames, each step in a frame of its own in a stepped run, and the content counts
    // as pulled only once the last is done.
    [Fact]
    public void WhatFollowsAPullGoesOnOverFramesAndTheSyncEndsAfterTheLast()
    {
        Start();
        FrameBudget.Steps = 1;
        Set();
        _pulls[0].Respond(new PullContentRawData());
        Assert.Equal(["rules"], _finishing);
        Assert.False(_flow.IsContentPulled);

        _host.Step();
        Assert.Equal(["rules", "pools"], _finishing);
        Assert.True(_flow.IsContentPulled);
        _host.Step();
        Assert.Equal("synced", Assert.Single(_calls.Distinct()));
    }
}
