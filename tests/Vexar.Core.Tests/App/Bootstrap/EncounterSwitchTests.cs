namespace Vexar.Core.Tests;

public sealed class EncounterSwitchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The map has been taken down before the level is chosen: a level that cannot be chosen, or one that cannot be
    // loaded, is told, and once the alert is read the map comes back, once, with nothing to play and no emote.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelThatCannotBeChosenOrLoadedIsToldAndTheMapComesBackOnce(bool isChosen)
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var broken = new LevelDefinition
        {
            Id = new(9921),
            KestrumName = "broken",
            LevelStrs = null!,
        };
        content.AppendToRepository(typeof(LevelDefinition), new[] { broken });
        var (told, loads, back) = (new List<string>(), 0, new List<EncounterReturn>());
        SystemSet.Start(
            content,
            Stub.Of<IAlertUi>(
                (
                    "Do",
                    (VexarException failure, Action? dismissed) =>
                    {
                        told.Add(failure.GetType().Name);
                        dismissed?.Invoke();
                    }
                )
            ),
            Stub.Of<IEncounterSceneFactory>(
                (
                    "LoadEncounterScene",
                    (
                        OId<PlayableSessionModel> _,
                        LoadingUiStyle _,
                        LevelContext _,
                        Action<EncounterConclusion> _,
                        IFailableRequest<EncounterSceneFactoryResult> request
                    ) =>
                    {
                        loads++;
                        request.Respond(new VexarException("no such scene"));
                    }
                )
            ),
            Stub.Of<ISharedLoadingUi>(),
            Stub.Of<IPlayableApi>(),
            Stub.Of<ICharacterRecordsApi>(),
            Stub.Of<ICharacterQuestLogApi>()
        );
        var level = isChosen ? content.GetAll<LevelDefinition>().First(other => other != broken) : broken;
        var encounter = new EncounterPlayableModel { LevelIds = [Id<ILevelKind>.CastFrom(level.Id)] };
        var session = SessionOf(encounter);

        new EncounterSwitch().DoEncounter(session, Interactions.Seeded(Stub.Of<ICharacter>()), back.Add);

        Assert.Equal(["VexarException"], told);
        Assert.Equal(isChosen ? 1 : 0, loads);
        Assert.Equal([default], back);
        Assert.Equal(isChosen ? 0 : 1, _host.Errors.Count);
    }

    // A level that has loaded is started at once; one that came without its level object says so as it is started.
    [Fact]
    public void ALoadedLevelIsStarted()
    {
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            Stub.Of<IAlertUi>(),
            Stub.Of<IEncounterSceneFactory>(
                (
                    "LoadEncounterScene",
                    (
                        OId<PlayableSessionModel> _,
                        LoadingUiStyle _,
                        LevelContext _,
                        Action<EncounterConclusion> _,
                        IFailableRequest<EncounterSceneFactoryResult> request
                    ) => request.Respond(new EncounterSceneFactoryResult(null, default!))
                )
            ),
            Stub.Of<ISharedLoadingUi>(),
            Stub.Of<IPlayableApi>(),
            Stub.Of<ICharacterRecordsApi>(),
            Stub.Of<ICharacterQuestLogApi>()
        );

        new EncounterSwitch().DoEncounter(
            SessionOf(new EncounterPlayableModel()),
            Interactions.Seeded(Stub.Of<ICharacter>()),
            _ => Assert.Fail("the map came back from a level that loaded")
        );

        Assert.Contains(
            _host.Errors,
            error => error.Message == "EncounterSceneFactoryResult::StartLevel failed, LevelFab is null"
        );
    }

    // The level and its scene are drawn from the interaction's seed: the same seed always leads to the same place, and
    // what is missing falls back to the content's default level and the empty scene.
    [Fact]
    public void TheSeedChoosesTheLevelAndItsSceneAndWhatIsMissingFallsBack()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        LevelDefinition Level(int id, params string[] scenes) =>
            new()
            {
                Id = new(id),
                KestrumName = $"level {id}",
                LevelStrs = scenes,
            };
        LevelDefinition[] levels =
        [
            Level(9931, "Scenes/a", "Scenes/b", "Scenes/c"),
            Level(9932, "Scenes/d"),
            Level(9933),
        ];
        content.AppendToRepository(typeof(LevelDefinition), levels);
        var loaded = new List<LevelContext>();
        StartNotingEachLevelInto(content, loaded);
        var encounter = new EncounterPlayableModel
        {
            KestrumName = "ambush",
            LevelIds =
            [
                .. levels.Select(level => Id<ILevelKind>.CastFrom(level.Id)),
                Id<ILevelKind>.CastFrom(new Id<LevelDefinition>(9939)),
            ],
            EnableAdsForDoubleRewards = false,
            EnableAdsForResurrect = true,
        };
        var player = Stub.Of<ICharacter>();
        (LevelDefinition, string) Chosen(EncounterPlayableModel played, string seed)
        {
            var context = new MapInteractionContext(
                player,
                default,
                seed.Some(),
                default,
                default,
                default,
                default,
                default,
                default
            );
            new EncounterSwitch().DoEncounter(SessionOf(played), context, _ => { });
            return (loaded[^1].LevelDef, loaded[^1].LevelSceneStr);
        }

        var seeds = Enumerable.Range(0, 40).Select(i => $"seed {i}").ToArray();
        var first = seeds.Select(seed => Chosen(encounter, seed)).ToArray();
        Assert.Equal(first, seeds.Select(seed => Chosen(encounter, seed)));
        Assert.True(first.Distinct().Count() >= 4);
        List<(LevelDefinition, string)> places =
        [
            .. levels.SelectMany(level => level.LevelStrs.Select(scene => (level, scene))),
            (levels[2], "Scenes/level_empty"),
            (LevelDefinition.Default, "Scenes/level_empty"),
        ];
        Assert.All(first, choice => Assert.Contains(choice, places));
        Assert.Contains(first, choice => choice.Item1 == LevelDefinition.Default);
        Assert.Contains((levels[2], "Scenes/level_empty"), first);
        Assert.Contains(
            _host.Errors,
            error =>
                error.Message
                == $"MainSceneBootstrap::DoEncounter could not resolve level definition @ {new Id<LevelDefinition>(9939)}"
        );
        var level = loaded[0];
        Assert.Equal((true, true, true, true, false, true), Switches(level));
        Assert.Same(player, level.LocalPlayerCharacter);

        var manifest = content.GetTheOnly<ContentItemManifest>();
        manifest.DefaultLevelId = levels[1].Id;
        Assert.Equal((levels[1], "Scenes/d"), Chosen(new EncounterPlayableModel { KestrumName = "bare" }, "any"));
        Assert.Contains(
            _host.Logged,
            entry => entry.Message == "MainSceneBootstrap::DoEncounter encounter bare LevelIds is empty"
        );
    }

    // A new player's first fight draws its level and scene from the session's own identifier, and a level that names no
    // scene is the onboarding's; the level takes no clock, consumables, camera, exit text or ads, whatever the encounter
    // offers.
    [Fact]
    public void TheFirstFightIsChosenByItsSessionAndFallsBackToTheOnboardingScene()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        LevelDefinition[] levels =
        [
            new()
            {
                Id = new(9941),
                KestrumName = "many",
                LevelStrs = ["Scenes/a", "Scenes/b", "Scenes/c", "Scenes/d"],
            },
            new()
            {
                Id = new(9942),
                KestrumName = "bare",
                LevelStrs = [],
            },
        ];
        content.AppendToRepository(typeof(LevelDefinition), levels);
        content.GetTheOnly<ContentItemManifest>().DefaultLevelId = levels[1].Id;
        var loaded = new List<LevelContext>();
        StartNotingEachLevelInto(content, loaded);
        var player = Stub.Of<ICharacter>();
        var offered = new EncounterPlayableModel
        {
            KestrumName = "first",
            LevelIds = [Id<ILevelKind>.CastFrom(levels[0].Id)],
            EnableAdsForDoubleRewards = true,
            EnableAdsForResurrect = true,
        };
        LevelContext Chosen(EncounterPlayableModel encounter, string sessionId)
        {
            var session = Stub.Of<IPlayableSession<EncounterPlayableModel>>(
                ("PlayableT", encounter),
                ("SessionId", new OId<PlayableSessionModel>(sessionId))
            );
            new EncounterSwitch().DoTutorialEncounter(session, player, _ => { }, _ => { });
            return loaded[^1];
        }

        var ids = Enumerable.Range(0, 20).Select(i => $"session {i}").ToArray();
        var scenes = ids.Select(id => Chosen(offered, id).LevelSceneStr).ToArray();
        Assert.Equal(scenes, ids.Select(id => Chosen(offered, id).LevelSceneStr));
        Assert.True(scenes.Distinct().Count() >= 2);

        var bare = Chosen(new EncounterPlayableModel { KestrumName = "bare" }, "session 0");
        Assert.Equal((levels[1], "Scenes/level_enter_the_dozur"), (bare.LevelDef, bare.LevelSceneStr));
        Assert.Contains(
            _host.Logged,
            entry => entry.Message == "MainSceneBootstrap::DoIntroTutorialEncounter encounter bare LevelIds is empty"
        );

        var level = loaded[0];
        Assert.Equal((false, false, false, false, false, false), Switches(level));
        Assert.Equal(
            (player, "default", 1, false),
            (
                level.LocalPlayerCharacter,
                level.InteractContext.RandomSeed,
                level.InteractContext.Challenge,
                level.InteractContext.PinInstanceId.HasVal
            )
        );
    }

    // The way back to the map once the level has gone, with a fault put into one step at a time: the player must come
    // back to the map once, told once, and the server still hear that the fight is over.
    [Theory]
    [InlineData("the loading screen")]
    [InlineData("the records' push")]
    [InlineData("the fight's end")]
    [InlineData("the loading screen's end")]
    public void AStepThatThrowsOnTheWayBackIsToldOnceAndTheMapComesBackOnce(string step)
    {
        var (told, ends, maps) = (new List<string>(), 0, new List<EncounterReturn>());
        void Fault(string at)
        {
            if (at == step)
                throw new InvalidOperationException($"{at} broke");
        }
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            AlertsTellingInto(told),
            ScenesWonAtOnce(),
            Stub.Of<ISharedLoadingUi>(
                ("Do", (LoadingUiStyle _) => Fault("the loading screen")),
                ("End", () => Fault("the loading screen's end"))
            ),
            Stub.Of<IPlayableApi>(
                (
                    "MarkPlayableSessionInactive",
                    (IPlayableSession _, bool _, IFailableRequest<PlayableSessionState> answer) =>
                    {
                        ends++;
                        Fault("the fight's end");
                        answer.Respond(new PlayableSessionState(PlayableSessionState.State.inactive));
                    }
                )
            ),
            Stub.Of<ICharacterRecordsApi>(
                ("SynchronizeRecordArchive", (ICharacterRecords _, IFailableRequest _) => Fault("the records' push"))
            ),
            Stub.Of<ICharacterQuestLogApi>(("UpdateQuestProgress", () => { }))
        );
        var session = SessionOf(new EncounterPlayableModel());
        var player = Stub.Of<ICharacter>(("Records", null!), ("Quests", null!));

        new EncounterSwitch().DoEncounter(session, Interactions.Seeded(player), maps.Add);

        Assert.Single(told);
        Assert.Equal(EmoteAnimationType.Victory.Some(), Assert.Single(maps).PlayerEmote);
        Assert.InRange(ends, 1, 2);
        Assert.NotEmpty(_host.Errors);
    }

    // Over the network the server's word that the fight is over comes in a later frame, outside the way's other steps.
    // The pin that it says the fight used up is ended then, and a fault in ending it must still bring the map back.
    [Fact]
    public void APinThatCannotBeEndedOnTheWayBackIsToldOnceAndTheMapComesBackOnce()
    {
        var (told, tries, maps) = (new List<string>(), 0, new List<EncounterReturn>());
        var steps = new List<string>();
        IFailableRequest<PlayableSessionState>? answer = null;
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            AlertsTellingInto(told),
            ScenesWonAtOnce(),
            Stub.Of<ISharedLoadingUi>(("Do", () => { }), ("End", () => steps.Add("loading ended"))),
            Stub.Of<IPlayableApi>(
                (
                    "MarkPlayableSessionInactive",
                    (IPlayableSession _, bool _, IFailableRequest<PlayableSessionState> later) => answer = later
                )
            ),
            Stub.Of<ICharacterRecordsApi>(("SynchronizeRecordArchive", () => { })),
            Stub.Of<ICharacterQuestLogApi>(),
            Stub.Of<IPinDataRegistry>(
                ("GetPinState", (PinInstanceId _) => PinDataState.KnownAndAlive),
                (
                    "EndPin",
                    (PinEndParams _, MissingPinProtocol _) =>
                    {
                        tries++;
                        steps.Add("pin ended");
                        throw new InvalidOperationException("the pin's end broke");
                    }
                )
            )
        );
        var session = SessionOf(new EncounterPlayableModel());
        var pin = PinOnTile17(new() { InstanceId = "fought" });
        var player = Stub.Of<ICharacter>(("Records", null!), ("Quests", null!));

        new EncounterSwitch().DoEncounter(session, Interactions.Seeded(player, pin: pin.Some()), maps.Add);
        Assert.Empty(maps);
        answer!.Respond(new PlayableSessionState(PlayableSessionState.State.deleted));

        Assert.Single(told);
        Assert.Equal(1, tries);
        // The pin is ended before the loading screen lifts, and a fault in it still lifts it.
        Assert.Equal(["pin ended", "loading ended"], steps);
        Assert.Equal(EmoteAnimationType.Victory.Some(), Assert.Single(maps).PlayerEmote);
        Assert.Single(_host.Errors);
    }

    // A quest's fight is played at a pin of the device's own, yet the server issued its session and counts it only once
    // it hears that it is over. The server here is as the real service answers: a pin of the device's own is answered
    // at once without a call, and the first call's answer is lost. The end must still get through, once more after the
    // player has read why, while the pin stays the device's own.
    [Fact]
    public void AFightAtTheDevicesOwnPinWhoseEndIsLostIsCountedOnceTheEndGetsThrough()
    {
        var (told, calls, counted, ended, maps) = (new List<string>(), 0, 0, 0, new List<EncounterReturn>());
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            AlertsTellingInto(told),
            ScenesWonAtOnce(),
            Stub.Of<ISharedLoadingUi>(("Do", () => { }), ("End", () => { })),
            Stub.Of<IPlayableApi>(
                (
                    "MarkPlayableSessionInactive",
                    (IPlayableSession _, bool isFromLocalPin, IFailableRequest<PlayableSessionState> answer) =>
                    {
                        if (isFromLocalPin)
                            answer.Respond(new PlayableSessionState(PlayableSessionState.State.active));
                        else if (++calls == 1)
                            answer.Respond(new VexarException("The end was lost."));
                        else
                        {
                            counted++;
                            answer.Respond(new PlayableSessionState(PlayableSessionState.State.deleted));
                        }
                    }
                )
            ),
            Stub.Of<ICharacterRecordsApi>(("SynchronizeRecordArchive", () => { })),
            Stub.Of<ICharacterQuestLogApi>(),
            Stub.Of<IPinDataRegistry>(
                ("GetPinState", (PinInstanceId _) => PinDataState.KnownAndAlive),
                ("EndPin", (PinEndParams _, MissingPinProtocol _) => ended++)
            )
        );
        var session = SessionOf(new EncounterPlayableModel());
        var pin = PinOnTile17(new() { InstanceId = "quest fight", IsLocalPin = true });
        var player = Stub.Of<ICharacter>(("Records", null!), ("Quests", null!));

        new EncounterSwitch().DoEncounter(session, Interactions.Seeded(player, pin: pin.Some()), maps.Add);

        Assert.Equal(["The end was lost."], told);
        Assert.Equal((2, 1, 0), (calls, counted, ended));
        Assert.Equal(EmoteAnimationType.Victory.Some(), Assert.Single(maps).PlayerEmote);
    }

    // The server's word on the fight decides whether the pin that it was fought at goes: a session hidden or deleted
    // ends the pin, as activated, before the loading screen lifts; one still active or inactive leaves the pin be.
    [Theory]
    [InlineData(PlayableSessionState.State.active, false)]
    [InlineData(PlayableSessionState.State.inactive, false)]
    [InlineData(PlayableSessionState.State.hidden, true)]
    [InlineData(PlayableSessionState.State.deleted, true)]
    public void TheServersAnswerDecidesWhetherTheFoughtPinEnds(PlayableSessionState.State state, bool ends)
    {
        var (steps, maps) = (new List<string>(), new List<EncounterReturn>());
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            AlertsTellingInto([]),
            ScenesWonAtOnce(),
            Stub.Of<ISharedLoadingUi>(("Do", () => { }), ("End", () => steps.Add("loading ended"))),
            Stub.Of<IPlayableApi>(
                (
                    "MarkPlayableSessionInactive",
                    (IPlayableSession _, bool _, IFailableRequest<PlayableSessionState> answer) =>
                        answer.Respond(new PlayableSessionState(state))
                )
            ),
            Stub.Of<ICharacterRecordsApi>(("SynchronizeRecordArchive", () => { })),
            Stub.Of<ICharacterQuestLogApi>(),
            Stub.Of<IPinDataRegistry>(
                ("GetPinState", (PinInstanceId _) => PinDataState.KnownAndAlive),
                (
                    "EndPin",
                    (PinEndParams end, MissingPinProtocol missing) =>
                        steps.Add($"{end.Pin.InstanceId} {end.EndCause} {missing}")
                )
            )
        );
        var pin = PinOnTile17(new() { InstanceId = "fought" });
        var player = Stub.Of<ICharacter>(("Records", null!), ("Quests", null!));

        new EncounterSwitch().DoEncounter(SessionOf(new()), Interactions.Seeded(player, pin: pin.Some()), maps.Add);

        Assert.Equal(ends ? ["fought Activated Ignore", "loading ended"] : ["loading ended"], steps);
        Assert.Single(maps);
    }

    // The records go to the server first and the quests only once the records are through; a push that fails is told,
    // and failed records leave the quests unsent.
    [Theory]
    [InlineData(false, false, true, "")]
    [InlineData(false, true, true, "quests")]
    [InlineData(true, false, false, "records")]
    public void TheCharactersQuestsFollowItsRecordsToTheServer(
        bool recordsFail,
        bool questsFail,
        bool questsSent,
        string told
    )
    {
        var (alerts, sent) = (new List<string>(), false);
        var (records, quests) = (Stub.Of<ICharacterRecords>(), Stub.Of<ICharacterQuests>());
        void Answer(IFailableRequest request, bool fails, string what)
        {
            if (fails)
                request.Respond(new VexarException(what));
            else
                request.Respond();
        }
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            AlertsTellingInto(alerts),
            Stub.Of<IEncounterSceneFactory>(),
            Stub.Of<ISharedLoadingUi>(),
            Stub.Of<IPlayableApi>(),
            Stub.Of<ICharacterRecordsApi>(
                (
                    "SynchronizeRecordArchive",
                    (ICharacterRecords pushed, IFailableRequest request) =>
                    {
                        Assert.Same(records, pushed);
                        Answer(request, recordsFail, "records");
                    }
                )
            ),
            Stub.Of<ICharacterQuestLogApi>(
                (
                    "UpdateQuestProgress",
                    (ICharacterQuests pushed, IFailableRequest request) =>
                    {
                        Assert.Same(quests, pushed);
                        sent = true;
                        Answer(request, questsFail, "quests");
                    }
                )
            )
        );

        new EncounterSwitch().SyncCharacterBetweenStates(Stub.Of<ICharacter>(("Records", records), ("Quests", quests)));

        Assert.Equal(questsSent, sent);
        Assert.Equal(told.Length > 0 ? [told] : [], alerts);
    }

    // Every alert is noted by its message and dismissed at once, as a player who taps it away.
    private static IAlertUi AlertsTellingInto(List<string> told) =>
        Stub.Of<IAlertUi>(
            (
                "Do",
                (VexarException failure, Action? dismissed) =>
                {
                    told.Add(failure.Message);
                    dismissed?.Invoke();
                }
            )
        );

    // What a level lets the player do, in the order the assertions give them.
    private static (
        bool Clock,
        bool Consumables,
        bool Camera,
        bool ExitText,
        bool DoubleAds,
        bool ResurrectAds
    ) Switches(LevelContext level) =>
        (
            level.EnableClockControl,
            level.CanUseConsumables,
            level.EnableCameraControl,
            level.ShowExitBodyText,
            level.EnableAdsForDoubleRewards,
            level.EnableAdsForResurrect
        );

    // The systems started over the content with a scene factory that only notes each level it is asked to load.
    private static void StartNotingEachLevelInto(IContentRepo content, List<LevelContext> loaded) =>
        SystemSet.Start(
            content,
            Stub.Of<IAlertUi>(),
            Stub.Of<IEncounterSceneFactory>(
                (
                    "LoadEncounterScene",
                    (
                        OId<PlayableSessionModel> _,
                        LoadingUiStyle _,
                        LevelContext level,
                        Action<EncounterConclusion> _
                    ) => loaded.Add(level)
                )
            ),
            Stub.Of<ISharedLoadingUi>(),
            Stub.Of<IPlayableApi>(),
            Stub.Of<ICharacterRecordsApi>(),
            Stub.Of<ICharacterQuestLogApi>()
        );

    // A fight that is won as soon as its level is asked for.
    private static IEncounterSceneFactory ScenesWonAtOnce() =>
        Stub.Of<IEncounterSceneFactory>(
            (
                "LoadEncounterScene",
                (OId<PlayableSessionModel> _, LoadingUiStyle _, LevelContext _, Action<EncounterConclusion> done) =>
                    done(new(EncounterResultForPlayer.Victory, default))
            )
        );

    // A victory leads on to what follows a victory, leaving a fight to what follows a flight, each at the fight's own pin;
    // a result with nothing after it gives the figure's emote alone.
    [Theory]
    [InlineData(EncounterResultForPlayer.Victory, "won", EmoteAnimationType.Victory)]
    [InlineData(EncounterResultForPlayer.StillInCombat, "fled", EmoteAnimationType.Defeat)]
    [InlineData(EncounterResultForPlayer.Defeat, "lost", EmoteAnimationType.Defeat)]
    [InlineData(EncounterResultForPlayer.Victory, null, EmoteAnimationType.Victory)]
    public void AConclusionLeadsToTheSessionThatFollowsItsResultAtTheSamePin(
        EncounterResultForPlayer result,
        string? next,
        EmoteAnimationType emote
    )
    {
        var sessions = new[] { "won", "fled", "lost" }.ToDictionary(name => name, _ => Stub.Of<IPlayableSession>());
        Option<IPlayableSession> After(string name) => next == name ? sessions[name].Some() : default;
        var encounter = new EncounterPlayableModel
        {
            VictoryNext = After("won"),
            FleeNext = After("fled"),
            DefeatNext = After("lost"),
        };
        var context = new MapInteractionContext(
            Stub.Of<ICharacter>(),
            new PinInstanceId("pin").Some(),
            "seed".Some(),
            default,
            default,
            default,
            default,
            default,
            default
        );

        var (interaction, playerEmote) = EncounterSwitch.GetPinInteractionAndTriggerFromEncounterConclusion(
            encounter,
            context,
            new(result, default)
        );
        var unknown = new EncounterConclusion((EncounterResultForPlayer)9, default);
        Assert.Equal(
            (default, default),
            EncounterSwitch.GetPinInteractionAndTriggerFromEncounterConclusion(encounter, context, unknown)
        );
        Assert.Equal(
            "MainSceneBootstrap::GetPinInteractionAndTriggerFromEncounterConclusion could not handle "
                + $"EncounterResultForPlayer '{unknown}'",
            Assert.Single(_host.Errors).Message
        );

        Assert.Equal(emote.Some(), playerEmote);
        Assert.Equal(next is not null, interaction.HasVal);
        if (interaction.HasValOut(out var pending))
        {
            Assert.Equal(context.PinInstanceId, pending.PinInstanceId);
            Assert.Same(sessions[next!], pending.ResolvedPlayable.Val);
            Assert.False(pending.ResolvedChassis.HasVal);
        }
    }

    // A map that is rebuilt opens again with the interaction it was opened with, until the map has played it.
    [Fact]
    public void ARebuiltMapPlaysItsInteractionAgainOnlyWhileItHasNotOccurred()
    {
        var pending = new MapFlow.PendingPinInteraction(new PinInstanceId("pin").Some());
        Assert.Same(pending, MainSceneBootstrap.StillPending(pending.Some()).Val);
        pending.HasOccured = true;
        Assert.False(MainSceneBootstrap.StillPending(pending.Some()).HasVal);
        Assert.False(MainSceneBootstrap.StillPending(default).HasVal);
    }

    // A fought pin at home on a tile of zoom 17, with nothing of its own kept.
    private static PinModelWithLocalMeta PinOnTile17(PinModel pin) =>
        new(default, pin, new(17, 1, 1), 17, 0, default, default);

    private static IPlayableSession<EncounterPlayableModel> SessionOf(EncounterPlayableModel encounter) =>
        Stub.Of<IPlayableSession<EncounterPlayableModel>>(
            ("PlayableT", encounter),
            ("SessionId", new OId<PlayableSessionModel>("session"))
        );
}
