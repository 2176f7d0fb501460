/*
 * Sends the local player's moves and target picks as impulses from the pawn to itself, through
 * Command. The four step methods differ in axis and sign and share Move, which stops the current
 * cast ahead of the step. DoubleMove sends its impulse alone and reports how it was applied, which
 * callers use to choose between stopping there and moving or queueing. TrySelect casts a ray from
 * the screen and sends the pawn it meets, if that is a valid target.
 */
namespace Vexar.Core.Encounter;

/// <summary>Turns the player's commands into hits on their own pawn, whose rules carry them out.</summary>
public sealed class EncounterUserController : IEncounterUserController
{
    /// <summary>How far into the level a pointer reaches.</summary>
    internal const float PointerReach = 50;

    public const bool ShowLog = false;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    public EncounterUserController() => Resolve.Auto(this);

    /// <summary>
    /// The outcome is read from the impulse in the hit that Command returns, not from the one
    /// created here.
    /// </summary>
    public ImpApplyState DoubleMove(IPawnChassis localPlayerPawn, BoardMoveDir moveDir) =>
        _encounterRerariri
            .Command(localPlayerPawn, new DoubleMoveImpulse(moveDir))
            .Payload.OfType<DoubleMoveImpulse>()
            .FirstOrDefault()
            .Applied;

    // Rows are counted against the pawn's facing.
    public void MoveForward(IPawnChassis localPlayerPawn) =>
        Move(localPlayerPawn, new BoardRowMoveImpulse(-1, BoardSpaceMoveType.Walk));

    public void MoveBack(IPawnChassis localPlayerPawn) =>
        Move(localPlayerPawn, new BoardRowMoveImpulse(1, BoardSpaceMoveType.Walk));

    public void MoveRight(IPawnChassis localPlayerPawn) =>
        Move(localPlayerPawn, new BoardLaneMoveImpulse(1, BoardSpaceMoveType.Walk));

    public void MoveLeft(IPawnChassis localPlayerPawn) =>
        Move(localPlayerPawn, new BoardLaneMoveImpulse(-1, BoardSpaceMoveType.Walk));

    public void TrySelect(Vector2 touchPos, IPawnChassis localPlayerPawn)
    {
        var ray = _camMaster.Main.GetRayForScreenPoint(touchPos);
        // A tap that meets no pawn, or one that cannot be targeted, sends nothing, so it does not
        // clear a target chosen earlier.
        if (
            SuperOstrelHorizonSpace.Raycast(
                ray,
                out var hit,
                PointerReach,
                Layers.EncounterAllMask,
                _superOstrelShader.Horizon,
                _superOstrelShader.HorizonOrigin
            )
            && hit.Collider.Get<PawnCollider>()?.Pawn is { } touched
            && CanTarget(localPlayerPawn.Stats, touched.Stats)
        )
            _encounterRerariri.Command(localPlayerPawn, new SetTargetOverrideImpulse(touched.GetRef()));
    }

    /// <summary>
    /// Both pawns need a place on the board, in the same chunk, and their teams must be enemies; a
    /// missing team counts as neutral.
    /// </summary>
    private static bool CanTarget(StatBlock mine, StatBlock theirs) =>
        mine.Get(CommonStat.BoardTransform, out var here)
        && theirs.Get(CommonStat.BoardTransform, out var there)
        && here.ChunkId == there.ChunkId
        && mine.Get(CommonStat.Team, EncounterTeam.Neutral)
            .IsEnemiesWith(theirs.Get(CommonStat.Team, EncounterTeam.Neutral));

    private void Move(IPawnChassis pawn, IEncounterImpulse step)
    {
        // A missing stat allows the move. When it forbids one, the cast is not stopped either,
        // since both impulses travel in one hit, with the stop first.
        if (pawn.Stats.IsMissingOr(AiStat.AiCanReposition, Bool.True))
            _encounterRerariri.Command(pawn, new CastStopImpulse(HexEndProtocol.LocalCancel), step);
    }
}
