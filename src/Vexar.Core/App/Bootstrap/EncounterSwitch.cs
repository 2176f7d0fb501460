namespace Vexar.Core.App;

/// <summary>The main scene's way into a level and out again: it picks the level, and afterwards squares things with the server.</summary>
internal sealed class EncounterSwitch
{
    // The bootstrap's own steps, which this carries out for it, are told in its name.
    private const string Owner = nameof(MainSceneBootstrap);

    private static readonly LoadingUiStyle Stargate = LoadingUiStyle.StargateBetweenEncounterAndMap;

    /// <summary>The loading screen of the way into the first encounter and out of it.</summary>
    public static readonly LoadingUiStyle Tutorial = new(LoadingVisual.Stargate, showLoadingMessage: true);

    public const string OnboardingScene = "Scenes/level_enter_the_dozur";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IEncounterSceneFactory _encounterSceneFactory = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IPlayableApi _playableApi = null!;

    [ResolveStatic]
    private readonly ICharacterRecordsApi _recordsApi = null!;

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _questLogApi = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pins = null!;

    public EncounterSwitch() => Resolve.Auto(this);

    /// <summary>Plays an encounter. However it ends, even if its level fails to load, <paramref name="doMap"/> is called once.</summary>
    public void DoEncounter(
        IPlayableSession<EncounterPlayableModel> session,
        MapInteractionContext context,
        Action<EncounterReturn> doMap
    )
    {
        var encounter = session.PlayableT;
        LevelContext levelContext;
        try
        {
            var rand = new Random(context.RandomSeed.GetStableHash());
            var level = ChooseLevel(encounter, rand, nameof(DoEncounter));
            levelContext = new LevelContext(
                context.SubjectCharacter,
                session,
                context,
                level,
                level.LevelStrs.Length > 0 ? level.LevelStrs.Random(rand) : AppConsts.DefaultLevelStr,
                EnableClockControl: true,
                CanUseConsumables: true,
                EnableCameraControl: true,
                ShowExitBodyText: true,
                encounter.EnableAdsForDoubleRewards,
                encounter.EnableAdsForResurrect
            );
        }
        catch (Exception exception)
        {
            // The map has gone already: a level that cannot even be chosen fails as one that cannot be loaded.
            var failure = FailedToChoose(exception);
            _alertUi.Do(failure, () => doMap(default));
            return;
        }
        _encounterSceneFactory.LoadEncounterScene(
            session.SessionId,
            Stargate,
            levelContext,
            conclusion => Return(session, encounter, context, conclusion, doMap),
            new FailableRequest<EncounterSceneFactoryResult>(
                loaded => loaded.StartLevel(),
                failure => _alertUi.Do(failure, () => doMap(default))
            )
        );
    }

    /// <summary>
    /// Plays a new player's first encounter. The level is picked from the session's own identifier, and one that names
    /// no scene is the onboarding level. <paramref name="onConcluded"/> is called once the level has ended, however
    /// it ended; <paramref name="onFailed"/> when it could not be loaded.
    /// </summary>
    public void DoTutorialEncounter(
        IPlayableSession<EncounterPlayableModel> session,
        ICharacter character,
        Action<EncounterConclusion> onConcluded,
        Action<VexarException> onFailed
    )
    {
        const string step = "DoIntroTutorialEncounter";
        LevelContext levelContext;
        try
        {
            var encounter = session.PlayableT;
            var rand = new Random(session.SessionId.IdStrValue.GetStableHash());
            var level = ChooseLevel(encounter, rand, step);
            var context = new MapInteractionContext(
                character,
                default,
                "default".Some(),
                1.Some(),
                default,
                default,
                default,
                default,
                default
            );
            levelContext = new LevelContext(
                character,
                session,
                context,
                level,
                level.LevelStrs.Length > 0 ? level.LevelStrs.Random(rand) : OnboardingScene,
                EnableClockControl: false,
                CanUseConsumables: false,
                EnableCameraControl: false,
                ShowExitBodyText: false,
                EnableAdsForDoubleRewards: false,
                EnableAdsForResurrect: false
            );
        }
        catch (Exception exception)
        {
            onFailed(FailedToChoose(exception));
            return;
        }
        _encounterSceneFactory.LoadEncounterScene(
            session.SessionId,
            Tutorial,
            levelContext,
            onConcluded,
            new FailableRequest<EncounterSceneFactoryResult>(loaded => loaded.StartLevel(), onFailed)
        );
    }

    /// <summary>Pushes the records and then the quests. Nothing waits for either.</summary>
    public void SyncCharacterBetweenStates(ICharacter character)
    {
        _recordsApi.SynchronizeRecordArchive(character.Records, new FailableRequest(PushQuests, Alert));

        void PushQuests() => _questLogApi.UpdateQuestProgress(character.Quests, new FailableRequest(null, Alert));

        void Alert(VexarException failure) => _alertUi.Do(failure);
    }

