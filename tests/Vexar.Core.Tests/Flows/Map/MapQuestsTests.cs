/*
 * Drives MapQuests against a stubbed character, stubbed services and a stubbed map, and checks the
 * order in which its calls arrive. The constructor lays the stubs into a UiStage; they write what
 * they are asked into one shared call list and park the requests that tests must answer in fields.
 * Nothing moves on from a parked request until the test responds to it, so a test can look at the
 * state between two steps. The dirty flags, the queue of claimable quests and the list of held
 * pins are the state that a test sets and the stubs read back.
 */
namespace Vexar.Core.Tests;

/// <summary>The claims of quests that claim themselves, as the idle map makes them.</summary>
public sealed class MapQuestsTests : IDisposable, ISecondaryAnalytics
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the host, the stubs and
    /// these fields start fresh and are disposed of afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    /// <summary>
    /// A lookup takes the quest out of the queue, so a quest is offered once; an empty queue
    /// answers with None.
    /// </summary>
    private readonly Queue<QuestInstanceAndModel> _claimable = new();
    /// <summary>
    /// The pins that the stubbed registry knows. KnownPins hands out a copy, so ending a pin can
    /// shorten this list while the caller is still walking through what it got.
    /// </summary>
    private readonly List<PinModelWithLocalMeta> _held = [];
    private readonly MapQuests _quests;
    /// <summary>
    /// A parked request doubles as the busy flag: the stubbed API reports IsBusy for as long as the
    /// field is not null.
    /// </summary>
    private IFailableRequest? _recordsAnswer;
    private IFailableRequest? _progressAnswer;
    private IFailableRequest<OutcomeBundle>? _claimAnswer;
    private Request<OutcomeBundleApplicationResult>? _outcomeAnswer;
    /// <summary>
    /// The stubs read both flags through lambdas at each call, so a change made in the middle of a
    /// test counts from the next look.
    /// </summary>
    private bool _dirtyRecords = true;
    private bool _dirtyQuests = true;
    private bool _isQuestPinsAnswerHeld;
    private IRequest<IEnumerable<PinModelWithLocalMeta>>? _questPinsAnswer;

    public MapQuestsTests()
    {
        var character = Stub.Of<ICharacter>(
            ("Records", Stub.Of<ICharacterRecords>(("HasDirtyRecords", () => _dirtyRecords))),
            (
                "Quests",
                Stub.Of<ICharacterQuests>(
                    ("HasDirtyQuests", () => _dirtyQuests),
                    (
                        nameof(ICharacterQuests.TryGetAutoClaimableQuest),
                        () => _claimable.Count > 0 ? _claimable.Dequeue().Some() : Option<QuestInstanceAndModel>.None
                    ),
                    (nameof(ICharacterQuests.RecalculateAllQuestProgress), () => _calls.Add("recalculated"))
                )
            )
        );
        _ = new UiStage(
            _host,
            StockSystems.PlayerOf(character),
            Stub.Of<ICharacterRecordsApi>(
                ("IsBusy", () => _recordsAnswer is not null),
                (
                    nameof(ICharacterRecordsApi.SynchronizeRecordArchive),
                    (ICharacterRecords _, IFailableRequest answer) =>
                    {
                        _calls.Add("records");
                        _recordsAnswer = answer;
                    }
                )
            ),
            Stub.Of<ICharacterQuestLogApi>(
                ("IsBusy", () => _progressAnswer is not null || _claimAnswer is not null),
                (
                    nameof(ICharacterQuestLogApi.UpdateQuestProgress),
                    (ICharacterQuests _, IFailableRequest answer) =>
                    {
                        _calls.Add("progress");
                        _progressAnswer = answer;
                    }
                ),
                (
                    nameof(ICharacterQuestLogApi.CompleteQuestAndGetOutcome),
                    (Id<QuestModel> id, ICharacterQuests _, IFailableRequest<OutcomeBundle> answer) =>
                    {
                        // Logs the bare value of the id, hence "claim 1", whereas the analytics
                        // line prints the id through its own text form.
                        _calls.Add($"claim {id.Value}");
                        _claimAnswer = answer;
                    }
                )
            ),
            Stub.Of<ILocalMapState>(
                (
                    nameof(ILocalMapState.GetLocalPinsForQuest),
                    (
                        QuestInstanceAndModel quest,
                        ICharacter _,
                        Coordinate _,
                        int zoom,
                        IRequest<IEnumerable<PinModelWithLocalMeta>> answer
                    ) =>
                    {
                        // Answers at once with two pins unless the test holds the answer back.
                        // Nulls will do, as the stubbed AddManualPin only logs that it was called;
                        // two pins give two "pin added" lines.
                        _calls.Add($"pins of {quest.M.KestrumName} at {zoom}");
                        if (_isQuestPinsAnswerHeld)
                            _questPinsAnswer = answer;
                        else
                            answer.Respond([null!, null!]);
                    }
                )
            ),
            Stub.Of<IPinDataRegistry>(
                (nameof(IPinDataRegistry.AddManualPin), () => _calls.Add("pin added")),
                ("KnownPins", () => _held.ToArray()),
                (
                    nameof(IPinDataRegistry.EndPin),
                    (PinEndParams end, MissingPinProtocol _) =>
                    {
                        _calls.Add($"pin ended, {end.EndCause}, {end.Pin.InstanceId.StrVal}");
                        Assert.True(_held.Remove(end.Pin)); // only a pin the map holds is ended
                    }
                )
            ),
            Stub.Of<IDeviceLocation>(("Location", new Coordinate(5, 5))),
            Stub.Of<IMapspacePlayableDirector>(
                (
                    nameof(IMapspacePlayableDirector.HandleOutcomeBundle),
                    (
                        OutcomeBundle _,
                        OutcomeApplicationHandle handle,
                        Request<OutcomeBundleApplicationResult> answer
                    ) =>
                    {
                        // A claim on the map is paid to the character alone: no pin, and not as a quest's own rewards.
                        Assert.False(
                            handle.IsFromQuest || handle.PlayerPinChassis.HasVal || handle.SourcePinChassis.HasVal
                        );
                        _calls.Add("rewards");
                        _outcomeAnswer = answer;
                    }
                )
            )
        );
        _quests = new(MapView.None);
        // Listening to analytics puts completed quests into the same list as the service calls, so
        // their order against the rewards can be checked.
        Resolve.Find<IAnalyticsReporter>()!.RegisterSecondaryAnalytics(this);
    }

    public void Dispose() => _host.Dispose();

    void ISecondaryAnalytics.Report(IVexarAnalyticsEvent e)
    {
        if (e is QuestCompletedEvent completed)
            _calls.Add($"reported {completed.QuestId} {completed.QuestKestrumName}");
    }

    private static QuestInstanceAndModel Quest(int id)
    {
        var model = new QuestModel { Id = new(id), KestrumName = $"quest {id}" };
        return new(new QuestInstance(model), model);
    }

    /// <summary>
    /// Clears the field before responding, because the response runs straight into the next step:
    /// with the field still set, the API would look busy from inside the response. The claim's
    /// request carries a result and so has another type, which is why tests clear that field by
    /// hand.
    /// </summary>
    private static void Answer(ref IFailableRequest? answer)
    {
        var pending = answer!;
        answer = null;
        pending.Respond();
    }

    /// <summary>
    /// Both flags start dirty, yet the first try sends only the records. From there each answer
    /// leads to the next step by itself, with no further call to TryAutoClaimQuest.
    /// </summary>
    [Fact]
    public void RecordsGoFirstThenProgressThenEachClaimAfterTheRewardsOfTheOneBefore()
    {
        _claimable.Enqueue(Quest(1));
        _claimable.Enqueue(Quest(2));

        _quests.TryAutoClaimQuest();
        Assert.Equal(["records"], _calls);
        _quests.TryAutoClaimQuest(); // the records are still on their way
        Assert.Equal(["records"], _calls);

        // Lowered before the answer, since the flag is read again while the response is still
        // running.
        _dirtyRecords = false;
        Answer(ref _recordsAnswer);
        Assert.Equal(["records", "progress"], _calls);

        _dirtyQuests = false;
        Answer(ref _progressAnswer);
        Assert.Equal(["records", "progress", "claim 1"], _calls);

        var claim = _claimAnswer!;
        _claimAnswer = null;
        claim.Respond(new OutcomeBundle());
        // The completion is reported before the rewards are handed over, and with "rewards" last
        // in the list the second claim has not yet gone out.
        Assert.Equal([$"reported {new Id<QuestModel>(1)} quest 1", "rewards"], _calls[^2..]);
        _outcomeAnswer!.Respond(default);
        Assert.Equal(["recalculated", "claim 2"], _calls[^2..]);
    }

    // Changed records hold back a claim on their own, with no progress to send.
    [Fact]
    public void ChangedRecordsAloneAreSentBeforeAClaimIsMade()
    {
        // With no progress to send, the answer to the records leads directly to the claim.
        _dirtyQuests = false;
        _claimable.Enqueue(Quest(1));

        _quests.TryAutoClaimQuest();
        Assert.Equal(["records"], _calls);

        _dirtyRecords = false;
        Answer(ref _recordsAnswer);
        Assert.Equal(["records", "claim 1"], _calls);
    }

    // The idle map's frames fill half a second before the first try; the character handed in is not read.
    [Fact]
    public void TheIdleMapTriesAClaimOnceHalfASecondOfItsFramesHasPassed()
    {
        (_dirtyRecords, _dirtyQuests) = (false, false);
        _claimable.Enqueue(Quest(1));
        // Adds up the time of the frames stepped. The limit of 2 ends the loop if no claim is ever
        // made, and the assertion on the calls then fails.
        var idle = 0f;
        while (_calls.Count == 0 && idle < 2)
        {
            _host.Step();
            idle += FrameTime.Delta;
            _quests.Update_TryAutoClaimQuests(null!);
        }

        Assert.Equal(["claim 1"], _calls);
        // The claim may not come early, and may come at most two and a half frames late.
        Assert.InRange(idle, MapFlow.QuestAutoClaimFrequency, MapFlow.QuestAutoClaimFrequency + 2.5f * FrameTime.Delta);
    }

    [Fact]
    public void ARefusedClaimIsToldAndNoClaimIsTriedWhileItsAlertIsOpen()
    {
        (_dirtyRecords, _dirtyQuests) = (false, false);
        _claimable.Enqueue(Quest(1));
        _claimable.Enqueue(Quest(2));
        _quests.TryAutoClaimQuest();
        var claim = _claimAnswer!;
        // Frees the API, so that the missing second claim is owed to the open alert and not to a
        // request still under way.
        _claimAnswer = null;
        claim.Respond(new VexarException("refused"));
        _host.Step();

        Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        Assert.False(_quests.AutoClaimPacer.MayClaim);
        _quests.TryAutoClaimQuest();
        // The second quest was queued all along, so a try that got through would have added "claim
        // 2".
        Assert.Equal(["claim 1"], _calls);
    }

    [Fact]
    public void AQuestBringsItsPinsOntoALoadedMapAndTakesAwayThoseStillOnIt()
    {
        var content = Resolve.Find<IContentRepo>()!;
        // The quests come from the content repository; the test needs two different ones that have
        // local pins.
        var model = content.GetAll<QuestModel>().First(quest => quest.LocalStatePins.Length > 0);
        var other = content.GetAll<QuestModel>().First(quest => quest.LocalStatePins.Length > 0 && quest != model);
        var quest = new QuestInstance(model);
        var onMap = new MapQuests(MapView.None with { Zoom = () => 16.Some() });

        // This instance was built with MapView.None, whereas onMap below reports a zoom of 16.
        _quests.HandleQuestPins(quest, isAdded: true);
        Assert.Empty(_calls); // no map is loaded

        onMap.HandleQuestPins(quest, isAdded: true);
        Assert.Equal([$"pins of {model.KestrumName} at 16", "pin added", "pin added"], _calls);

        // The quest's first pin stands; another was played and has left the map, as the lesson's does; a pin of another
        // quest, and a server pin under the same name, are not the quest's.
        var first = LocalMapStateSystem.QuestPinId(model, 0);
        _held.AddRange([Pin(first, local: true), Pin(LocalMapStateSystem.QuestPinId(other, 0), local: true)]);
        _held.Add(Pin(first, local: false));
        _calls.Clear();
        onMap.HandleQuestPins(quest, isAdded: false);
        Assert.Equal([$"pin ended, Expired, {first}"], _calls);
        // Three pins were held and one was ended, which leaves the other quest's pin and the
        // server pin.
        Assert.Equal(2, _held.Count);

        onMap.HandleQuestPins(quest, isAdded: false); // a second withdrawal finds nothing left to end
        Assert.Single(_calls);

        // A quest that the content does not know is told, and brings nothing.
        var unknown = new Id<QuestModel>(987654);
        // Only the id is set, so the model has to be looked up in the content, and that lookup
        // fails.
        onMap.HandleQuestPins(new QuestInstance { QuestId = unknown }, isAdded: true);
        Assert.Single(_calls);
        Assert.Equal($"MapFlow failed to resolve quest @ '{unknown}'", _host.Errors[^1].Message);
    }

    // A quest's pins are made with the server's help and may come after the map that asked has ended, or has been set
    // again: they are placed only on the map that is still showing.
    [Theory]
    [InlineData(7, true)]
    [InlineData(null, false)]
    [InlineData(8, false)]
    public void AQuestsPinsAreNotPlacedOnceTheMapThatAskedHasGone(int? openingWhenAnswered, bool isPlaced)
    {
        // The map asks during opening 7. An answer during opening 7 places both pins; with null,
        // the map has ended, and with 8 it has been set again, so neither places any.
        var model = Resolve.Find<IContentRepo>()!.GetAll<QuestModel>().First(quest => quest.LocalStatePins.Length > 0);
        // The lambda below captures this variable, so assigning to it later changes the opening
        // that the map reports.
        int? opening = 7;
        var onMap = new MapQuests(MapView.None with { Zoom = () => 16.Some(), Opening = () => opening });
        _isQuestPinsAnswerHeld = true;
        onMap.HandleQuestPins(new QuestInstance(model), isAdded: true);
        opening = openingWhenAnswered;
        // Drops the line logged by the request itself, leaving only what the answer causes.
        _calls.Clear();

        _questPinsAnswer!.Respond([null!, null!]);

        Assert.Equal(isPlaced ? ["pin added", "pin added"] : [], _calls);
    }

    /// <summary>
    /// The id serves as both instance and playable id, so two pins can share a name and differ only
    /// in whether they are local.
    /// </summary>
    private static PinModelWithLocalMeta Pin(string id, bool local) =>
        new(
            MapLayers.LocalStatePins,
            new PinModel
            {
                InstanceId = id,
                PlayableId = id,
                IsLocalPin = local,
            },
            default,
            16,
            0,
            default,
            default
        );
}
