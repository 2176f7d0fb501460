/*
 * Runs the playable part of a fight. StartEncounterNode resets the ending state, opens the HUD and
 * subscribes to pawn, team and clock events; EvaluateBop then judges both teams on their events
 * and calls Decide or Resume. Decide does not leave the node: it raises a pending flag and starts
 * the outro delay, and OnStep makes the jump once no outcome request is open and the delay has run
 * out. EndEncounterNode drops the subscriptions and closes what is still shown.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// The fight itself: it arms the player's input, opens the HUD and decides the result. It leaves for victory or defeat
/// once the server has answered every outcome and the kill camera has had its time.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgCombat, false)]
public sealed partial class CombatEfgNode : BaseEfgNode
{
    /// <summary>
    /// Measured against the FrameTime.Delta that OnStep adds up. Frames with an outcome request
    /// still open are not counted, so the wait for the server comes on top of this delay.
    /// </summary>
    public const float OutroDelay = 3.0f;
    public const string ContactingServerText = "Contacting Server...";

    [BakeChild]
    internal KillcamHandler _killcam = null!;

    [BakeLocal]
    internal CombatUserInputHandler _userInput = null!;

    internal BaseEfgNode? _onFleeNode;
    internal BaseEfgNode? _onDefeatNode;
    internal BaseEfgNode? _onVictoryNode;
    internal bool _canFlee = true;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeviceKinesis _deviceKinesis = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    /// <summary>
    /// Separate bundles let each half of the HUD slide out to its own edge, and let the loading
    /// pop-up stay up when HideHudAndStartKillcam ends the other three.
    /// </summary>
    private readonly UiTokenBundle _upperUiT = new();
    private readonly UiTokenBundle _lowerUiT = new();
    private readonly UiTokenBundle _loadUi = new();
    private readonly UiTokenBundle _otherUi = new();
    private CancelBundle _cancels = new();
    /// <summary>
    /// Both flags can be true at once, when a defeat follows a victory that has not been left yet.
    /// OnStep tests the defeat first, so the defeat is the one that counts.
    /// </summary>
    private bool _isPendingGoToVictoryNode;
    private bool _isPendingGoToDefeatNode;

    public bool IsOutroDelayActive { get; private set; }
    public float ElapsedOutroDelayTime { get; private set; }
    /// <summary>
    /// This and the two flags below are copies taken by the last EvaluateBop that passed its guard;
    /// they do not follow the teams between calls.
    /// </summary>
    public float BalanceOfPower { get; private set; }
    public bool IsPlayerDead { get; private set; }
    public bool AreAllBaddiesDead { get; private set; }

    public override void StartEncounterNode()
    {
        base.StartEncounterNode();
        if (!IsNodeActive)
            return;

        if (_showLog)
            Log.Info($"{nameof(CombatEfgNode)}::StartEncounterNode");
        _isCombatActive.Set(true);
        // The cutscene mix holds until OnClockStateChanged receives a state and picks the combat
        // or the paused mix.
        _audioMix.GoToSnapshot(_audioMix.CombatCutsceneSnapshot);

        (_isPendingGoToDefeatNode, _isPendingGoToVictoryNode) = (false, false);
        _killcam.StopKillcam();
        _deviceKinesis.ZeroOrientation();
        (IsOutroDelayActive, ElapsedOutroDelayTime) = (false, 0);
        _userInput.AllowInput = true;
        Graph.CamRef.Rig?.SetCameraMode(_config.Get(Configs.DefaultTouchCamMode), forceRefresh: true);

        // A local player pawn must exist by the time this node starts. EvaluateBop, which events
        // can reach at other moments, tests for one instead.
        var pawn = _encounterWorld.LocalPlayerPawnO.Now.Val;
        if (pawn.Stats.Get(CommonStat.BoardTransform, out var place))
        {
            // Applied once by hand, so that the horizon is right before the player first moves.
            OnPlayerBtChanged(place);
            _cancels += pawn.Stats.GetChangeEvent(CommonStat.BoardTransform).Subscribe(OnPlayerBtChanged);
        }

        // Both events lead to the same full evaluation. If one kill raises both, the second call
        // stops at the guard in Decide.
        _cancels += _encounterWorld.Teams.OnBalanceOfPowerChanged.Subscribe(EvaluateBop);
        _cancels += _encounterWorld.Pawns.OnPawnIsAliveChanged.Subscribe(EvaluateBop);
        _cancels += _encounterClock.OnStateChanged.Subscribe(OnClockStateChanged);
        _music.PlayCombatMusic(_appResourceRepo.Audio);

        ShowUpperCombatUi(pawn, _uiTransit.Show(ScreenPos.Up));
        ShowInnateHexLoadoutLowerUi(pawn, canUseConsumables: true, _uiTransit.Show(ScreenPos.Down));
        _otherUi.Add(
            _ui.Do(
                _appResourceRepo.Views.EncounterNotificationFeed,
                default(EncounterNotificationFeedViewController.Model)
            )
        );
        // A fight that is already decided on entry may raise no further event, so it is judged
        // once here. This comes last because Decide ends the HUD bundles, which have to be filled
        // by then.
        EvaluateBop();
    }

    public override void EndEncounterNode()
    {
        if (_showLog)
            Log.Info($"{nameof(CombatEfgNode)}::EndEncounterNode");
        _killcam.StopKillcam();
        _cancels.Clear();
        // A decided fight has ended these bundles already in HideHudAndStartKillcam. They are
        // ended here too for a node that is left while the fight still goes on.
        _upperUiT.End(_uiTransit.Hide(ScreenPos.Up));
        _lowerUiT.End(_uiTransit.Hide(ScreenPos.Down));
        _otherUi.End();
        _loadUi.End();

        // Nothing but this node takes the player's moves, and the outros must not be walked through.
        _userInput.AllowInput = false;
        base.EndEncounterNode();
    }

    // A lesson before the fight opens the HUD in this node's bundles, and the player may flee before the fight starts.
    public override void OnGraphExit()
    {
        _upperUiT.End();
        _lowerUiT.End();
        _otherUi.End();
        _loadUi.End();
    }

    /// <summary>Decides whether the fight goes on. The player's death is looked at first, so falling together loses.</summary>
    public void EvaluateBop()
    {
        // An event that was raised before this node ended still reaches the handlers it began with.
        if (!IsNodeActive || !_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var pawn))
            return;

        var teams = _encounterWorld.Teams;
        BalanceOfPower = teams.BalanceOfPower;
        IsPlayerDead = pawn.Stats.Is(CommonStat.IsAlive, Bool.False);
        var baddies = teams.BaddyTeam.Pawns;
        // All is true for an empty list, so without the count a team with no pawns would hand the
        // player a victory at once.
        AreAllBaddiesDead = baddies.Count > 0 && baddies.All(IsDown);
        if (_showLog)
            Log.Info(
                $"{nameof(CombatEfgNode)}::EvaluateBop "
                    + string.Format("bop: {0}, ", BalanceOfPower)
                    + string.Format("isPlayerDead: {0}, areAllBaddiesDead: {1}, ", IsPlayerDead, AreAllBaddiesDead)
                    + string.Format("graphResult: {0}", Graph.Result.Now)
            );

        // The last branch is reached when neither side is beaten: a result other than
        // StillInCombat, such as one set by an earlier Decide, no longer holds and is taken back.
        if (IsPlayerDead)
            Decide(EncounterResultForPlayer.Defeat);
        else if (AreAllBaddiesDead)
            Decide(EncounterResultForPlayer.Victory);
        else if (Graph.Result.Now != EncounterResultForPlayer.StillInCombat)
            Resume(pawn);

        // A baddy is down when it is dead, when it is not a core team member, or when either stat
        // is missing. With one core baddy dead and one other still standing that is not core, the
        // fight is won.
        static bool IsDown(IPawnChassis baddy) =>
            baddy.Stats.IsMissingOr(CommonStat.IsAlive, Bool.False)
            || baddy.Stats.IsMissingOr(CommonStat.IsCoreTeamMember, Bool.False);
    }

    public void OnPlayerBtChanged(BoardTransformStatValue bt)
    {
        // The position is relative to its chunk, so the chunk has to be found before the horizon
        // can be moved. For an unknown chunk the horizon keeps its last origin.
        if (_encounterWorld.BoardSpace.TryGetChunk(bt.ChunkId, out var chunk))
            _superOstrelShader.SetHorizonOrigin(chunk.ToWs(bt.Pos), AnimProtocol.Do);
        else
            Log.Error(
                $"{nameof(CombatEfgNode)}::OnPlayerBtChanged "
                    + string.Format("failed to resolve chunk @ '{0}'", bt.ChunkId)
            );
    }

    public void OnClockStateChanged(ClockState state)
    {
        switch (state)
        {
            case ClockState.Running:
                _audioMix.GoToSnapshot(_audioMix.CombatSnapshot);
                break;
            case ClockState.Paused:
                _audioMix.GoToSnapshot(_audioMix.CombatPausedSnapshot);
                break;
            default:
                // An unknown state leaves the current mix as it is.
                Log.Error(
                    $"{nameof(CombatEfgNode)}::OnClockStateChanged "
                        + string.Format("{0} '{1}'", nameof(ClockState), state)
                );
                break;
        }
    }

    /// <summary>
    /// Adds to the bundle without ending what is in it, so a caller that wants a single pop-up must
    /// end _loadUi first, as Decide does.
    /// </summary>
    public void ShowPendingLoad(string message, float messageDelay) =>
        _loadUi.Add(
            _ui.Do(
                _appResourceRepo.Views.PopUpLoadingMinimal,
                new PopUpLoadingViewController.Model(message.Some(), new(1, 2), true, messageDelay, null)
            )
        );

    protected override void OnStep()
    {
        // An open outcome request holds back both the delay and the jump, so the node is not left
        // on a result that the server's answer could still change.
        if (!IsNodeActive || Graph.OutcomeHandler.HasPendingOutcomeRequests)
            return;

        if (IsOutroDelayActive)
        {
            ElapsedOutroDelayTime += FrameTime.Delta;
            // With frames of 0.5 the sum is 3.0 after six of them and still waits, because the
            // limit itself is included; the seventh makes 3.5 and goes on to the jump in the same
            // step.
            if (ElapsedOutroDelayTime <= OutroDelay)
                return;
            IsOutroDelayActive = false;
        }

        if (_isPendingGoToDefeatNode)
        {
            // Cleared before the jump, so that no later step asks for the same jump again.
            _isPendingGoToDefeatNode = false;
            Graph.GoToNode(_onDefeatNode);
        }
        else if (_isPendingGoToVictoryNode)
        {
            _isPendingGoToVictoryNode = false;
            Graph.GoToNode(_onVictoryNode);
        }
    }

    private void Decide(EncounterResultForPlayer result)
    {
        var isDefeat = result == EncounterResultForPlayer.Defeat;
        // Turns away only a repeat of the same ending. A defeat can still replace a pending
        // victory, and then the delay starts again from 0.
        if (isDefeat ? _isPendingGoToDefeatNode : _isPendingGoToVictoryNode)
            return;

        _userInput.AllowInput = false;
        _isCombatActive.Set(false);
        // Both branches do the same work in a different order. On a defeat, whatever reacts to the
        // result and the reset runs while the HUD is still up; on a victory it runs after the HUD
        // has been told to hide and the kill camera has started. Merging the branches would change
        // what those listeners find.
        if (isDefeat)
        {
            Graph.Result.Set(result);
            _encounterWorld.OnEncounterReset.Invoke();
            _isPendingGoToDefeatNode = true;
            HideHudAndStartKillcam();
            (ElapsedOutroDelayTime, IsOutroDelayActive) = (0, true);
        }
        else
        {
            HideHudAndStartKillcam();
            Graph.Result.Set(result);
            _encounterWorld.OnEncounterReset.Invoke();
            (ElapsedOutroDelayTime, IsOutroDelayActive) = (0, true);
            _isPendingGoToVictoryNode = true;
        }

        // A victory that turns into a defeat already shows the pop-up: it is shown once, not stacked twice.
        _loadUi.End();
        ShowPendingLoad(ContactingServerText, 3);
    }

    private void HideHudAndStartKillcam()
    {
        _upperUiT.End(_uiTransit.Hide(ScreenPos.Up));
        _lowerUiT.End(_uiTransit.Hide(ScreenPos.Down));
        _otherUi.End();
        _killcam.StartKillcam(GraphContext);
    }

    // A pawn has risen again before the node was left, so the fight is not over after all.
    private void Resume(IPawnChassis pawn)
    {
        // Takes back what Decide did. The flags and the delay are cleared together, so the next
        // OnStep finds no jump to make, and the upper and lower HUD are opened anew because their
        // bundles were ended.
        _killcam.StopKillcam();
        _loadUi.End();
        _isCombatActive.Set(true);
        (_isPendingGoToDefeatNode, _isPendingGoToVictoryNode, IsOutroDelayActive) = (false, false, false);
        ShowUpperCombatUi(pawn, _uiTransit.Show(ScreenPos.Up));
        ShowInnateHexLoadoutLowerUi(pawn, canUseConsumables: true, _uiTransit.Show(ScreenPos.Down));
        _userInput.AllowInput = true;
        // EvaluateBop calls Resume for any result but this one, so setting it keeps the next
        // evaluation from opening the HUD a second time.
        Graph.Result.Set(EncounterResultForPlayer.StillInCombat);
    }
}
