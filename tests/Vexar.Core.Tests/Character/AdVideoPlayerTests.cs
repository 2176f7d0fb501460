/*
 * Drives the editor's ad player against a stubbed ad service, checking what it refuses and when it
 * answers. The constructor starts the player with stubs that keep the listener given to Initialize
 * and note each load and show. A test declares the service ready through that listener, then plays
 * the service's part by calling the player's own ad callbacks, stepping Update by hand.
 */
namespace Vexar.Core.Tests;

public sealed class AdVideoPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EngineEditorAdVideoPlayer _player = new(showLog: false);
    private readonly List<string> _sent = [];
    /// <summary>
    /// Set while the constructor starts the player; calling it is what lets loads and plays
    /// through.
    /// </summary>
    private IAdListener? _initListener;

    public AdVideoPlayerTests() =>
        SystemSet.Start(
            _player,
            Stub.Of<ICamMaster>(),
            Stub.Of<IAdService>(
                ("Initialize", (string _, bool _, IAdListener listener) => _initListener = listener),
                ("SetMetadata", (string _, string _, string _) => { }),
                ("Load", (string placement, IAdListener _) => _sent.Add($"load {placement}")),
                ("Show", (string placement, IAdListener _) => _sent.Add($"show {placement}"))
            )
        );

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Nothing_is_asked_of_the_ad_service_before_it_has_started()
    {
        var failures = new List<Exception>();
        _player.Load(new FailableRequest<AdLoadResult>(null, failures.Add));
        _player.Play(new FailableRequest<AdShowResult>(null, failures.Add));

        Assert.All(failures, failure => Assert.IsType<AdPlayerNotReadyFailure>(failure));
        // Assert.All also passes on an empty list, so this count is what proves both requests were
        // refused, and without any Update.
        Assert.Equal(2, failures.Count);
        Assert.Empty(_sent);
    }

    [Fact]
    public void A_second_load_is_refused_and_the_answers_come_one_a_frame()
    {
        _initListener!.OnInitializationComplete();
        var answers = new List<string>();
        _player.Load(new FailableRequest<AdLoadResult>(result => answers.Add($"loaded {result.DidAdLoad}"), null));
        _player.Load(new FailableRequest<AdLoadResult>(null, e => answers.Add(e.GetType().Name)));
        _player.OnAdLoaded("reward");
        _player.Play(new FailableRequest<AdShowResult>(result => answers.Add($"finished {result.DidAdFinish}"), null));
        _player.OnShowComplete("reward", AdCompletionState.Skipped);

        // The refusal comes inside the call, while both results wait: the first Update hands out
        // the load, the second the show.
        Assert.Equal([nameof(AdPlayerDuplicateLoadFailure)], answers);
        _player.Update(0);
        Assert.Equal("loaded True", answers[^1]);
        _player.Update(0);
        Assert.Equal("finished False", answers[^1]);
        Assert.Equal(3, answers.Count);
    }
}
