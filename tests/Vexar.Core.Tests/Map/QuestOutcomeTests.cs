/*
 * Checks the outcome applicators that give a character a quest and claim a finished one. Stubs
 * stand in for the services and write what they are asked to do into _done, so a test can compare
 * both the steps and their order. Handle builds the character the outcomes apply to, with _state
 * and _holdsQuest steering its quest log, and Claim runs a claim and returns the server request
 * for the test to answer. An applicator must answer its own request in each case, even when it has
 * nothing to do, or whatever waits on the outcome would hang.
 */
namespace Vexar.Core.Tests;

public sealed class QuestOutcomeTests
{
    private static readonly Id<QuestModel> QuestId = new(901),
        HiddenId = new(902);

    private readonly ContentRepo _content = ContentFolder.Shipped.LoadRepo();
    private readonly List<string> _done = [];
    private readonly List<VexarTextNotification> _notes = [];
    /// <summary>
    /// The stubs from Handle read this and _holdsQuest when they are called, not when they are
    /// built, so a test may set them at any time before the outcome is applied.
    /// </summary>
    private QuestState _state = QuestState.InProgress;
    private bool _holdsQuest;

    /// <summary>
    /// Only 901 and 902 are added here; the theory below relies on 950 being absent from the
    /// content.
    /// </summary>
    public QuestOutcomeTests() =>
        _content.AppendToRepository(
            typeof(QuestModel),
            new[]
            {
                new QuestModel { Id = QuestId, Title = new("quest/title") },
                new QuestModel { Id = HiddenId, HideEntryInUi = true },
            }
        );

    // These applicators are reached only through what every applicator offers; what they are built with stays theirs.
    [Theory]
    [InlineData(typeof(CharacterRecordOutcomeApplicator))]
    [InlineData(typeof(CharacterBuffsOutcomeApplicator))]
    [InlineData(typeof(CharacterLinkedQuestOutcomeApplicator))]
    [InlineData(typeof(ClaimQuestOutcomeApplicator))]
    [InlineData(typeof(AddZedozContactOutcomeApplicator))]
    [InlineData(typeof(AddZedozMessageOutcomeApplicator))]
    [InlineData(typeof(LinkPlayableToHandleOutcomeApplicator), "Default")]
    public void AnApplicatorOffersNothingOfItsOwnButItsSharedInstance(Type applicator, params string[] own) =>
        Assert.Equal(
            own,
            applicator
                .GetMembers(
                    System.Reflection.BindingFlags.Public
                        | System.Reflection.BindingFlags.Instance
                        | System.Reflection.BindingFlags.Static
                        | System.Reflection.BindingFlags.DeclaredOnly
                )
                .Where(member => member.MemberType is not System.Reflection.MemberTypes.Constructor)
                .Select(member => member.Name)
        );

    [Theory]
    [InlineData(901, false, true, "added 901", 1)]
    [InlineData(901, true, true, "added 901", 0)] // already held: nothing new to tell
    [InlineData(901, false, false, "added 901", 0)] // told to add quietly
    [InlineData(902, false, true, "added 902", 0)] // a quest kept out of the log's view
    [InlineData(950, false, true, "", 0)] // no such quest
    public void ANewQuestIsAddedAndAnnouncedOnlyWhenItIsNewAndShown(
        int quest,
        bool alreadyHeld,
        bool tell,
        string added,
        int notes
    )
    {
        _holdsQuest = alreadyHeld;
        // Starts empty so that the length check at the end can tell whether the pop-up was opened
        // at all.
        Action<Request>?[] offered = [];
        // The stubbed texts return the code in angle brackets, so the title "quest/title" shows up
        // in the notification as <quest/title>.
        var applicator = new CharacterLinkedQuestOutcomeApplicator(
            _content,
            Stub.Of<ILocRepo>(("Get", (LocId id, object[] _) => $"<{id.Code}>")),
            Stub.Of<IInspectQuestUi>(
                (
                    "Do",
                    (QuestInstanceAndModel q, InspectQuestContext context) =>
                    {
                        _done.Add($"inspect {q.M.Id.Value}");
                        offered = [context.OnAcceptQuest, context.OnDeclineQuest, context.OnClaimQuest];
                    }
                )
            ),
            Stub.Of<IVexarNotifications>(("Do", (IVexarNotification note) => _notes.Add((VexarTextNotification)note))),
            tell
        );
        var answered = false;

        applicator.ApplyOutcome(
            new LinkedQuestOutcomeModel { Quest = new(quest) },
            Handle(),
            new Request(() => answered = true)
        );

        // Holds for each row, including the unknown quest, where nothing is added but the caller
        // is still let go.
        Assert.True(answered);
        Assert.Equal(added, string.Join(", ", _done));
        Assert.Equal(notes, _notes.Count);
        if (notes == 0)
            return;
        Assert.Equal("New Quest! \"<quest/title>\"", _notes[0].Text);
        // Selecting the notification is what opens the quest; until then "inspect" is not in
        // _done.
        _notes[0].OnSelected.Val();
        Assert.Equal("inspect 901", _done[^1]);
        // The pop-up only shows the quest just given: it offers no accept, decline or claim.
        Assert.All(offered, Assert.Null);
        // Assert.All passes on an empty list, so the count proves that the three callbacks were
        // really captured.
        Assert.Equal(3, offered.Length);
    }

