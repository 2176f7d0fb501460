/*
 * Tests OutcomeBundleApplicator, which offers each outcome of a bundle to its applicators and
 * answers with one result for the whole bundle. Most tests go through Apply, which returns the
 * answer if it came at once; the applicators note their work in _done, so both the effects and
 * their order can be compared. _log collects what is written through Log while a test runs, for
 * the cases where a problem is logged rather than returned as a failure.
 */
namespace Vexar.Core.Tests;

public sealed class OutcomeChainTests : IDisposable
{
    private readonly List<string> _done = [];
    private readonly List<LogEntry> _log = [];

    /// <summary>
    /// Log.Written is shared by the whole process, so each test instance must take its handler off
    /// again in Dispose. The removal works because two delegates made from the same list's Add
    /// compare equal.
    /// </summary>
    public OutcomeChainTests() => Log.Written += _log.Add;

    public void Dispose() => Log.Written -= _log.Add;

    private static readonly ServerContentId<IPlayable> First = new(7, "playable"),
        Second = new(8, "playable");

    /// <summary>
    /// The columns are a label for the case, the bundle's failure, its number of outcomes, and
    /// whether the answer is a success. In the last row the bundle has a failure but no outcomes,
    /// and the answer is still a success.
    /// </summary>
    public static TheoryData<string, IPlayableOutcomeFailure?, int, bool> Refusals =>
        new()
        {
            {
                "cooling down",
                new CooldownOutcomeFailure { RemainingTime = 30 },
                2,
                false
            },
            { "no verdict at all", null, 2, true },
            { "nothing in it", new NoOutcomeFailure(), 0, true },
        };

    // A refused bundle is answered at once with its failure and nothing is given; a bundle without a verdict or
    // without outcomes is answered as a success with nothing applied.
    [Theory]
    [MemberData(nameof(Refusals))]
    public void ABundleThatCannotBeAppliedIsAnsweredAtOnce(
        string _,
        IPlayableOutcomeFailure? failure,
        int outcomes,
        bool succeeds
    )
    {
        var chain = new OutcomeBundleApplicator(Recording("give"));
        var bundle = new OutcomeBundle([.. Enumerable.Range(0, outcomes).Select(_ => Reward())])
        {
            OutcomeFailure = failure,
        };

        var result = Apply(chain, bundle, Handle());

        Assert.NotNull(result);
        Assert.Equal(succeeds, result.Value.WasSuccessful);
        // On success no failure may be reported, even for the empty bundle that came with a
        // NoOutcomeFailure; on refusal the bundle's own failure is passed on.
        Assert.Equal(succeeds ? null : failure, result.Value.OutcomeFailure.ValOr(null));
        Assert.False(result.Value.NextPlayableId.HasVal);
        Assert.Empty(_done);
    }

    [Fact]
    public void AnOutcomeIsDoneOnlyWhenEveryApplicatorHasAnsweredAndAWaitingOneHoldsBackNoOther()
    {
        // Keeps the slow applicator's requests unanswered, one per outcome, so the test decides
        // when and in which order they finish.
        List<Request> later = [];
        var chain = new OutcomeBundleApplicator(
            new AdHocOutcomeApplicator<RewardOutcomeModel>((_, _, r) => later.Add(Note("slow", r))),
            Recording("fast")
        );

        OutcomeBundleApplicationResult? result = null;
        chain.ApplyOutcomeBundle(
            new OutcomeBundle([Reward(), Reward()]),
            Handle(),
            new Request<OutcomeBundleApplicationResult>(answer => result = answer)
        );

        // Both outcomes have reached both applicators although no slow request is answered yet:
        // the second outcome does not wait for the first.
        Assert.Equal(["slow", "fast", "slow", "fast"], _done);
        Assert.Null(result);
        // The second outcome's request is answered first. That completes only that outcome, so the
        // bundle still has no result until later[0] responds too.
        later[1].Respond();
        Assert.Null(result);
        later[0].Respond();
        Assert.True(result!.Value.WasSuccessful);
    }

    [Fact]
    public void AnOutcomeThatNobodyHandlesIsLoggedAndSkipped()
    {
        // The only applicator here takes RewardOutcomeModel, so the record outcome finds no taker.
        // It comes first to show that the reward after it is still given.
        var result = Apply(
            new OutcomeBundleApplicator(Recording("give")),
            new([new RecordOutcomeModel(), Reward()]),
            Handle()
        );

        Assert.True(result!.Value.WasSuccessful);
        Assert.Equal(["give"], _done);
        Assert.Single(_log, entry => entry.Severity == LogSeverity.Error && entry.Message.Contains("could not handle"));
    }

