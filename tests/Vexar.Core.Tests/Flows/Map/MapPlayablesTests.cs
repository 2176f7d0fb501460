namespace Vexar.Core.Tests;

/// <summary>A chain of playables on the map: each marked active and then done with the server, and the map given back.</summary>
public sealed class MapPlayablesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly List<bool> _local = [];
    private readonly List<(IPlayableSession Session, Request<PlayableConclusion> Answer)> _played = [];
    private readonly List<TutorialRequest> _tutorials = [];
    private readonly MapPlayables _playables;
    private readonly UiStage _stage;
    private PlayableSessionState.State _stateOnEnd = PlayableSessionState.State.active;
    private VexarException? _refuseEnd;
    private VexarException? _refusePull;
    private PlayableSessionModel? _givePull;
    private static readonly DateTime Now = new(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc);

    public MapPlayablesTests()
    {
        _stage = new UiStage(
            _host,
            Stub.Of<IPlayableApi>(
                (
                    nameof(IPlayableApi.GetPlayableAtPin),
                    (PinModel pin, OId<CharacterModel> _, IFailableRequest<PlayableSessionModel> answer) =>
                    {
                        _calls.Add($"pull {pin.InstanceId}");
                        if (_refusePull is { } failure)
                            answer.Respond(failure);
                        else if (_givePull is { } session)
                            answer.Respond(session);
                    }
                ),
                (
                    nameof(IPlayableApi.MarkPlayableSessionActive),
                    (IPlayableSession session, bool local, IFailableRequest answer) =>
                    {
                        _local.Add(local);
                        _calls.Add($"active {session.SessionId.IdStrValue}");
                        answer.Respond();
                    }
                ),
                (
                    nameof(IPlayableApi.MarkPlayableSessionInactive),
                    (IPlayableSession session, bool local, IFailableRequest<PlayableSessionState> answer) =>
                    {
                        _local.Add(local);
                        _calls.Add($"inactive {session.SessionId.IdStrValue}");
                        if (_refuseEnd is { } failure)
                            answer.Respond(failure);
                        else
                            answer.Respond(new PlayableSessionState(_stateOnEnd));
                    }
                )
            ),
            Stub.Of<IMapspacePlayableDirector>(
                ("IsBusy", () => _played.Count > 0),
                (
                    nameof(IMapspacePlayableDirector.HandlePlayable),
                    (IPlayableSession session, MapInteractionContext _, Request<PlayableConclusion> answer) =>
                        _played.Add((session, answer))
                )
            ),
            Stub.Of<IMapWorld>(("IsActive", false), ("LocalPlayerPinO", default(Option<PlayerPinChassis>))),
            Stub.Of<IDeviceLocalTime>(("UtcNow", Now)),
            Stub.Of<ITutorials>((nameof(ITutorials.Show), (TutorialRequest request) => _tutorials.Add(request))),
            Stub.Of<IPinDataRegistry>(
                (nameof(IPinDataRegistry.GetPinState), PinDataState.KnownAndAlive),
                (
                    nameof(IPinDataRegistry.EndPin),
                    (PinEndParams end) => _calls.Add($"end {end.Pin.InstanceId.StrVal} {end.EndCause}")
                )
            ),
            Stub.Of<IPinChassisRegistry>(
                (nameof(IPinChassisRegistry.Remove), (PinInstanceId id) => _calls.Add($"remove {id.StrVal}"))
            )
        );
        _playables = new(
            MapView.None,
            new(
                _ => _calls.Add("header"),
                () => _calls.Add("claim"),
                (_, _) => _calls.Add("battle"),
                () => _calls.Add("ended")
            )
        );
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static IPlayableSession Session(string id) =>
        new PlayableSession<CelebrateOutcomePlayableModel>(
            new(id),
            new CelebrateOutcomePlayableModel(new MailSchema { InstanceId = new(id), KestrumName = id })
        );

    private static MapInteractionContext Context() => Interactions.Seeded(Stub.Of<ICharacter>());

    private static MapInteractionContext ContextAt(string pin) => ContextAt(new PinModel { InstanceId = pin });

    private static MapInteractionContext ContextAt(PinModel pin) =>
        Interactions.Seeded(
            Stub.Of<ICharacter>(),
            pin: new PinModelWithLocalMeta(MapLayers.LocalStatePins, pin, default, 17, 0, default, default).Some()
        );

    // The server says, as a playable on the map ends, whether its pin is used up: hidden or deleted takes it off the
    // map, ended as activated; a session still active or only inactive leaves it where it stands.
    [Theory]
    [InlineData(PlayableSessionState.State.active, false)]
    [InlineData(PlayableSessionState.State.inactive, false)]
    [InlineData(PlayableSessionState.State.hidden, true)]
    [InlineData(PlayableSessionState.State.deleted, true)]
    public void TheServersStateAtAPlayablesEndDecidesWhetherItsPinLeaves(PlayableSessionState.State state, bool leaves)
    {
        _stateOnEnd = state;
        _playables.HandlePlayableSession(Session("harvest"), _playables.GetMinimalLoadUiT(), ContextAt("well"));
        _played[0].Answer.Respond(PlayableConclusion.End);

        string[] left = leaves ? ["remove well", "end well Activated"] : [];
        Assert.Equal(["active harvest", "inactive harvest", "header", .. left, "claim", "ended"], _calls);
    }

    // A session that the server never handed out, of a playable that the game made itself or at a pin that it placed
    // itself, is begun and ended on the device alone; only one of the server's own, at one of its pins, is told.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void OnlyTheServersOwnPlayableAtItsOwnPinIsBegunAndEndedWithIt(bool localPlayable, bool localPin, bool local)
    {
        var harvest = new PlayableSession<HarvestPlayableModel>(
            new("harvest"),
            new HarvestPlayableModel { IsLocalPlayable = localPlayable }
        );
        var context = ContextAt(new PinModel { InstanceId = "well", IsLocalPin = localPin });

        _playables.HandlePlayableSession(harvest, _playables.GetMinimalLoadUiT(), context);
        _played[0].Answer.Respond(PlayableConclusion.End);

        Assert.Equal([local, local], _local);
    }

    // A battle needs an innate hex and an attack hex: without the first the character is sent to equip hexes, even
    // when the second is missing too, every time, and the pin stays once the lesson is done.
    [Fact]
    public void ABattleWithoutHexesTeachesTheMissingOneAndKeepsThePin()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var me = new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), content).AssembleMinimal(
            new UserBlock(new())
        );
        var battle = new PlayableSession<EncounterPlayableModel>(new("battle"), new EncounterPlayableModel());
        var context = Interactions.Seeded(me, pin: ContextAt("den").SubjectPin);

        _playables.HandlePlayableSession(battle, _playables.GetMinimalLoadUiT(), context);

        var lesson = Assert.Single(_tutorials);
        var manifest = content.GetTheOnly<TutorialManifest>();
        Assert.Equal(
            (manifest.MapCannotStartEncounterWithNoEquipHexes, TutorialRequest.TutorialStyle.FullScreen),
            (lesson.TId, lesson.Style)
        );
        Assert.Equal(TutorialVisibilityProtocol.AlwaysShow, lesson.Visibility);
        Assert.Empty(_calls);
        lesson.OnIsOrAlreadyWasCompleted.Val();
        Assert.Equal(["header", "claim", "ended"], _calls);
    }

    [Fact]
    public void EachPlayableOfAChainIsDoneWithTheServerBeforeTheNextAndTheChainEndsOnce()
    {
        _playables.HandlePlayableSession(Session("first"), _playables.GetMinimalLoadUiT(), Context());
        Assert.Equal(["active first"], _calls);
        _played[0].Answer.Respond(new PlayableConclusion(Session("second").Some()));
        Assert.Equal("second", _played[^1].Session.SessionId.IdStrValue);

        _played[^1].Answer.Respond(PlayableConclusion.End);
        Assert.Equal(
            [
                "active first",
                "inactive first",
                "header",
                "claim",
                "active second",
                "inactive second",
                "header",
                "claim",
                "ended",
            ],
            _calls
        );
    }

    [Fact]
    public void AnEndThatTheServerRefusesIsLoggedAndTheChainEndsAtOnce()
    {
        _refuseEnd = new VexarException("refused");
        _playables.HandlePlayableSession(Session("only"), _playables.GetMinimalLoadUiT(), Context());
        _played[0].Answer.Respond(PlayableConclusion.End);
        _host.Step();

        Assert.Equal(["header", "claim", "ended"], _calls[^3..]);
        Assert.DoesNotContain(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        Assert.Contains("mapspace session marked inactive failed", Assert.Single(_host.Errors).Message);
    }

    // With the map's log on, a battle's start writes its one line, of the battle and the interaction, and no more.
    [Fact]
    public void ABattlesStartWritesItsOneLineInTheMapsLog()
    {
        var logged = new MapPlayables(
            MapView.None with
            {
                ShowLog = () => true,
            },
            new(_ => { }, () => { }, (_, _) => { }, () => { })
        );
        var content = Resolve.Find<IContentRepo>()!;
        var me = new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), content).AssembleMinimal(
            new UserBlock(new())
        );
        var heard = new List<string>();
        void Hear(LogEntry entry)
        {
            if (entry.Message.StartsWith("MapFlow::HandlePlayable_Encounter", StringComparison.Ordinal))
                heard.Add(entry.Message);
        }
        Log.Written += Hear;
        try
        {
            var battle = new PlayableSession<EncounterPlayableModel>(new("battle"), new EncounterPlayableModel());
            logged.HandlePlayableSession(battle, logged.GetMinimalLoadUiT(), Interactions.Seeded(me));
        }
        finally
        {
            Log.Written -= Hear;
        }

        Assert.StartsWith("MapFlow::HandlePlayable_Encounter encounterPlayable: ", Assert.Single(heard));
    }

    // A pin whose playable the server will not give: the alert tells which pin it was and how long it had left, and only
    // its dismissal answers the pull, with the refusal, and gives the map back without the pin.
    [Fact]
    public void ARefusedPullIsToldWithThePinsLineAndItsDismissalGivesThePinUp()
    {
        _refusePull = new VexarException("gone");
        var pin = new PinModel
        {
            InstanceId = "den",
            DisplayName = "Den".ToPreResolvedLocId(),
            ExpiryDate = Now.AddSeconds(90),
        };
        VexarException? answered = null;
        var pull = new FailableRequest(() => _calls.Add("pulled"), failure => answered = failure);

        _playables.PullPlayableForPinThenHandle(pin, ContextAt(pin), pull);
        _host.Step();
        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(
            $"gone\npin: '{pin.DisplayName}', instance 'den', utc remaining time at interaction: 90s, "
                + $"utc remaining time at response: 90s, utc now at response: {Now}, utc expiry time: {pin.ExpiryDate}, "
                + "hasLifetime: True",
            alert._conciseDetailsText.Text
        );
        Assert.Null(answered);
        Assert.Equal(["pull den"], _calls);

        alert.OnDismissClicked();
        _host.Step();
        Assert.Same(_refusePull, answered);
        Assert.Equal(["pull den", "header", "remove den", "end den Activated", "claim", "ended"], _calls);
    }

    // A pin whose playable the server gives: the pull is answered first, and then the playable runs on the map.
    [Fact]
    public void APulledPlayableIsAnsweredAndThenRun()
    {
        _givePull = new PlayableSessionModel { SessionId = new("harvest"), Playable = new HarvestPlayableModel() };
        var pin = new PinModel { InstanceId = "den" };
        var pull = new FailableRequest(() => _calls.Add("pulled"), _ => _calls.Add("refused"));

        _playables.PullPlayableForPinThenHandle(pin, ContextAt(pin), pull);

        Assert.Equal(["pull den", "pulled", "active harvest"], _calls);
        Assert.Same(_givePull, Assert.Single(_played).Session);
    }

    // A playable of no kind that the map knows is only logged, and used up: the map is given back without its pin.
    [Fact]
    public void APlayableOfNoKnownKindIsLoggedAndItsPinGivenUp()
    {
        _playables.HandlePlayableSession(
            new PlayableSession<OddPlayable>(new("odd"), new OddPlayable()),
            _playables.GetMinimalLoadUiT(),
            ContextAt("stone")
        );

        Assert.Equal(["header", "remove stone", "end stone Activated", "claim", "ended"], _calls);
        Assert.StartsWith("MapFlow::HandlePlayableSession could not handle '", Assert.Single(_host.Errors).Message);
    }

    // With an innate hex and an attack hex on, in whatever slot, the battle's pin is ended as used and the map is left
    // for the battle; a battle that a tester starts has no pin, and only leaves the map.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABattleWithHexesEndsItsPinAndLeavesTheMap(bool hasPin)
    {
        var content = Resolve.Find<IContentRepo>()!;
        var attack = content.GetTheOnly<ContentKeywordManifest>().NounHexAttack;
        var hex = content.GetAll<InnateHexItem>().First(item => item.Keywords.Contains(attack));
        var me = Equipping(innate: 1, Id<InventoryItem>.CastFrom(hex.Id));
        var battle = new PlayableSession<EncounterPlayableModel>(new("battle"), new EncounterPlayableModel());
        var context = Interactions.Seeded(me, pin: hasPin ? ContextAt("den").SubjectPin : default);

        _playables.HandlePlayableSession(battle, _playables.GetMinimalLoadUiT(), context);

        Assert.Empty(_tutorials);
        Assert.Equal(hasPin ? ["end den Activated", "battle"] : ["battle"], _calls);
    }

    // An innate hex on, but no equipped item an attack: one is no attack, another unknown to the content. The character
    // is sent to equip an attack, the battle is not started, and the pin stays once the lesson is done.
    [Fact]
    public void AnInnateHexWithoutAnAttackTeachesTheAttackAndKeepsThePin()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var attack = content.GetTheOnly<ContentKeywordManifest>().NounHexAttack;
        var plain = content.GetAll<InnateHexItem>().First(item => !item.Keywords.Contains(attack));
        var me = Equipping(innate: 1, Id<InventoryItem>.CastFrom(plain.Id));
        var battle = new PlayableSession<EncounterPlayableModel>(new("battle"), new EncounterPlayableModel());

        var context = Interactions.Seeded(me, pin: ContextAt("den").SubjectPin);

        _playables.HandlePlayableSession(battle, _playables.GetMinimalLoadUiT(), context);

        var lesson = Assert.Single(_tutorials);
        Assert.Equal(
            (
                content.GetTheOnly<TutorialManifest>().MapCannotStartEncounterWithNoAttackHexes,
                TutorialVisibilityProtocol.AlwaysShow
            ),
            (lesson.TId, lesson.Visibility)
        );
        Assert.Empty(_calls);
        lesson.OnIsOrAlreadyWasCompleted.Val();
        Assert.Equal(["header", "claim", "ended"], _calls);
    }

    // A character with so many innate hexes on and these items in its slots, beside an empty slot and one whose item
    // the content does not know.
    private static ICharacter Equipping(int innate, Id<InventoryItem> item)
    {
        IMannequinSlotState[] slots =
        [
            new MannequinSlotState(default, null!),
            new MannequinSlotState(new Id<InventoryItem>(typeof(Ingredient).Some(), 987654).Some(), null!),
            new MannequinSlotState(item.Some(), null!),
        ];
        return Stub.Of<ICharacter>(
            (
                nameof(ICharacter.Mannequin),
                Stub.Of<ICharacterMannequin>(
                    (nameof(ICharacterMannequin.GetEquipCountForContent), innate),
                    (nameof(ICharacterMannequin.Count), (Func<IMannequinSlotState, bool> counts) => slots.Count(counts))
                )
            )
        );
    }

    // The map is given back as the playable found it, in order: the header, the camera's look home over 0.666 s, the
    // player's figure free to look and then to walk, and the pin's own interaction ended, before the quests are looked at.
    [Fact]
    public void AReturnPutsTheCameraAndTheFigureBackAndEndsThePinsInteraction()
    {
        var pin = ContextAt("well").SubjectPin;
        var cam = Stub.Of<IMapCamRig>((nameof(IMapCamRig.ResetLook), (float time) => _calls.Add($"look home {time}")));
        var player = Stub.Of<IPlayerPinChassis>(
            (nameof(IPlayerPinChassis.ClearLookOverride), () => _calls.Add("free look")),
            (nameof(IPlayerPinChassis.ClearMoveOverride), () => _calls.Add("free walk"))
        );
        var chassis = Stub.Of<IPlayablePinChassis>(
            ("PinSubject", pin.Val),
            ("Title", new AffixableTitle("Well", 1)),
            ("Challenge", Stub.Of<IPinChallenge>(("ChallengeRating", 0))),
            (nameof(IPinChassis.HandleInteractEnd), (MapInteractionContext _) => _calls.Add("interaction ends"))
        );
        var context = new MapInteractionContext(
            Stub.Of<ICharacter>(),
            default,
            "seed".Some(),
            default,
            player.Some(),
            chassis.Some(),
            pin,
            default,
            cam.Some()
        );

        _playables.HandleReturnFromPlayable(context, destroyPin: false);

        Assert.Equal(
            ["header", $"look home {Timing.NormalTime}", "free look", "free walk", "interaction ends", "claim"],
            _calls
        );
    }

    // The map takes no pick of a pin while a playable runs on it, and has its picks back, with nothing picked, once the
    // playable has returned, even with the map's world not yet awake again.
    [Fact]
    public void APlayableHoldsThePicksOfTheMapUntilItReturns()
    {
        var root = new SceneObject("map").Transform.Inactive().SceneObject;
        var map = root.Add<MapMasterController>();
        // The picking is awake, to show a pick, in a map that is not.
        map._userControl = new SceneObject("user_control").Add<MapUserController>();
        map.UserControl.AllowPinSelection = true;
        var playables = new MapPlayables(
            MapView.None with
            {
                Map = () => map,
            },
            new(_ => { }, () => { }, (_, _) => { }, () => { })
        );
        var context = new MapInteractionContext(
            Stub.Of<ICharacter>(),
            default,
            "seed".Some(),
            default,
            default,
            default,
            default,
            map.UserControl.Some(),
            default
        );

        var picked = new SceneObject("pin").Add<DummyPinChassis>();
        picked.Set(new(ContextAt("well").SubjectPin.Val, true, Vector3.Zero, default));
        map.UserControl.SelectPin(((IPlayablePinChassis)picked).Some());
        Assert.True(map.UserControl.Selection.HasVal);

        playables.HandlePlayableSession(Session("harvest"), playables.GetMinimalLoadUiT(), context);
        Assert.False(map.UserControl.AllowPinSelection);
        _played[0].Answer.Respond(PlayableConclusion.End);

        Assert.True(map.UserControl.AllowPinSelection);
        Assert.True(map.UserControl.Selection.IsNone);
    }

    // While its playable runs a pin is marked as in use, which keeps it on the map past the end of its time; the mark
    // goes as the playable ends.
    [Fact]
    public void APinIsMarkedInUseOnlyWhileItsPlayableRuns()
    {
        var pin = ContextAt("well").SubjectPin.Val;
        var chassis = new SceneObject("pin").Add<DummyPinChassis>();
        chassis.Set(new(pin, true, Vector3.Zero, default));
        var context = Interactions.Seeded(Stub.Of<ICharacter>(), ((IPlayablePinChassis)chassis).Some(), pin.Some());

        _playables.HandlePlayableSession(Session("harvest"), _playables.GetMinimalLoadUiT(), context);
        Assert.True(pin.IsBeingInteractedWith);
        _played[0].Answer.Respond(PlayableConclusion.End);

        Assert.False(pin.IsBeingInteractedWith);
    }

    // With the new-pin notices switched on, each return says for 5 s whether its pin is kept or given up; switched
    // off, the return says nothing.
    [Theory]
    [InlineData(false, PlayableSessionState.State.deleted, null)]
    [InlineData(true, PlayableSessionState.State.active, "returning from 'well' KEEP PIN")]
    [InlineData(true, PlayableSessionState.State.deleted, "returning from 'well' DESTROY PIN")]
    public void AReturnTellsWhetherItsPinIsKeptOnlyWhileNoticesOfNewPinsAreOn(
        bool noticesOn,
        PlayableSessionState.State state,
        string? told
    )
    {
        _stage.Presentation.Set(Configs.NotificationOnNewPinDataEnabled, noticesOn);
        var notices = new List<IVexarNotification>();
        Resolve.Find<IVexarNotifications>()!.OnNewNotification.Subscribe(notices.Add);
        _stateOnEnd = state;

        var pin = new PinModelWithLocalMeta(
            MapLayers.LocalStatePins,
            new PinModel { InstanceId = "well" },
            default,
            17,
            0,
            default,
            default
        );
        var context = new MapInteractionContext(
            Stub.Of<ICharacter>(),
            pin.InstanceId.Some(),
            "seed".Some(),
            default,
            default,
            default,
            pin.Some(),
            default,
            default
        );

        _playables.HandlePlayableSession(Session("harvest"), _playables.GetMinimalLoadUiT(), context);
        _played[0].Answer.Respond(PlayableConclusion.End);

        if (told is null)
            Assert.Empty(notices);
        else
        {
            var notice = Assert.IsType<VexarTextNotification>(Assert.Single(notices));
            Assert.Equal((told, HexStyle.Default, 5f.Some()), (notice.Text, notice.Style, notice.LifeTime));
        }
    }

    private sealed class OddPlayable : IPlayable;
}