    [Theory]
    [InlineData(QuestState.Completed)]
    [InlineData(QuestState.Unknown)]
    public void AQuestThatIsNotRunningIsNotClaimed(QuestState state)
    {
        _state = state;
        var answered = false;

        // The returned request is ignored: with these states the server is not asked, so there is
        // nothing to answer.
        Claim(new(() => answered = true));

        Assert.True(answered);
        Assert.DoesNotContain(_done, line => line.StartsWith("claim"));
    }

    [Fact]
    public void AClaimAppliesWhatTheServerGivesOnTheSameHandleAndAnswersAfterIt()
    {
        var handle = Handle();
        var answered = false;
        var reply = Claim(new(() => answered = true), handle);

        // The claim is now waiting on the server; the request must stay open until the reply has
        // been applied.
        Assert.False(answered);
        reply!.Respond(new OutcomeBundle([new LinkedPlayableOutcomeModel { LinkedPlayableId = new(5, "playable") }]));

        Assert.True(answered);
        // The order is part of the rule: the completion is reported once the server has answered
        // and before the outcome is applied.
        Assert.Equal(["claim 901", "report questCompleted", "apply on the same handle"], _done);
        // The playable lands on the handle passed in, where whoever applied the claim can find it
        // as the next one to play.
        Assert.Equal(5, handle.NextPlayables.Single().Value);
    }

    [Fact]
    public void AFailedClaimIsShownAndTheOutcomeEndsWhenThePlayerDismissesIt()
    {
        Action? dismiss = null;
        var answered = false;
        var reply = Claim(new(() => answered = true), alert: d => dismiss = d);

        // Answering with an exception takes the failure path, which shows the alert and passes it
        // the callback that ends the outcome.
        reply!.Respond(new VexarException("refused"));
        Assert.False(answered);
        dismiss!();
        Assert.True(answered);
    }

    /// <summary>
    /// Applies a claim of quest 901 and returns the request the applicator made to the server, or
    /// null if it made none. The test plays the server by responding to it, and may pass its own
    /// handle to inspect afterwards or an alert callback to catch the dismissal.
    /// </summary>
    private IFailableRequest<OutcomeBundle>? Claim(
        Request r,
        OutcomeApplicationHandle? handle = null,
        Action<Action?>? alert = null
    )
    {
        IFailableRequest<OutcomeBundle>? reply = null;
        // A real chain with the one applicator for linked playables, so that a bundle truly
        // changes the handle instead of only being logged.
        var chain = new OutcomeBundleApplicator(LinkPlayableToHandleOutcomeApplicator.Default);
        // Settled before the stubs run, since the director stub compares the handle it receives
        // with this one.
        handle ??= Handle();
        var applicator = new ClaimQuestOutcomeApplicator(
            Stub.Of<IMapspacePlayableDirector>(
                (
                    "HandleOutcomeBundle",
                    (
                        OutcomeBundle bundle,
                        OutcomeApplicationHandle used,
                        Request<OutcomeBundleApplicationResult> done
                    ) =>
                    {
                        _done.Add(used == handle ? "apply on the same handle" : "apply elsewhere");
                        chain.ApplyOutcomeBundle(bundle, used, done);
                    }
                )
            ),
            Stub.Of<IAlertUi>(("Do", (VexarException _, Action? onDismiss) => alert?.Invoke(onDismiss))),
            _content,
            Stub.Of<ICharacterQuestLogApi>(
                (
                    "CompleteQuestAndGetOutcome",
                    (Id<QuestModel> id, ICharacterQuests _, IFailableRequest<OutcomeBundle> request) =>
                    {
                        _done.Add($"claim {id.Value}");
                        reply = request;
                    }
                )
            ),
            Stub.Of<IOutcomeApi>(),
            Stub.Of<IAnalyticsReporter>(
                ("Report", (IVexarAnalyticsEvent e) => _done.Add($"report {e.GetEngineEventName()}"))
            )
        );
        // The API stub fills reply during this call, so reply can only be returned after it.
        applicator.ApplyOutcome(new ClaimQuestOutcomeModel { QuestId = QuestId }, handle, r);
        return reply;
    }

    private OutcomeApplicationHandle Handle()
    {
        var quests = Stub.Of<ICharacterQuests>(
            (
                "AddQuest",
                (QuestInstance instance, QuestEvalContext context) =>
                {
                    // Logged before the stub decides, so a quest already held still shows as
                    // "added 901"; the None returned then is what keeps the notification away.
                    _done.Add($"added {instance.QuestId.Value}");
                    return _holdsQuest
                        ? Option<QuestInstanceAndModel>.None
                        : new QuestInstanceAndModel(instance, _content.Get(instance.QuestId)).Some();
                }
            ),
            ("GetQuestState", (Id<QuestModel> _) => _state)
        );
        return new(Stub.Of<ICharacter>(("Quests", quests)), StaticTref.Default, StaticTref.Default);
    }
}