    [Fact]
    public void TheFirstLinkedPlayableLeadsOnAndMoreThanOneIsAnError()
    {
        var chain = new OutcomeBundleApplicator(LinkPlayableToHandleOutcomeApplicator.Default);
        var handle = Handle();

        var result = Apply(chain, new([Link(First), Link(Second)]), handle);

        // The result can name just one next playable and takes the first, while the handle keeps
        // both in the order they were applied. The extra link is logged as an error but does not
        // fail the bundle.
        Assert.Equal(First, result!.Value.NextPlayableId.Val);
        Assert.Equal([First, Second], handle.NextPlayables);
        Assert.Contains(
            _log,
            entry =>
                entry.Severity == LogSeverity.Error
                && entry.Message
                    == "Vexar.Core.Map.OutcomeBundleApplicator::ApplyOutcomeBundle encountered multiple next playables, just using first"
        );
    }

    [Fact]
    public void RecordsBuffsAndZedozOutcomesReachTheCharacter()
    {
        // The same change object goes into the outcome and into the stub's comparison, so "record
        // True" means that it arrived as given.
        var change = new RecordKeyChange(new RecordKey(), 5, RecordKeyChangeProtocol.Delta);
        // Two sessions in one outcome must lead to two AddBuff calls; noting each one's index
        // shows that both arrive, in order.
        var buffs = new[] { new BuffSession(), new BuffSession() };
        var character = Stub.Of<ICharacter>(
            (
                "Records",
                Stub.Of<ICharacterRecords>(("ApplyChange", (RecordKeyChange c) => Note($"record {c == change}")))
            ),
            (
                "Buffs",
                Stub.Of<ICharacterBuffs>(("AddBuff", (BuffSession b) => Note($"buff {Array.IndexOf(buffs, b)}")))
            ),
            (
                "ZedozContacts",
                Stub.Of<ICharacterZedozContacts>(("AddContact", (Id<ZedozContact> id) => Note($"contact {id.Value}")))
            ),
            (
                "ZedozMessageLogs",
                Stub.Of<ICharacterZedozMessages>(
                    (
                        "AddMessage",
                        (Id<ZedozMessage> m, Id<ZedozContact> c, DateTime at) =>
                            Note($"message {m.Value} from {c.Value} {at.Kind}")
                    )
                )
            )
        );
        var chain = new OutcomeBundleApplicator(
            new CharacterRecordOutcomeApplicator(),
            new CharacterBuffsOutcomeApplicator(),
            new AddZedozContactOutcomeApplicator(),
            new AddZedozMessageOutcomeApplicator()
        );

        var result = Apply(
            chain,
            new([
                new RecordOutcomeModel { Change = change },
                new BuffOutcomeModel { BuffSessionsAdded = buffs },
                new AddZedozContactOutcome { Contact = new(3) },
                new AddZedozMessageOutcome { Message = new(4), Contact = new(3) },
            ]),
            new OutcomeApplicationHandle(character, StaticTref.Default, StaticTref.Default)
        );

        Assert.True(result!.Value.WasSuccessful);
        // The lines follow the order of the outcomes in the bundle. For the message only the kind
        // of its time is checked, as the test passes no time in to compare with.
        Assert.Equal(["record True", "buff 0", "buff 1", "contact 3", "message 4 from 3 Utc"], _done);
    }

    /// <summary>
    /// Returns null when the chain has not answered by the time ApplyOutcomeBundle returns, so it
    /// suits only applicators that respond at once. The test with waiting applicators keeps its own
    /// result variable for that reason.
    /// </summary>
    private OutcomeBundleApplicationResult? Apply(
        IOutcomeBundleApplicator chain,
        OutcomeBundle bundle,
        OutcomeApplicationHandle handle
    )
    {
        OutcomeBundleApplicationResult? result = null;
        chain.ApplyOutcomeBundle(
            bundle,
            handle,
            new Request<OutcomeBundleApplicationResult>(answer => result = answer)
        );
        return result;
    }

    /// <summary>
    /// Makes an applicator for rewards that notes its name and responds straight away, so it never
    /// holds a bundle back.
    /// </summary>
    private ICanApplyOutcome Recording(string name) =>
        new AdHocOutcomeApplicator<RewardOutcomeModel>((_, _, r) => Note(name, r).Respond());

    /// <summary>
    /// Hands the request back so that a caller can note a line and then respond or store the
    /// request in one expression.
    /// </summary>
    private Request Note(string line, Request r)
    {
        _done.Add(line);
        return r;
    }

    private void Note(string line) => _done.Add(line);

    /// <summary>
    /// The character stub has no members set up; tests whose outcomes act on the character build
    /// their own handle instead.
    /// </summary>
    private static OutcomeApplicationHandle Handle() =>
        new(Stub.Of<ICharacter>(), StaticTref.Default, StaticTref.Default);

    private static RewardOutcomeModel Reward() => new() { Reward = new(0, [], []) };

    private static LinkedPlayableOutcomeModel Link(ServerContentId<IPlayable> id) => new() { LinkedPlayableId = id };
}
