/*
 * Gives a pawn its place on the board by keeping two records in step: the chunk's own list of
 * pawns by cell, and the pawn's BoardTransform stat. The constructor finds the first cell, enters
 * the chunk and creates the stats before it watches them. After that, FrameTick compares the cell
 * under the pawn with the cell in the stat, and moves both records when they differ. Writes to the
 * stat come back through OnBoardPosChanged, which reports a change of chunk and measures rows.
 * Activation, death and disposal decide whether the pawn is listed, and what it blocks and holds.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps a pawn on a cell of the board. The cell follows the pawn's position, and changes halfway through a step.</summary>
[BoundToRuleModel(typeof(ExistsOnBoardRuleModel))]
public sealed partial class ExistsOnBoardRule : PawnRuleController<ExistsOnBoardRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    /// <summary>
    /// Set by Enter and emptied by Leave. Null means that the pawn is not entered, which is how
    /// reactivation knows that it has to enter again.
    /// </summary>
    private IBoardChunk? _enteredChunk;

    public ExistsOnBoardRule(IPawnChassis chassis, ExistsOnBoardRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        if (!_encounterWorld.BoardSpace.TryGetChunk(m.ChunkId, out var chunk))
        {
            Log.Error($"{nameof(ExistsOnBoardRule)}() failed - could not get chunk @ '{m.ChunkId}'");
            return;
        }

        var cell = FindFirstCell(chunk);
        Enter(chunk, cell);
        _wiring.Stats.Create(CommonStat.BoardRowsTravelled, 0);
        _wiring.Stats.Create(CommonStat.BoardTransform, BoardTransformStatValue.GetAbsolute(m.ChunkId, cell, m.Face));
        _wiring.Stats.Create(CommonStat.HoldsTurf, m.HoldsTurf);
        _wiring.Stats.Create(CommonStat.BlocksMovement, m.BlocksMovement);
        // Called once by hand, so that a pawn already dead at this point gets its WhenDead values
        // in place of the living ones just created.
        OnIsAliveChanged(!_wiring.IsDead);

        _wiring.Watch(CommonStat.BoardTransform, OnBoardPosChanged);
        _wiring.Watch(CommonStat.IsAlive, change => OnIsAliveChanged(change.New));
        _wiring.ApplyAsReceiver<BoardLaneMoveImpulse>(
            $"deltas board pos lane {chassis.DebugName}",
            ApplyAsReceiver_MoveLane
        );
        _wiring.ApplyAsReceiver<BoardRowMoveImpulse>(
            $"deltas board pos row {chassis.DebugName}",
            ApplyAsReceiver_MoveRow
        );
        _wiring.ApplyAsReceiver<BoardChargeImpulse>($"handles charge {chassis.DebugName}", ApplyAsReceiver_BoardCharge);
        _cancels += chassis.OnIsActiveChanged.Subscribe(OnChassisIsActiveChanged);
    }

    public void FrameTick(float tickScale)
    {
        if (
            !Chassis.IsValid
            || _wiring.Stats.Is(AiStat.AiCanReposition, Bool.False)
            || _wiring.Stats.Is(CommonStat.CanMove, Bool.False)
            || !_wiring.TryGetPlace(out var place, out var chunk)
        )
            return;

        var cell = chunk.RoundToBs(Chassis.Position);
        if (cell == place.Pos)
            return;
        // A refused cell changes neither record: the pawn is driven back to the cell that the stat
        // still names.
        if (!chunk.IsValidMove(cell, _wiring.OwnTeam))
        {
            DriveTo(chunk, place.Pos);
            return;
        }

        // The chunk's list changes before the stat does, so a watcher of BoardTransform that looks
        // up the new cell already finds a pawn in play there. A pawn out of play is taken off its
        // old cell and not listed on the new one.
        chunk.Pawns.Remove(Chassis, place.Pos);
        if (_wiring.IsInPlay)
            chunk.Pawns.Add(Chassis, cell);
        _wiring.Stats.Set(CommonStat.BoardTransform, place with { Pos = cell });
    }

    public override void Dispose()
    {
        // Does nothing for a pawn that has already left by going inactive, because _enteredChunk
        // is null by then.
        Leave();
        _wiring.End();
        base.Dispose();
    }

    /// <summary>
    /// Starts from the model's cell or from the pawn's position in the world. WsPosClampToTeam also
    /// passes limits: the cell must hold no pawn and lie on free or friendly turf.
    /// </summary>
    private BoardPos FindFirstCell(IBoardChunk chunk) =>
        M.PosSource switch
        {
            ExistsOnBoardRuleModel.InitialPosSource.BsPos => M.BsPos,
            ExistsOnBoardRuleModel.InitialPosSource.WsPos => _encounterWorld.BoardSpace.RoundToBs(Chassis.Position),
            ExistsOnBoardRuleModel.InitialPosSource.BsPosClampToTeam => _encounterWorld.BoardSpace.RoundToBs(
                chunk.ToWs(M.BsPos)
            ),
            ExistsOnBoardRuleModel.InitialPosSource.WsPosClampToTeam => chunk.RoundToBsWithTurf(
                Chassis.Position,
                _wiring.OwnTeam,
                allowFreeTurf: true,
                allowFriendlyTurf: true,
                allowEnemyTurf: false,
                PawnConstraint.RequiresNoPawn
            ),
            _ => UnhandledPosSource(),
        };

    /// <summary>
    /// Logs and gives the default cell, so the constructor carries on and enters the pawn there
    /// instead of failing.
    /// </summary>
    private BoardPos UnhandledPosSource()
    {
        Log.Error(
            $"{nameof(ExistsOnBoardRule)} @ {Chassis.DebugName} "
                + string.Format(
                    "could not handle {0} {1}",
                    nameof(ExistsOnBoardRuleModel.InitialPosSource),
                    M.PosSource
                )
        );
        return default;
    }

    private void Enter(IBoardChunk chunk, BoardPos cell)
    {
        _enteredChunk = chunk;
        chunk.Pawns.Add(Chassis, cell);
    }

    /// <summary>
    /// The field is emptied before the pawn is removed, so a second call, even one made during the
    /// removal, finds nothing to do.
    /// </summary>
    private void Leave()
    {
        var chunk = _enteredChunk;
        _enteredChunk = null;
        chunk?.Pawns.Remove(Chassis);
    }

    /// <summary>
    /// The cell is read from the stat, so a returning pawn enters where it was last recorded, not
    /// where it first stood.
    /// </summary>
    private void OnChassisIsActiveChanged(bool isActive)
    {
        if (!isActive)
            Leave();
        else if (_enteredChunk is null && _wiring.TryGetPlace(out var place, out var chunk))
            Enter(chunk, place.Pos);
    }

    private void OnIsAliveChanged(bool isAlive)
    {
        _wiring.Stats.Set(CommonStat.HoldsTurf, isAlive ? M.HoldsTurf : M.HoldsTurfWhenDead);
        _wiring.Stats.Set(CommonStat.BlocksMovement, isAlive ? M.BlocksMovement : M.BlocksMovementWhenDead);
    }

    /// <summary>
    /// Rows count in the direction the pawn faces. With a face that casts to 1, a step from row 2
    /// to row 5 gives 3; the step back gives -3, and the maximum keeps the 3.
    /// </summary>
    private void OnBoardPosChanged(ValChange<BoardTransformStatValue> change)
    {
        if (!Chassis.IsValid)
            return;
        var (from, to) = (change.Old, change.New);
        // Comes before the row check, so that a move to the same row number in another chunk is
        // still reported.
        if (from.ChunkId != to.ChunkId)
            _wiring
                .Stats.GetEvent(CommonStat.BoardTransform, CommonEvent.BoardChunkChanged)
                .Invoke(from.ChunkId, to.ChunkId);
        if (from.Pos.Row == to.Pos.Row)
            return;

        if (!_wiring.Stats.Get(CommonStat.BoardRowsTravelled, out var travelled))
            Log.Error(
                $"{nameof(ExistsOnBoardRule)}::{nameof(OnBoardPosChanged)} @ \"{Chassis.DebugName}\" failed to resolve "
            );

        // The longest single step forward, not their sum.
        if (to.Face is BoardRowFace.Positive or BoardRowFace.Negative)
            travelled = Math.Max(travelled, (to.Pos.Row - from.Pos.Row) * (int)to.Face);
        else
            Log.Error(
                $"{nameof(ExistsOnBoardRule)}::{nameof(OnBoardPosChanged)} "
                    + string.Format("could not handle {0} '{1}'", nameof(BoardRowFace), to.Face)
            );
        _wiring.Stats.Set(CommonStat.BoardRowsTravelled, travelled);
    }
}
