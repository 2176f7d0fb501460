/*
 * Checks what becomes of a mail claim when the server refuses it and when its answer is lost. Play
 * runs the celebrate handler against a stub API that notes each claim and answers it with the next
 * queued failure; the alert stub notes the message and dismisses itself at once, so the whole
 * exchange finishes inside the call. Claims whose answers stay lost land in the shared late-claims
 * system, which the second test then drives by hand.
 */
using System.Net;

namespace Vexar.Core.Tests;

public sealed class MailClaimTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LateClaimsSystem _late = new();
    private readonly List<string> _told = [];
    private readonly List<string?> _claimed = [];
    /// <summary>
    /// Holds one failure for each coming claim, in order, built only when it is taken. Once the
    /// queue is empty a claim is noted but left unanswered.
    /// </summary>
    private readonly Queue<Func<VexarException>> _failures = [];
    private readonly ICharacter _character;

    public MailClaimTests()
    {
        _character = new CharacterBlocks(
            new CharacterModel { Id = new("me") }.Whole(),
            ContentFolder.Shipped.LoadRepo()
        ).AssembleMinimal(new UserBlock(new()));
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            _late,
            StockSystems.PlayerOf(_character),
            Stub.Of<IAlertUi>(
                (
                    "Do",
                    (VexarException failure, Action? dismissed) =>
                    {
                        _told.Add(failure.Message.Trim());
                        dismissed?.Invoke();
                    }
                )
            ),
            Stub.Of<IOutcomeApi>(
                (
                    "ClaimMailAndGetOutcome",
                    (MailSchema mail, ICharacterMailbox _, IFailableRequest<OutcomeBundle> answer, string? claim) =>
                    {
                        _claimed.Add($"{mail.InstanceId} {(claim is null ? "without" : "with")} a token");
                        if (_failures.TryDequeue(out var failure))
                            answer.Respond(failure());
                    }
                )
            ),
            Stub.Of<IPlayableApi>()
        );
    }

    public void Dispose() => _host.Dispose();

    private static VexarException Lost() => new("The answer was lost.");

    /// <summary>
    /// A 404 with a readable body counts as the server's answer, unlike a plain exception, which
    /// leaves the outcome unknown.
    /// </summary>
    private static VexarException NoSuchMail()
    {
        var call = new HttpRequestMessage(HttpMethod.Post, "http://localhost/game/mail");
        var body = """{"errorType":1,"messages":[{"message":"There is no such mail."}]}""";
        return new VexarHttpException(call, new HttpResponseMessage((HttpStatusCode)404).Some(), body.Some());
    }

    /// <summary>
    /// Returns the list the conclusions go into, so a test can see both that the playable ended and
    /// how often.
    /// </summary>
    private List<PlayableConclusion> Play(CelebrateOutcomePlayableHandler handler, string mail)
    {
        var ended = new List<PlayableConclusion>();
        var model = new CelebrateOutcomePlayableModel(
            new MailSchema { InstanceId = new(mail), OutcomeId = new(5, "outcome") }
        );
        handler.Handle(
            model,
            new PlayableSessionModel { Playable = model },
            Interactions.Seeded(_character),
            new Request<PlayableConclusion>(ended.Add)
        );
        return ended;
    }

    // A refusal is the server's last word on the mail: it is shown once, the playable ends when it is read, and it is
    // neither sent again nor kept to hold back the claims after it.
    [Fact]
    public void AMailTheServerRefusesIsShownAndNeverClaimedAgain()
    {
        var handler = new CelebrateOutcomePlayableHandler(new OutcomeBundleApplicator());
        _failures.Enqueue(NoSuchMail);

        var ended = Play(handler, "gone");

        Assert.Equal(["There is no such mail."], _told);
        Assert.Equal([PlayableConclusion.End], ended);
        Assert.Equal(["gone with a token"], _claimed);
        Assert.Equal(0, _late.Count);
    }

    // An answer lost twice is kept to be tried again from the map, with the same token; once the server says there is
    // no such mail the late claim is settled and shown, and the claims behind it are tried in their turn.
    [Fact]
    public void OnlyALostAnswerIsTriedAgainAndALateRefusalLetsTheNextClaimThrough()
    {
        var handler = new CelebrateOutcomePlayableHandler(new OutcomeBundleApplicator());
        // Two failures for each mail, because the handler sends a claim a second time by itself
        // before leaving it for later. Only one alert is shown for the pair.
        _failures.Enqueue(Lost);
        _failures.Enqueue(Lost);
        Assert.Equal([PlayableConclusion.End], Play(handler, "first"));
        _failures.Enqueue(Lost);
        _failures.Enqueue(Lost);
        Play(handler, "second");
        Assert.Equal(2, _late.Count);

        _failures.Enqueue(NoSuchMail);
        // The full interval sends the first mail's claim, which is refused and so settled; the
        // update of zero seconds then sends the second, which finds the queue empty and stays
        // open. The character must be the one who made the claims.
        _late.Update_Retry(_character, LateClaimsSystem.RetrySeconds);
        _late.Update_Retry(_character, 0);

        Assert.Equal(
            ["first with a token", "first with a token", "second with a token", "second with a token"],
            _claimed.Take(4)
        );
        Assert.Equal(["first with a token", "second with a token"], _claimed.Skip(4));
        Assert.Equal(["The answer was lost.", "The answer was lost.", "There is no such mail."], _told);
    }
}
