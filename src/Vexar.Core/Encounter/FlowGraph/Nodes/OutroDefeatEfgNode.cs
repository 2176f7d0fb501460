/*
 * Shows the exit screen of a lost fight and turns the player's choice into the next node.
 * StartEncounterNode plays the theme, reports the exit, opens the screen through DoExitUi and
 * stages the shot. The local functions of DoExitUi answer the buttons: a spare life and a watched
 * advert both run ApplyResurrect and go to _onResurrectNode, while Continue books the loss and
 * goes to _onOutroContinueNode. EndEncounterNode cancels a waiting jump and closes the screen,
 * whichever way the node is left.
 */
namespace Vexar.Core.Encounter;

/// <summary>Ends a lost fight, or gives the player a second chance: a spare life, or an advert watched for one.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgOutroDefeat, false)]
public sealed class OutroDefeatEfgNode : BaseEfgNode
{
    /// <summary>
    /// Applies to the advert alone: the pawn is revived at once and the jump follows after this
    /// wait. A spare life jumps without it.
    /// </summary>
    public const float AdResurrectDelay = 3.5f;

    [ResolveStatic]
    private readonly IAdVideoPlayer _adVideoPlayer = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal VirtualCamera DefeatVcam = null!;
    internal BaseEfgNode? _onResurrectNode;
    internal BaseEfgNode? _onOutroContinueNode;

    private readonly UiTokenBundle _exitUi = new();
    /// <summary>
    /// Starts as the empty token, so EndEncounterNode can cancel it even when no advert was
    /// watched.
    /// </summary>
    private CancelToken _resurrectWait = CancelToken.Empty;

    public override void StartEncounterNode()
    {
        base.StartEncounterNode();
        if (!IsNodeActive)
            return;

        if (_showLog)
            Log.Info($"{nameof(OutroDefeatEfgNode)}::StartEncounterNode");
        PlayTheme(_appResourceRepo.Audio.DefeatThemes);
        var pawn = Player;
        var rad = GetRewardAnalyticsData(pawn);
        // Reported here and not in DoExitUi, which runs again after a failed advert and would
        // count the same exit twice.
        DoExitStartedAnalyticsReport(pawn, rad);
        DoExitUi(pawn, rad);

        // The screen opens before the shot and the emotes change, the other way round from a victory. The player's
        // side hangs its head first, then the enemies cheer.
        var teams = _encounterWorld.Teams;
        DefeatVcam.Priority = VirtualCameraPriority.ActiveCinematicSequence;
        Outro.Emote(teams.PlayerTeam, EmoteAnimationType.Defeat);
        Outro.Emote(teams.BaddyTeam, EmoteAnimationType.Victory);
    }

    public override void EndEncounterNode()
    {
        // Without this, a wait begun after an advert would still fire and pull the graph to
        // _onResurrectNode after it had moved elsewhere.
        _resurrectWait.Cancel();
        if (ShowLog)
            Log.Info(GetType().Name + "::EndEncounterNode");

        // A screen still up when the graph is moved elsewhere, by a flee or a script, goes with the node.
        CloseExitUi();
        Outro.EndStaging(_encounterWorld, DefeatVcam);
        base.EndEncounterNode();
    }

    private void DoExitUi(IPawnChassis pawn, RewardAnalyticsData rad)
    {
        if (_showLog)
            Log.Info($"{nameof(OutroDefeatEfgNode)}::DoExitUi");
        // Result, health and consumables are copied as the screen opens, so the advert's event
        // reports the fight as it was lost. The level and the elapsed time in that event are read
        // when it is sent.
        var result = Graph.Result.Now;
        var context = LContext;
        var health = HealthPercent;
        var consumed = ConsumablesUsed;
        var extraLives = pawn.Stats.Get(CommonStat.ExtraLives, IntWithMaxStatValue.Zero);
        // The advert is offered only if the encounter allows it, the config shows adverts and a
        // try is left. With one try left, a watched advert brings the count to 0 and the next
        // defeat offers none.
        var canWatchAd =
            context.EnableAdsForResurrect && _config.Get(Configs.ShowAds) && Graph.RemainingWatchAdResurrections > 0;
        result.GetTitleBodyStrForResult(_locRepo, out var title, out var body);
        var details = DetailsStr;
        _exitUi.Add(
            _ui.Do(
                _appResourceRepo.Views.EncounterExit,
                _ => new EncounterExitViewController.Model(
                    title,
                    body,
                    details.Some(),
                    canWatchAd,
                    extraLives.Current > 0,
                    FreeResurrect,
                    request => _adVideoPlayer.Load(new FailableRequest<AdLoadResult>(request.Respond, request.Respond)),
                    ShowAd,
                    Continue
                )
            )
        );

        void FreeResurrect()
        {
            CloseExitUi();
            // The stat is read again at the press instead of using the copy from when the screen
            // opened. Only Current changes, for example from 2 to 1; the maximum stays.
            if (pawn.Stats.Get(CommonStat.ExtraLives, out var lives))
                pawn.Stats.Set(CommonStat.ExtraLives, lives with { Current = lives.Current - 1 });
            // The revive has to come before the jump: a CombatEfgNode judges the fight as it
            // starts, and with the player still dead it would decide a defeat at once.
            ApplyResurrect();
            Graph.GoToNode(_onResurrectNode);
        }

        void ShowAd()
        {
            // The level stays paused and muted until this token is cancelled, so both the watched
            // and the failed path must cancel it.
            var hold = MakeWayForAd();
            _adVideoPlayer.Play(new FailableRequest<AdShowResult>(_ => OnWatched(), OnFailed));

            void OnWatched()
            {
                // Counted down only once the advert has been watched, so a failed one costs no
                // try.
                Graph.RemainingWatchAdResurrections--;
                hold.Cancel();
                _analyticsReporter.Report(
                    new EncounterExitResurrectAdEvent(
                        Graph.EncounterName.Some(),
                        Character.Stats.Level,
                        consumed,
                        health,
                        Graph.ElapsedTime,
                        result
                    )
                );
                Log.Info("delay start");
                ApplyResurrect();
                _resurrectWait = _coroutineMount.Wait(
                    AdResurrectDelay,
                    () =>
                    {
                        Log.Info("delay finished");
                        Graph.GoToNode(_onResurrectNode);
                    }
                );
            }

            // The pause and the silence last until the alert is dismissed. They are lifted even if
            // the node has been left by then, but the exit screen returns only while the node is
            // active.
            void OnFailed(VexarException failure) =>
                _alertUi.Do(
                    failure,
                    () =>
                    {
                        hold.Cancel();
                        if (IsNodeActive)
                            DoExitUi(pawn, rad);
                    }
                );
        }

        void Continue()
        {
            // The loss is booked when the player gives up, not when the screen opens, so a fight
            // that goes on after a revive is not recorded here as lost.
            Character.Records.Handle_EncounterLose(context.PlayableSession.PlayableT);
            CloseExitUi();
            Graph.GoToNode(_onOutroContinueNode);
        }
    }

