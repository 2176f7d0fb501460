namespace Vexar.Core.Encounter;

/// <summary>What the two endings share: a theme, a camera, both teams' emotes, a report and an advert on offer.</summary>
public abstract class OutroEfgNode : BaseEfgNode
{
    internal BaseEfgNode? _onOutroContinueNode;

    [ResolveStatic]
    private protected readonly IAdVideoPlayer _adVideoPlayer = null!;

    [ResolveStatic]
    private protected readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private protected readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private protected readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private protected readonly IConfig _config = null!;

    [ResolveStatic]
    private protected readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private protected readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private protected readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private protected readonly IUi _ui = null!;

    [ResolveStatic]
    private protected readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    private protected readonly UiTokenBundle _exitUi = new();

    protected abstract VirtualCamera Vcam { get; }
    protected IPawnChassis Player => _encounterWorld.LocalPlayerPawnO.Now.Val;
    protected ICharacter Character => LContext.LocalPlayerCharacter;
    protected float HealthPercent => Player.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero).Percent;

    protected int ConsumablesUsed =>
        Player
            .Stats.Get(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty)
            .Consumed.Sum(stack => stack.Quantity);

    protected string DetailsStr =>
        string.Format("cid: {0}\n", Character.Id)
        + "utcnow: "
        + _deviceLocalTime.UtcNow.ToString("u")
        + "\n"
        + LContext.PlayableSession.GetDetailsStr(_locRepo, _contentRepo);

    public override void EndEncounterNode()
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::EndEncounterNode");

        // A screen still up when the graph is moved elsewhere, by a flee or a script, goes with the node.
        CloseExitUi();
        var teams = _encounterWorld.Teams;
        foreach (var pawn in teams.PlayerTeam.Pawns.Concat(teams.BaddyTeam.Pawns))
            pawn.Anatomy.PawnAnim.DoEmoteEnd();
        Vcam.Priority = VirtualCameraPriority.Unused;
        base.EndEncounterNode();
    }

    /// <summary>The fight's music gives way to one of the ending's themes.</summary>
    protected void PlayTheme(AppAudioArray themes)
    {
        _audioMix.GoToSnapshot(_audioMix.CombatCutsceneSnapshot);
        _music.Clear(Timing.ShortEase, AnimProtocol.Do);
        _audio.Do(
            new AudioClipRequest(themes.Val.Random(), EncounterMusic.Volume, VolumeChannel.Music, AudioProtocol.Once)
        );
    }

    /// <summary>The ending's camera takes over, and each side acts out how the fight went for it.</summary>
    protected void StageShot(Team winners, Team losers)
    {
        Vcam.Priority = VirtualCameraPriority.ActiveCinematicSequence;
        Emote(winners, EmoteAnimationType.Victory);
        Emote(losers, EmoteAnimationType.Defeat);
    }

    private protected RewardAnalyticsData GetRewardAnalyticsData(IPawnChassis localPlayer) =>
        RewardAnalyticsData.Of(localPlayer, _contentRepo);

    protected void CloseExitUi() => _exitUi.End(_uiTransit.Hide(ScreenPos.Left));

    /// <summary>Clears the screen, and stills and silences the level until the token is cancelled.</summary>
    protected CancelToken MakeWayForAd()
    {
        CloseExitUi();
        return _encounterClock.Pause() + _audio.Mute();
    }

    // The fallen are left lying: an emote would lift a body from where it fell, a beaten imp to cheer its side's win or
    // to act out a defeat that its death has already shown.
    internal static void Emote(Team team, EmoteAnimationType emote)
    {
        foreach (var pawn in team.Pawns.Where(pawn => !pawn.Animator.IsLoopingEmote && !IsFallen(pawn)))
            pawn.Anatomy.PawnAnim.DoEmote(emote, loop: true, AnimLogProtocol.LogIfMissing);

        static bool IsFallen(IPawnChassis pawn) => pawn.Stats.Is(CommonStat.IsAlive, Bool.False);
    }

    private protected void DoExitStartedAnalyticsReport(IPawnChassis localPlayerPawn, RewardAnalyticsData rad)
    {
        var health = localPlayerPawn.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero);
        var consumed = localPlayerPawn.Stats.Get(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty);
        _analyticsReporter.Report(
            new EncounterExitStartedEvent(
                LContext.PlayableSession.Playable.KestrumName,
                Character.Stats.Level,
                consumed.Consumed.Sum(stack => stack.Quantity),
                health.Percent,
                Graph.ElapsedTime,
                Graph.Result.Now,
                rad.GoldReward,
                rad.GemsReward,
                rad.ItemRewardCount,
                rad.ItemRewardHighestRarity
            )
        );
    }
}
