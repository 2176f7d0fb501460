/*
 * Drives the conversation and NPC handlers through talks that claim outcomes, lead to battles,
 * take trips to other playables or fail. The two API stubs pass each request to a replaceable
 * answer, and the fake director decides what an applied outcome or a played session results in. A
 * test sets these first, then starts a talk and steps the host so that the conversation can run.
 * What happened is read from the lists of records, conclusions, header styles and sessions.
 */
namespace Vexar.Core.Tests;

public sealed class ConversationHandlerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeDirector _director = new();
    private readonly List<string> _records = [];
    /// <summary>
    /// What the outcome API does with a request. The default does nothing and so leaves the request
    /// unanswered; a test that claims an outcome must set it first.
    /// </summary>
    private Action<IFailableRequest<OutcomeBundle>> _outcomeAnswer = _ => { };
    private Action<IFailableRequest<PlayableSessionModel>> _generateAnswer = _ => { };
    private readonly List<PlayableConclusion> _conclusions = [];
    private readonly List<UserHeaderStyle> _headerStyles = [];
    /// <summary>
    /// The sessions for which outcomes were asked, in order, to show on whose behalf each claim was
    /// made.
    /// </summary>
    private readonly List<IPlayableSession> _outcomeSessions = [];

    /// <summary>
    /// The lambdas read the answer fields when they are called, so a test can still replace an
    /// answer after the constructor has run.
    /// </summary>
    public ConversationHandlerTests()
    {
        var outcomes = Stub.Of<IOutcomeApi>(
            (
                nameof(IOutcomeApi.GetOutcomeForPlayable),
                (
                    ServerContentId<OutcomeBlueprintBundleSchema>? _,
                    IPlayableSession session,
                    float _,
                    float _,
                    float _,
                    float _,
                    IFailableRequest<OutcomeBundle> request
                ) =>
                {
                    _outcomeSessions.Add(session);
                    _outcomeAnswer(request);
                }
            )
        );
        var playables = Stub.Of<IPlayableApi>(
            (
                nameof(IPlayableApi.GeneratePlayable),
                (
                    ServerContentId<IPlayable>? _,
                    OId<CharacterModel> _,
                    IFailableRequest<PlayableSessionModel> request
                ) => _generateAnswer(request)
            )
        );
        var header = Stub.Of<ISharedUserHeaderUi>(
            (nameof(ISharedUserHeaderUi.SetStyle), (UserHeaderStyle style) => _headerStyles.Add(style))
        );
        _ = new UiStage(_host, outcomes, playables, _director, header);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Answers at once, within the call, so a trip needs no waiting on the director's side. By
    /// default an outcome leads nowhere and a played session simply ends.
    /// </summary>
    private sealed class FakeDirector : IMapspacePlayableDirector
    {
        /// <summary>
        /// A function and not a value, so that a queue's Dequeue can give each bundle a different
        /// result.
        /// </summary>
        public Func<OutcomeBundleApplicationResult> Result { get; set; } = () => default;
        public Func<IPlayableSession, PlayableConclusion> Play { get; set; } = _ => PlayableConclusion.End;
        public List<IPlayableSession> Played { get; } = [];
        public bool IsBusy => false;
        public int PendingOperations => 0;

        public void HandlePlayable(
            IPlayableSession session,
            MapInteractionContext context,
            Request<PlayableConclusion> r
        )
        {
            // Recorded before the answer goes out, because answering can start the next session
            // within the same call; the other way round, the list would come out in reverse.
            Played.Add(session);
            r.Respond(Play(session));
        }

        public void HandleOutcomeBundle(
            OutcomeBundle bundle,
            OutcomeApplicationHandle handle,
            Request<OutcomeBundleApplicationResult> r
        ) => r.Respond(Result());

        public void HandleOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request r) => r.Respond();
    }

    /// <summary>
    /// Without an argument the rolodex finds no NPC, whichever id it is asked for. Both kinds of
    /// talk write to _records, under different words, so a test can tell which was recorded.
    /// </summary>
    private ICharacter Character(Option<INpc> npc = default) =>
        Stub.Of<ICharacter>(
            ("Id", new OId<CharacterModel>("me")),
            ("NpcRolodex", Stub.Of<ICharacterNpcRolodex>(("TryGetNpc", (Id<NpcDefinition> _) => npc))),
            (
                "Records",
                Stub.Of<ICharacterRecords>(
                    ("Handle_InteractConversation", (ConversationPlayableModel _) => _records.Add("talk")),
                    ("Handle_InteractNpc", (NpcPlayableModel _) => _records.Add("npc"))
                )
            )
        );

    private Request<PlayableConclusion> Concluded => new(_conclusions.Add);

    /// <summary>
    /// For tests that do not need to compare the session afterwards.
    /// </summary>
    private void Talk(params ConversationGraphNode[] nodes) =>
        Talk(new PlayableSessionModel { Playable = new ConversationPlayableModel() }, nodes);

    /// <summary>
    /// The nodes go into the session's own model, which must therefore be a
    /// ConversationPlayableModel. The 200 steps leave time for the screen to open and the talk to
    /// run to its end or to an alert.
    /// </summary>
    private void Talk(PlayableSessionModel session, params ConversationGraphNode[] nodes)
    {
        ((ConversationPlayableModel)session.Playable).Conversation = new(new(), nodes);
        new ConversationPlayableHandler(Stub.Of<IOutcomeBundleApplicator>()).Handle(
            session,
            Interactions.Seeded(Character()),
            Concluded
        );
        for (var i = 0; i < 200; i++)
            _host.Step();
    }

    /// <summary>
    /// A node without lines that claims the given outcome and then moves on to the label in then.
    /// Having no lines, it needs no click from the test.
    /// </summary>
    private static ConversationNodeLinesAndResponse Claims(string label, int outcome, string then) =>
        new(label, [], then) { OutcomeExists = true, OutcomeId = new(outcome, "outcome_blueprint_bundle_schema") };

    // Each handler answers only for the conversation and its trips: the applicator the director hands it stays its own.
    [Theory]
    [InlineData(typeof(ConversationPlayableHandler))]
    [InlineData(typeof(NpcPlayableHandler))]
    public void AHandlersFaceIsItsConversationAndItsTrips(Type handler)
    {
        // Names are compared, not signatures: DeclaredOnly leaves out inherited members, property
        // accessors are filtered out and Distinct merges overloads. A new public member on either
        // handler fails the test until it is listed below.
        var declared = handler
            .GetMembers(
                System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.Instance
                    | System.Reflection.BindingFlags.DeclaredOnly
            )
            .Where(member => member is not System.Reflection.MethodInfo { IsSpecialName: true })
            .Select(member => member.Name)
            .Distinct()
            .Order();
        Assert.Equal(
            [".ctor", "CleanUpContext", "Handle", "HandleConversation", "HandleOutcome", "HandlePlayable", "ShowLog"],
            declared
        );
    }

    /// <summary>
    /// The host is not stepped here, so the handler must conclude within the call itself. It stops
    /// before the header, the records and the screen are touched, and leaves only a logged error.
    /// </summary>
    [Fact]
    public void AnNpcNobodyKnowsEndsAtOnceAndLeavesTheRecordsAlone()
    {
        new NpcPlayableHandler(Stub.Of<IOutcomeBundleApplicator>()).Handle(
            new PlayableSessionModel { Playable = new NpcPlayableModel() },
            Interactions.Seeded(Character()),
            Concluded
        );
        Assert.Equal([PlayableConclusion.End], _conclusions);
        Assert.Empty(_records);
        Assert.Empty(_headerStyles);
        Assert.DoesNotContain(
            Scenes.FindAll<PopUpConversationGraphViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        Assert.Contains(_host.Errors, error => error.Message.Contains("could not find npc"));
    }

    /// <summary>
    /// A talk starts at the node labelled "intro". With only "elsewhere" there is nothing to show,
    /// yet the talk has already been recorded and the header set by then.
    /// </summary>
    [Fact]
    public void AConversationWithoutAnIntroIsRecordedAndEnds()
    {
        Talk(new ConversationNodeLinesAndResponse("elsewhere", [], "end"));
        Assert.Equal(["talk"], _records);
        Assert.Equal([PlayableConclusion.End], _conclusions);
        Assert.Equal([UserHeaderStyle.Minimal], _headerStyles);
    }

    /// <summary>
    /// The claim of outcome 2 is answered with a bundle, the director reports that it leads to
    /// playable 9, and the API generates the battle for that id. The talk does not play it through
    /// the director but hands it on in its conclusion.
    /// </summary>
    [Fact]
    public void AnOutcomeThatLeadsToABattleEndsTheTalkWithTheBattleNext()
    {
        var battle = new PlayableSessionModel { Playable = new EncounterPlayableModel() };
        _outcomeAnswer = request => request.Respond(new OutcomeBundle());
        _director.Result = () => new(new ServerContentId<IPlayable>(9, "encounter_playable_model").Some(), default);
        _generateAnswer = request => request.Respond(battle);
        Talk(new ConversationNodeGoToPlayable { Label = "intro", Outcome = new(2, "outcome_blueprint_bundle_schema") });
        var conclusion = Assert.Single(_conclusions);
        Assert.Same(battle, conclusion.NextPlayableSession.Val);
    }

    /// <summary>
    /// The same path as for a battle, except that generating the playable fails. The conclusion has
    /// to wait for the player, or the map would go on underneath the open alert.
    /// </summary>
    [Fact]
    public void AFailedGenerationEndsTheTalkOnlyOnceItsAlertIsDismissed()
    {
        _outcomeAnswer = request => request.Respond(new OutcomeBundle());
        _director.Result = () => new(new ServerContentId<IPlayable>(9, "encounter_playable_model").Some(), default);
        _generateAnswer = request => request.Respond(new VexarException("no such playable", LocId.Missing));
        Talk(new ConversationNodeGoToPlayable { Label = "intro", Outcome = new(2, "outcome_blueprint_bundle_schema") });
        // Even after 200 steps the talk has not concluded, so it is the alert that holds it back.
        Assert.Empty(_conclusions);

        var alert = Assert.Single(
            Scenes.FindAll<PopUpAlertViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        // Raises the confirm button's event directly, without a pointer. The steps after it let
        // the alert close before the conclusion is checked.
        alert._back._crier.OnClickConfirm.Invoke();
        for (var i = 0; i < 30; i++)
            _host.Step();
        Assert.Equal([PlayableConclusion.End], _conclusions);
    }

    /// <summary>
    /// "intro" claims outcome 1, which leads to a harvest; that harvest concludes with a second
    /// one, and only when this ends does the talk resume at "after" and claim outcome 2.
    /// </summary>
    [Fact]
    public void ATripFollowsItsChainOfPlayablesThenResumesAtTheLabelAndClaimsForTheLastOnePlayed()
    {
        var talk = new PlayableSessionModel { Playable = new ConversationPlayableModel() };
        var (harvest, next) = (
            new PlayableSessionModel { Playable = new HarvestPlayableModel() },
            new PlayableSessionModel { Playable = new HarvestPlayableModel() }
        );
        // One result for each claim: the first names a playable and starts the trip, the second
        // names none, so the talk goes on to its end. A third claim would find the queue empty and
        // throw.
        var results = new Queue<OutcomeBundleApplicationResult>([
            new(new ServerContentId<IPlayable>(9, "harvest_playable_model").Some(), default),
            default,
        ]);
        _outcomeAnswer = request => request.Respond(new OutcomeBundle());
        _director.Result = results.Dequeue;
        _generateAnswer = request => request.Respond(harvest);
        // Only the first harvest names a follower. If the second did too, the chain would not end.
        _director.Play = played => played == harvest ? new(((IPlayableSession)next).Some()) : PlayableConclusion.End;

        Talk(talk, Claims("intro", 1, "after"), Claims("after", 2, "end"));

        Assert.Equal<IPlayableSession>([harvest, next], _director.Played);
        // The first claim is made for the talk itself, the second for the last harvest played, and
        // the first harvest claims nothing here.
        Assert.Equal<IPlayableSession>([talk, next], _outcomeSessions);
        Assert.Equal([PlayableConclusion.End], _conclusions);
        // Resuming after the trip does not record the talk again.
        Assert.Equal(["talk"], _records);
    }

    /// <summary>
    /// The trip works as in a plain conversation, but the graph comes from the NPC, which is asked
    /// for it anew on return, so that the talk can reflect what the trip changed.
    /// </summary>
    [Fact]
    public void AnNpcTalkComesBackFromItsTripWithTheSameNpcAndIsCompiledAgain()
    {
        // Counts the calls of GetConvo: one when the talk starts and one when it comes back from
        // the harvest.
        var compiled = 0;
        var npc = Stub.Of<INpc>(
            ("KestrumName", "seer"),
            (
                nameof(INpc.GetConvo),
                (ConversationGraphNode[] _, InjectedConversationResponse[] _) =>
                {
                    compiled++;
                    return new CompiledConversationGraph(
                        new(),
                        [Claims("intro", 1, "after"), Claims("after", 2, "end")]
                    );
                }
            )
        );
        var harvest = new PlayableSessionModel { Playable = new HarvestPlayableModel() };
        var results = new Queue<OutcomeBundleApplicationResult>([
            new(new ServerContentId<IPlayable>(9, "harvest_playable_model").Some(), default),
            default,
        ]);
        _outcomeAnswer = request => request.Respond(new OutcomeBundle());
        _director.Result = results.Dequeue;
        _generateAnswer = request => request.Respond(harvest);

        new NpcPlayableHandler(Stub.Of<IOutcomeBundleApplicator>()).Handle(
            new PlayableSessionModel { Playable = new NpcPlayableModel() },
            Interactions.Seeded(Character(npc.Some())),
            Concluded
        );
        for (var i = 0; i < 200; i++)
            _host.Step();

        Assert.Equal(2, compiled);
        Assert.Equal<IPlayableSession>([harvest], _director.Played);
        Assert.Equal([PlayableConclusion.End], _conclusions);
        // Compiled twice but recorded once, and as an NPC talk, not as a conversation.
        Assert.Equal(["npc"], _records);
    }
}
