/*
 * Runs a real MapFlow with a waiting interaction and hands it the matching pin, to see which
 * playable it goes on to. The constructor starts the systems, sets language, user and character,
 * and only then creates the flow. Pin and playable API stubs write to one shared call list, so the
 * test checks both what was called and in which order.
 */
namespace Vexar.Core.Tests;

/// <summary>An interaction that a battle left for its pin, played by the map flow once the pin is back.</summary>
public sealed class MapPendingPlayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly MapFlow _flow;

    public MapPendingPlayTests()
    {
        var presence = new MinimalUserPresenceSystem();
        // Neither API stub answers its request; each only notes that it was called. A test
        // therefore sees what the flow asked for and nothing that would follow a reply.
        _ = new UiStage(
            _host,
            presence,
            Stub.Of<IWeather>((nameof(IWeather.RefreshZazEnv), () => { })),
            Stub.Of<ISharedUserHeaderUi>(),
            Stub.Of<IUserListener>(("HasPendingForcedLogout", false), ("OnForceLogout", new SubEvent())),
            // The map scene never answers: the pin comes back to a flow whose map is still on its way.
            Stub.Of<IMapSceneFactory>(
                (nameof(IMapSceneFactory.LoadMapScene), (FailableRequest<MapSceneFactoryResult> _) => { })
            ),
            Stub.Of<IMapWorld>(("LocalPlayerPinO", Option<PlayerPinChassis>.None)),
            Stub.Of<IPlayableApi>(
                (
                    nameof(IPlayableApi.GetPlayableAtPin),
                    (PinModel pin, OId<CharacterModel> _, IFailableRequest<PlayableSessionModel> _) =>
                        _calls.Add($"pull {pin.InstanceId}")
                ),
                (
                    nameof(IPlayableApi.MarkPlayableSessionActive),
                    (IPlayableSession session, bool _, IFailableRequest _) =>
                        _calls.Add($"active {session.SessionId.IdStrValue}")
                )
            )
        );
        // Both repositories can be resolved only once the stage above has started them; the first
        // language set in the content is used.
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        // Created after the user and character are in place, then given one frame before a test
        // touches it.
        _flow = new SceneObject("map_flow").Add<MapFlow>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // What the battle left to play next is played at once; with nothing left, the pin's playable is asked of the
    // server.
    [Theory]
    [InlineData(true, "active left")]
    [InlineData(false, "pull mill-pond")]
    public void AWaitingInteractionPlaysWhatItWasLeftOrAsksTheServerForThePinsPlayable(bool isLeft, string played)
    {
        // Built for both rows but handed to the interaction only when isLeft is true; the cast
        // makes the option one of IPlayableSession.
        var left = new PlayableSession<CelebrateOutcomePlayableModel>(
            new("left"),
            new CelebrateOutcomePlayableModel(new MailSchema { InstanceId = new("left"), KestrumName = "left" })
        );
        var pinId = new PinInstanceId("mill-pond");
        var waiting = new MapFlow.PendingPinInteraction(
            pinId.Some(),
            default,
            isLeft ? ((IPlayableSession)left).Some() : default
        );
        // The interaction must be set before the pin is handed over, since the flow takes what it
        // plays from here.
        _flow.Set(new(false, true, default, waiting.Some(), (_, _) => { }, (_, _) => { }, () => { }, () => { }));
        var model = new PinModel { InstanceId = "mill-pond", PlayableId = "harvest" };
        // Carries the same id as the waiting interaction, which is how the two are matched.
        var pin = Stub.Of<IPlayablePinChassis>(
            ("PinInstanceId", pinId),
            ("InteractionProtocol", PinInteractionProtocol.None),
            ("DebugName", "pin"),
            ("PinSubject", new PinModelWithLocalMeta(default, model, new(17, 1, 1), 17, 0, default, default)),
            ("Title", new AffixableTitle("Mill Pond", 1)),
            ("Challenge", Stub.Of<IPinChallenge>(("ChallengeRating", 2))),
            (nameof(IPinChassis.HandleInteractInit), () => _calls.Add("init")),
            (nameof(IPinChassis.HandleInteractReady), () => _calls.Add("ready"))
        );

        _flow.HandlePendingPin(pin);

        // The pin is told init, then ready, before anything is played. The exact list also rules
        // out the other path: a left session causes no pull, and a pull marks no session active.
        Assert.Equal(["init", "ready", played], _calls);
        // The interaction is used up as soon as it is played, even though the server has not
        // replied.
        Assert.True(_flow.PendingInteraction.IsNone);
        Assert.Empty(_host.Errors);
    }
}
