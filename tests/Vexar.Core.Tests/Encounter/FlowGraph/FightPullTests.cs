/*
 * Drives an EncounterOutcomeHandler against an outcome API that merely records what it is asked,
 * so a test decides when and how the server answers by responding to an entry of _asked. Waiting
 * on the host then moves time on for retries and alerts. The tests tell the cases apart by how
 * many requests were made, how many still count as pending, which alerts are shown and which
 * claims were put aside for later.
 */
namespace Vexar.Core.Tests;

/// <summary>How a fight asks the server for a fallen foe's loot, and what it does when the answer fails.</summary>
public sealed class FightPullTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Requests stand in the order they were made and stay open until a test responds, so the last
    /// entry is the newest attempt.
    /// </summary>
    private readonly List<(IFailableRequest<OutcomeBundle> Request, string? Claim)> _asked = [];
    private readonly List<string> _lateClaims = [];
    private readonly EncounterOutcomeHandler _handler;

    public FightPullTests()
    {
        var outcomes = Stub.Of<IOutcomeApi>(
            (
                nameof(IOutcomeApi.GetOutcomeForPlayable),
                (
                    ServerContentId<OutcomeBlueprintBundleSchema>? _,
                    IPlayableSession _,
                    float _,
                    float _,
                    float _,
                    float _,
                    IFailableRequest<OutcomeBundle> request,
                    string? claim
                ) => _asked.Add((request, claim))
            )
        );
        var late = Stub.Of<ILateClaims>(
            (nameof(ILateClaims.Add), (OId<CharacterModel> _, string what) => _lateClaims.Add(what))
        );
        // The handler is never handed the API or the late claims directly; it reaches them through
        // what this stage sets up, so the stage must exist before the first pull.
        _ = new UiStage(_host, outcomes, late, Stub.Of<IEncounterWorld>(), Stub.Of<IEncounterRerariri>());
        _handler = new(
            Stub.Of<IPlayableSession>((nameof(IPlayableSession.AddResolvedBundle), (OutcomeBundle _) => { })),
            Stub.Of<ICharacter>((nameof(ICharacter.Id), new OId<CharacterModel>("c")))
        );
    }

    /// <summary>
    /// One test has already disposed the handler by the time this runs, so disposing it twice must
    /// do no harm.
    /// </summary>
    public void Dispose()
    {
        _handler.Dispose();
        _host.Dispose();
    }

    private void Pull() => _handler.PullOutcome(new(7, null), default, default, default, false, false, Request.Empty);

    /// <summary>
    /// A view without an id does not count as a shown alert.
    /// </summary>
    private static PopUpAlertViewController[] Alerts() =>
        [.. Scenes.FindAll<PopUpAlertViewController>().Where(view => view.Id.HasVal)];

    /// <summary>
    /// The default body is an empty JSON object, with no message from the server. A test of the
    /// server's own refusal has to pass a body that has one.
    /// </summary>
    private static VexarHttpException Refused(System.Net.HttpStatusCode status, string body = "{}") =>
        new(
            new HttpRequestMessage(HttpMethod.Get, "http://localhost/game/playables/session/s/outcome/7"),
            new HttpResponseMessage(status).Some(),
            body.Some()
        );

    [Fact]
    public void A_scripted_pull_is_counted_once_while_it_is_in_flight()
    {
        // This call leads to a pull, so counting in both steps would give 2 here.
        _handler.GenerateAndPullOutcome(new(7, null), default, default, false, false, Request.Empty);

        Assert.Single(_asked);
        Assert.Equal(1, _handler.PendingOutcomeRequests);
    }

    [Fact]
    public void A_script_hears_its_pull_answered_while_the_pull_still_counts()
    {
        // Starting at -1 tells a callback that never ran from one that heard a count of 0. The
        // answer reaches the script first, at count 1, and then the count drops to 0.
        var countHeard = -1;
        _handler.PullOutcome(
            new(7, null),
            default,
            default,
            default,
            false,
            false,
            new Request(() => countHeard = _handler.PendingOutcomeRequests)
        );
        _asked[^1].Request.Respond(new OutcomeBundle());

        Assert.Equal((1, 0), (countHeard, _handler.PendingOutcomeRequests));
    }

    [Fact]
    public void A_fall_paid_too_soon_is_asked_again_quietly_a_moment_later_with_the_same_claim()
    {
        // Two foes felled by one hex in the first second: the server pays the second a second later.
        Pull();
        _asked[^1].Request.Respond(Refused(System.Net.HttpStatusCode.Conflict));
        // After 0.5 s nothing is asked again, and after 1.2 s in total the second request is
        // there, so the delay must fall between the two.
        _host.Wait(0.5f);
        Assert.Single(_asked);
        _host.Wait(0.7f);
        Assert.Equal(2, _asked.Count);
        Assert.Equal(_asked[0].Claim, _asked[1].Claim);
        Assert.True(_handler.HasPendingOutcomeRequests);
        Assert.Empty(Alerts());
        Assert.Empty(_lateClaims);

        // Once the fight is over, a fall that came too soon for it is let go without a word.
        _handler.Dispose();
        // The second request is still open when the handler goes. Its answer must clear the
        // pending count, and a wait of 2 s, longer than the retry delay, shows that no third
        // request follows.
        _asked[^1].Request.Respond(Refused(System.Net.HttpStatusCode.Conflict));
        _host.Wait(2);
        Assert.Equal(2, _asked.Count);
        Assert.False(_handler.HasPendingOutcomeRequests);
        Assert.Empty(Alerts());
        Assert.Empty(_lateClaims);
    }

    [Fact]
    public void A_pull_that_fails_twice_otherwise_is_told_once_and_kept_to_claim_from_the_map()
    {
        Pull();
        // Unlike a conflict, this failure is asked again within the response itself, with no wait.
        // The second failure ends the attempts and leads to the alert and the late claim.
        _asked[^1].Request.Respond(Refused(System.Net.HttpStatusCode.InternalServerError));
        Assert.Equal(2, _asked.Count);
        _asked[^1].Request.Respond(Refused(System.Net.HttpStatusCode.InternalServerError));
        _host.Wait(0.5f);
        Assert.Single(Alerts());
        Assert.Equal(["a battle's loot"], _lateClaims);

        // The alert takes the player's input, so the fight waits until it is put away.
        var clock = Resolve.Find<IEncounterClock>()!;
        Assert.True(clock.IsPaused);
        Alerts()[0]._dismissButton.OnClick(new PointerEvent());
        _host.Wait(0.5f);
        Assert.Empty(Alerts());
        Assert.False(clock.IsPaused);
    }

    // The server's own no is final: the player reads it once, and nothing is asked again, now or from the map.
    [Fact]
    public void A_pull_the_server_refuses_is_told_once_and_never_asked_again()
    {
        Pull();
        // The conflict and the server error above carry an empty body; this answer has an error
        // type and a message, and it leaves no claim behind.
        _asked[^1]
            .Request.Respond(
                Refused(
                    System.Net.HttpStatusCode.NotFound,
                    """{"errorType":1,"messages":[{"message":"There is no such outcome."}]}"""
                )
            );
        _host.Wait(0.5f);

        Assert.Single(_asked);
        Assert.Single(Alerts());
        Assert.Empty(_lateClaims);
    }
}
