using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The combat lesson: on a live board against Zodedod, the player learns to step, to pick up mana, to watch a cast
/// coming and to cast back, one pop-up at a time, and then the real fight begins. Nobody can die until it does.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed partial class ZodedodPaybackTutorialEfgNode : SequenceEfgNode
{
    // The framework's own is kept to itself; this node prevents and shows tutorials through its own.
    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    public const string ZodedodLabel = "zodedod";
    public const string TutorialManaLabel = "tutorial_default_mana";

    [ResolveStatic]
    private readonly IDeviceKinesis _deviceKinesis = null!;

    internal CombatEfgNode _combat = null!;
    internal CombatUserInputHandler _userInputHandler = null!;

    private IPawnChassis _playerPawn = null!;
    private IPawnChassis _zodedodPawn = null!;
    private IBoardChunk _chunk = null!;
    private PreventToken _zodedodCanAiT;
    private PreventToken _zodedodCanRepoT;
    private PreventToken _zodedodCanFaceT;
    private PreventToken _zodedodCanDieT;
    private PreventToken _ppCanDieT;
    private PreventToken _ppCanRepoT;

    protected override bool AllowTutorialsDuringNode => true;

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq1_Wait,
            DoSeq1dot1_ShowMovementTutorial,
            DoSeq2_WaitForMove,
            DoSeq3_Wait,
            DoSeq3dot1_SpawnMana,
            DoSeq3dot2_Wait,
            DoSeq3dot3_ShowManaTutorial,
            DoSeq4_WaitForManaCollect,
            DoSeq5_ZodedodMovesToPlayer,
            DoSeq6_ZodedodAttacks,
            DoSeq10_RevealHexes,
            DoSeq11_Wait,
            DoSeq11dot1_ShowCastTutorial,
            DoSeq12_WaitForPlayerToCast,
            DoSeq17_Wait,
            DoSeq17dot1_ShowCombatTutorial,
            DoSeq18_GoToFight,
        ];

    // The HUD that the lesson opened belongs to the fight, which closes it itself, also when the player flees first.
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) { }

    private void DoSeq0_Init(IFailableRequest r)
    {
        _deviceKinesis.ZeroOrientation();
        _userInputHandler.AllowInput = true;
        _isCombatActive.Set(true);
        if (_encounterWorld.LocalPlayerPawnO.Now.ValOr(null) is not { } player)
        {
            r.Respond(new VexarException($"{GetType().Name}::DoSeq0_Init could not resolve player pawn"));
            return;
        }
        _playerPawn = player;

        var place = player.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        if (!_encounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk))
        {
            r.Respond(
                new VexarException($"{GetType().Name}::DoSeq0_Init could not resolve chunk @ '{place.ChunkId.Val}'")
            );
            return;
        }
        _chunk = chunk;

        if (_encounterWorld.Pawns.GetAllWithLabel(ZodedodLabel).FirstOrDefault() is not { } zodedod)
        {
            r.Respond(
                new VexarException(
                    $"{GetType().Name}::DoSeq0_Init could not resolve zodedod pawn @ label '{ZodedodLabel}'"
                )
            );
            return;
        }
        _zodedodPawn = zodedod;

        Graph.PawnDirector.MakePawnsEssential(player, zodedod);
        Withhold(zodedod, AiStat.AiEnabled, ref _zodedodCanAiT);
        Withhold(zodedod, AiStat.AiCanReposition, ref _zodedodCanRepoT);
        Withhold(zodedod, CommonStat.CanFace, ref _zodedodCanFaceT);
        Withhold(zodedod, CommonStat.CanDie, ref _zodedodCanDieT);
        Withhold(player, CommonStat.CanDie, ref _ppCanDieT);
        Withhold(player, AiStat.AiCanReposition, ref _ppCanRepoT);
        _combat.ShowUpperCombatUi(player, _uiTransit.Show(ScreenPos.Up));
        _analyticsReporter.Report(new ZodedodPaybackStartEvent());
        r.Respond();
    }

    /// <summary>A lesson's pop-up; the step goes on when it is continued, or at once when no pop-up can be shown.</summary>
    private void ShowTutorial(Func<TutorialManifest, Id<TutorialModel>> which, IFailableRequest r) =>
        _tutorials.Show(
            new TutorialRequest(
                which(_contentRepo.GetTheOnly<TutorialManifest>()),
                TutorialRequest.TutorialStyle.PopUp,
                TutorialVisibilityProtocol.AlwaysShow,
                null,
                null,
                r.Respond
            )
        );

    private BoardTransformStatValue PlaceOf(IPawnChassis pawn) =>
        pawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
}
