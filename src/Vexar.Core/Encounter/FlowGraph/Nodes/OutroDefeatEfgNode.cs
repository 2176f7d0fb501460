namespace Vexar.Core.Encounter;

/// <summary>Ends a lost fight, or gives the player a second chance: a spare life, or an advert watched for one.</summary>
public sealed class OutroDefeatEfgNode : OutroEfgNode
{
    public const float AdResurrectDelay = 3.5f;

    internal VirtualCamera DefeatVcam = null!;
    internal BaseEfgNode? _onResurrectNode;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    private CancelToken _resurrectWait = CancelToken.Empty;

    protected override VirtualCamera Vcam => DefeatVcam;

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
        DoExitStartedAnalyticsReport(pawn, rad);
        DoExitUi(pawn, rad);

        // The screen opens before the shot and the emotes change, the other way round from a victory.
        var teams = _encounterWorld.Teams;
        StageShot(teams.BaddyTeam, teams.PlayerTeam);
    }

    public override void EndEncounterNode()
    {
        _resurrectWait.Cancel();
        base.EndEncounterNode();
    }

    private void DoExitUi(IPawnChassis pawn, RewardAnalyticsData rad)
    {
        if (_showLog)
            Log.Info($"{nameof(OutroDefeatEfgNode)}::DoExitUi");
        var result = Graph.Result.Now;
        var context = LContext;
        var health = HealthPercent;
        var consumed = ConsumablesUsed;
        var extraLives = pawn.Stats.Get(CommonStat.ExtraLives, IntWithMaxStatValue.Zero);
        var canWatchAd =
            context.EnableAdsForResurrect && _config.Get(Configs.ShowAds) && Graph.RemainingWatchAdResurrections > 0;
        result.GetTitleBodyStrForResult(_locRepo, out var title, out var body);
        _exitUi.Add(
            _ui.Do(
                _appResourceRepo.Views.EncounterExit,
                new EncounterExitViewController.Model(
                    title,
                    body,
                    DetailsStr.Some(),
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
            if (pawn.Stats.Get(CommonStat.ExtraLives, out var lives))
                pawn.Stats.Set(CommonStat.ExtraLives, lives with { Current = lives.Current - 1 });
            ApplyResurrect();
            Graph.GoToNode(_onResurrectNode);
        }

        void ShowAd()
        {
            var hold = MakeWayForAd();
            _adVideoPlayer.Play(new FailableRequest<AdShowResult>(_ => OnWatched(), OnFailed));

            void OnWatched()
            {
                Graph.RemainingWatchAdResurrections--;
                hold.Cancel();
                _analyticsReporter.Report(
                    new EncounterExitResurrectAdEvent(
                        Graph.EncounterName,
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
        Vcam.Priority = VirtualCameraPriority.Unused;
        var pawn = Player;
        var effect = new PlayFxImpulse(
            _appResourceRepo.Prefabs.FxiResurrect.Id,
            AudioIdSet.Empty,
            PlayFxGameContext.Default,
            Vector3.Zero,
            [EncounterImpulseOriginType.AtReceiverFloor],
            IsScalable: false,
            Scale: 1,
            ScalingMode.Multiply,
            HexStyle.Default,
            ImpulseStyleProtocol.UseAsDefault
        );
        _encounterRerariri.Do(
            EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic),
            new EncounterHit(HitConfig.DefaultFriendly, [ResurrectImpulse.Default, effect])
        );
    }
}
