namespace Vexar.Core.Tests;

public sealed class ConversationHandlerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeDirector _director = new();
    private readonly List<string> _records = [];
    private Action<IFailableRequest<OutcomeBundle>> _outcomeAnswer = _ => { };
    private Action<IFailableRequest<PlayableSessionModel>> _generateAnswer = _ => { };
    private readonly List<PlayableConclusion> _conclusions = [];
    private readonly List<UserHeaderStyle> _headerStyles = [];

    public ConversationHandlerTests()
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
                    IFailableRequest<OutcomeBundle> request
                ) => _outcomeAnswer(request)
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

    private sealed class FakeDirector : IMapspacePlayableDirector
    {
        public Func<OutcomeBundleApplicationResult> Result { get; set; } = () => default;
        public bool IsBusy => false;
        public int PendingOperations => 0;

        public bool Handles(Type playableKind) => true;

        public void HandlePlayable(
            IPlayableSession session,
            MapInteractionContext context,
            Request<PlayableConclusion> r
        ) => r.Respond(PlayableConclusion.End);

        public void HandleOutcomeBundle(
            OutcomeBundle bundle,
            OutcomeApplicationHandle handle,
            Request<OutcomeBundleApplicationResult> r
        ) => r.Respond(Result());

        public void HandleOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request r) => r.Respond();
    }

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

    private void Talk(params ConversationGraphNode[] nodes)
    {
        var model = new ConversationPlayableModel { Conversation = new(new(), nodes) };
        new ConversationPlayableHandler(Stub.Of<IOutcomeBundleApplicator>()).Handle(
            new PlayableSessionModel { Playable = model },
            new MapInteractionContext(Character(), "seed"),
            Concluded
        );
        for (var i = 0; i < 90; i++)
            _host.Step();
    }

    [Fact]
    public void AnNpcNobodyKnowsEndsAtOnceAndLeavesTheRecordsAlone()
    {
        new NpcPlayableHandler(Stub.Of<IOutcomeBundleApplicator>()).Handle(
            new PlayableSessionModel { Playable = new NpcPlayableModel() },
            new MapInteractionContext(Character(), "seed"),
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

    [Fact]
    public void AConversationWithoutAnIntroIsRecordedAndEnds()
    {
        Talk(new ConversationNodeLinesAndResponse("elsewhere", [], "end"));
        Assert.Equal(["talk"], _records);
        Assert.Equal([PlayableConclusion.End], _conclusions);
        Assert.Equal([UserHeaderStyle.Minimal], _headerStyles);
    }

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

    [Fact]
    public void AFailedGenerationEndsTheTalkOnlyOnceItsAlertIsDismissed()
    {
        _outcomeAnswer = request => request.Respond(new OutcomeBundle());
        _director.Result = () => new(new ServerContentId<IPlayable>(9, "encounter_playable_model").Some(), default);
        _generateAnswer = request => request.Respond(new VexarException("no such playable", LocId.Missing));
        Talk(new ConversationNodeGoToPlayable { Label = "intro", Outcome = new(2, "outcome_blueprint_bundle_schema") });
        Assert.Empty(_conclusions);

        var alert = Assert.Single(
            Scenes.FindAll<PopUpAlertViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        alert._back._crier.OnClickConfirm.Invoke();
        for (var i = 0; i < 30; i++)
            _host.Step();
        Assert.Equal([PlayableConclusion.End], _conclusions);
    }
}