    private void ApplyResurrect()
    {
        if (_showLog)
            Log.Info($"{nameof(OutroDefeatEfgNode)}::ApplyResurrect");
        _encounterWorld.Deliveries.ClearAll();
        // EndStaging lowers the camera too, but after an advert that comes only when the wait is
        // over, and the revive would play under the defeat shot.
        DefeatVcam.Priority = VirtualCameraPriority.Unused;
        var pawn = Player;
        var effect = new PlayFxImpulse(
            _appResourceRepo.Prefabs.FxiResurrect.Id,
            AudioIdSet.Empty,
            PlayFxGameContext.Default,
            Vector3.Zero,
            [EncounterImpulseOriginType.AtReceiverFloor],
            isScalable: false,
            scale: 1,
            ScalingMode.Multiply,
            HexStyle.Default,
            ImpulseStyleProtocol.UseAsDefault
        );
        // The pawn is not changed directly: it receives a friendly hit from itself that carries
        // both the revive and its visual effect.
        _encounterRerariri.Do(
            EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic),
            new EncounterHit(HitConfig.DefaultFriendly, [ResurrectImpulse.Default, effect])
        );
    }

    /// <summary>
    /// This and the getters below work out their value at each read, so a value that must outlast a
    /// revive has to be copied first, as DoExitUi does.
    /// </summary>
    private IPawnChassis Player => Outro.Player(_encounterWorld);
    private ICharacter Character => Outro.Character(this);
    private float HealthPercent => Outro.HealthPercent(Player);
    private int ConsumablesUsed => Outro.ConsumablesUsed(Player);
    private string DetailsStr => Outro.DetailsStr(this, _deviceLocalTime, _locRepo, _contentRepo);

    private void PlayTheme(AppAudioArray themes) => Outro.PlayTheme(_audioMix, _music, _audio, themes);

    private RewardAnalyticsData GetRewardAnalyticsData(IPawnChassis localPlayer)
    {
        // Matched by position, and four of the values are plain integers, so a swapped pair would
        // still compile. Without a tally the amounts are 0, the rarity is -1 and the items read
        // "none".
        var (xp, gold, gems, count, rarity, items) = Outro.Summary(localPlayer, _contentRepo);
        return new(xp, gold, gems, count, rarity, items);
    }

    private void DoExitStartedAnalyticsReport(IPawnChassis localPlayerPawn, RewardAnalyticsData rad) =>
        Outro.ReportExitStarted(
            this,
            _analyticsReporter,
            localPlayerPawn,
            rad.GoldReward,
            rad.GemsReward,
            rad.ItemRewardCount,
            rad.ItemRewardHighestRarity
        );

    /// <summary>
    /// Runs twice on the usual ways out, first from the button and then from EndEncounterNode, when
    /// the bundle is already empty.
    /// </summary>
    private void CloseExitUi() => _exitUi.End(_uiTransit.Hide(ScreenPos.Left));

    /// <summary>Clears the screen, and stills and silences the level until the token is cancelled.</summary>
    private CancelToken MakeWayForAd()
    {
        CloseExitUi();
        // The two tokens are joined, so one Cancel both resumes the clock and restores the sound.
        return _encounterClock.Pause() + _audio.Mute();
    }

    /// <summary>What the fight has earned so far, summed up for the analytics.</summary>
    private readonly record struct RewardAnalyticsData(
        int XpReward,
        int GoldReward,
        int GemsReward,
        int ItemRewardCount,
        int ItemRewardHighestRarity,
        string ItemStr
    );
}
