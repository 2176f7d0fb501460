/*
 * Drives OutcomeApiService against the loopback server of WebTest and checks the requests it
 * sends, the ones it refuses to send, and how a mail claim ends. Asked reads the lines the server
 * received, so an empty list proves that a refusal happened before any call. For claims, the
 * mailbox stub and the request's two callbacks write into one list, which makes their order
 * visible.
 */
namespace Vexar.Core.Tests;

public sealed class OutcomeApiTests : WebTest
{
    private static readonly IPlayableSession Session = new PlayableSessionModel
    {
        SessionId = new("s1"),
        Playable = new HarvestPlayableModel(),
    };

    private readonly IOutcomeApi _api;

    /// <summary>
    /// The private constructor lets one service instance go both to the base class and into _api,
    /// so the tests call the very service that the base was given.
    /// </summary>
    public OutcomeApiTests()
        : this(new OutcomeApiService()) { }

    private OutcomeApiTests(OutcomeApiService api)
        : base(api) => _api = api;

    private static ServerContentId<OutcomeBlueprintBundleSchema> Id(int value) => new(value, "outcome");

    /// <summary>
    /// Only lines under /game/ count, which keeps any other traffic to the server out of the
    /// comparisons.
    /// </summary>
    private string[] Asked => [.. Server.Calls.Select(call => call.Line).Where(line => line.Contains("/game/"))];

    // One id asks for that outcome alone; several ask for them all at once; each with the four multipliers as given.
    [Fact]
    public void OneOutcomeIsAskedForAloneAndSeveralTogetherWithTheMultipliersAsGiven()
    {
        // The expected lines also fix the number format: 1.5f is written as 1.5 with a point, and
        // whole multipliers such as 2 carry no decimals.
        Ask<OutcomeBundle>(r => _api.GetOutcomesForPlayable([Id(7)], Session, 1, 1.5f, 2, 1, r));
        Ask<OutcomeBundle>(r => _api.GetOutcomesForPlayable([Id(7), Id(9)], Session, 1, 1.5f, 2, 1, r));
        Ask<OutcomeBundle>(r => _api.GenerateOutcome(Id(12), new("c1"), r));

        Assert.Equal(
            [
                "GET /game/playables/session/s1/outcome/7?loot_rarity_multi=1&item_quant_multi=1.5&currency_quant_multi=2&xp_multi=1",
                "GET /game/playables/session/s1/outcomes/?ids=[7,9]&loot_rarity_multi=1&item_quant_multi=1.5&currency_quant_multi=2&xp_multi=1",
                "GET /game/outcomes/12?character_id=c1",
            ],
            Asked
        );
    }

    // What cannot be asked for is refused here, in the service's own words, and the server never hears of it.
    [Fact]
    public void NoIdsAnInvalidIdAndAMailWithoutAnOutcomeFailWithoutACall()
    {
        // Counts completions, since a mail whose outcome cannot be claimed must not be marked
        // complete.
        var completed = 0;
        var mailbox = Stub.Of<ICharacterMailbox>(
            ("CharacterId", new OId<CharacterModel>("c1")),
            ("MarkAsComplete", (MailSchema _) => completed++)
        );

        // Four ways to be refused: an empty list, an id of -1, a null id, and a mail whose outcome
        // id is -1. The messages below are compared in this same order.
        var failures = new[]
        {
            Ask<OutcomeBundle>(r => _api.GetOutcomesForPlayable([], Session, 1, 1, 1, 1, r)),
            Ask<OutcomeBundle>(r => _api.GenerateOutcome(Id(-1), new("c1"), r)),
            Ask<OutcomeBundle>(r => _api.GetOutcomeForPlayable(null, Session, 1, 1, 1, 1, r)),
            Ask<OutcomeBundle>(r =>
                _api.ClaimMailAndGetOutcome(new MailSchema { KestrumName = "gift", OutcomeId = Id(-1) }, mailbox, r)
            ),
        };

        Assert.Equal(
            [
                "outcomes is empty",
                "outcomeId \"outcomeId\" is invalid",
                "outcomeId is null",
                "invalid outcome id for mail 'gift'",
            ],
            failures.Select(failure => Assert.IsType<VexarException>(failure).Message)
        );
        Assert.Empty(Asked);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_paid_mail_is_marked_complete_before_its_bundle_is_handed_on_and_a_refused_one_is_left_open()
    {
        var told = new List<string>();
        var mailbox = Stub.Of<ICharacterMailbox>(
            ("CharacterId", new OId<CharacterModel>("c1")),
            ("MarkAsComplete", (MailSchema mail) => told.Add($"complete {mail.InstanceId}"))
        );
        // m1 is paid with an envelope holding no outcomes, which still counts as a success; m2
        // gets an error with status 404.
        Server.On("game/characters/c1/mailbox/mail/m1/outcome", LoopbackServer.Envelope("""{"outcomes": []}"""));
        Server.On("game/characters/c1/mailbox/mail/m2/outcome", """{"error": "gone"}""", 404);

        foreach (var id in new[] { "m1", "m2" })
            _api.ClaimMailAndGetOutcome(
                new MailSchema { InstanceId = new(id), OutcomeId = Id(3) },
                mailbox,
                new FailableRequest<OutcomeBundle>(_ => told.Add($"paid {id}"), _ => told.Add($"refused {id}"))
            );
        // Three lines are due: two for m1, completion and payment, and one for m2. Checking
        // earlier could miss an answer still under way.
        Eventually(() => told.Count == 3);

        // The two claims answer in either order; each keeps its own.
        Assert.Equal(["complete m1", "paid m1"], told.Where(line => line.EndsWith("m1")));
        // Being the only line for m2, this also shows that its mail was never marked complete.
        Assert.Equal(["refused m2"], told.Where(line => line.EndsWith("m2")));
    }
}