    private static VexarException FailedToChoose(Exception exception)
    {
        Log.Exception(exception);
        return exception.ToVexarE();
    }

    /// <summary>What the map plays at the fight's pin when it opens again, and how the player's figure takes the result.</summary>
    public static (
        Option<MapFlow.PendingPinInteraction> PinInteraction,
        Option<EmoteAnimationType> PlayerEmote
    ) GetPinInteractionAndTriggerFromEncounterConclusion(
        EncounterPlayableModel encounter,
        MapInteractionContext context,
        EncounterConclusion conclusion
    )
    {
        var (next, emote) = conclusion.EncounterResult switch
        {
            EncounterResultForPlayer.Victory => (encounter.VictoryNext, EmoteAnimationType.Victory.Some()),
            EncounterResultForPlayer.StillInCombat => (encounter.FleeNext, EmoteAnimationType.Defeat.Some()),
            EncounterResultForPlayer.Defeat => (encounter.DefeatNext, EmoteAnimationType.Defeat.Some()),
            _ => CouldNotHandle(conclusion),
        };
        var interaction = next.HasValOut(out var playable)
            ? new MapFlow.PendingPinInteraction(context.PinInstanceId, default, playable.Some()).Some()
            : default;
        return (interaction, emote);
    }

    private static (Option<IPlayableSession>, Option<EmoteAnimationType>) CouldNotHandle(EncounterConclusion conclusion)
    {
        Log.Error(
            $"{Owner}::{nameof(GetPinInteractionAndTriggerFromEncounterConclusion)} could not handle {nameof(EncounterResultForPlayer)} '{conclusion}'"
        );
        return default;
    }

    private LevelDefinition ChooseLevel(EncounterPlayableModel encounter, Random rand, string step)
    {
        if (encounter.LevelIds.Length == 0)
            Log.Warning($"{Owner}::{step} encounter {encounter.KestrumName} LevelIds is empty");

        var id =
            encounter.LevelIds.Length > 0
                ? encounter.LevelIds.Random(rand).As<LevelDefinition>()
                : _contentRepo.GetTheOnly<ContentItemManifest>().DefaultLevelId;
        if (_contentRepo.TryGetOut(id, out var level))
            return level;

        Log.Error($"{Owner}::{step} could not resolve level definition @ {id}");
        return LevelDefinition.Default;
    }

    /// <summary>
    /// Squares the fight with the server, ends the pin that the server says it used up, and brings the map back, once. A
    /// step of it that throws is logged and told once, and the steps after it still run: the player is never left under
    /// the loading screen, nor before an empty scene.
    /// </summary>
    private void Return(
        IPlayableSession session,
        EncounterPlayableModel encounter,
        MapInteractionContext context,
        EncounterConclusion conclusion,
        Action<EncounterReturn> doMap
    )
    {
        var isBack = false;
        var steps = new GuardedSteps(_alertUi);
        steps.Run(() => _sharedLoadingUi.Do(Stargate));
        var back = new EncounterReturn(
            GetPinInteractionAndTriggerFromEncounterConclusion(encounter, context, conclusion)
        );
        steps.Run(() => SyncCharacterBetweenStates(context.SubjectCharacter));
        // A fight at one of the device's own pins may still be a session the server issued, as a quest's fight is, and
        // the server counts a fight only once it hears that it is over. So its end is always sent, and sent again if it
        // is lost; only a playable of the device's own is answered without a word. The device's pin stays the device's
        // to end, whatever the server says of the session.
        var isFromLocalPin = context.SubjectPin.HasValOut(out var pin) && pin.PinModel.IsLocalPin;
        steps.Run(
            () =>
                _playableApi.MarkPlayableSessionInactive(
                    session,
                    isFromLocalPin: false,
                    new FailableRequest<PlayableSessionState>(
                        OnClosed,
                        failure => steps.Run(() => _alertUi.Do(failure, SendAgain), SendAgain)
                    )
                ),
            SendAgain
        );

        // The server counts the fight towards the quests only once it hears that the fight is over, so a lost end is
        // sent once more after the player has read why; the map comes back whatever its answer.
        void SendAgain() =>
            steps.Run(
                () =>
                    _playableApi.MarkPlayableSessionInactive(
                        session,
                        isFromLocalPin: false,
                        new FailableRequest<PlayableSessionState>(OnClosed, _ => Back(back))
                    ),
                () => Back(back)
            );

        void OnClosed(PlayableSessionState state)
        {
            // The used pin is gone before the loading screen lifts on the map. The map takes over a loading screen that
            // would not end.
            if (state.ShouldDeleteChassis && !isFromLocalPin && context.SubjectPin.HasValOut(out var used))
                steps.Run(() => MapPlayables.EndPinAfterBattle(_pins, used));
            steps.Run(() => _sharedLoadingUi.End());
            Back(back);
        }

        void Back(EncounterReturn to)
        {
            if (isBack)
                return;
            isBack = true;
            doMap(to);
        }
    }
}
