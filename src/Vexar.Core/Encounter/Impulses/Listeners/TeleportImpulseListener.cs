/*
 * Moves a pawn to a board cell in one step and keeps the board's records in line with it.
 * Apply_Teleport gathers what the move needs into a Subject, or logs why it cannot. Teleport then
 * works out a position, adds the offset, checks the rotation mode, and clamps the result to a
 * cell. Nothing about the pawn or chunk changes until all three modes have been accepted, so a
 * refused teleport leaves the pawn where it was. SystemInit must run before SystemInit_SecondPass,
 * which registers the handler.
 */
namespace Vexar.Core.Encounter;

/// <summary>Moves the sender to another cell of its own turf at once. It keeps its facing.</summary>
public class TeleportImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<TeleportImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "teleports"),
            default,
            default,
            Apply_Teleport
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    private string Refusal => $"{GetType().Name}::Apply_Teleport cannot apply TeleportImpulse";

    /// <summary>
    /// Each test supplies a value that the next ones or the move depend on, so their order matters.
    /// A failed test logs and ends the impulse. A pawn without a team stat is not refused but
    /// counts as Neutral.
    /// </summary>
    private void Apply_Teleport(TeleportImpulse imp, IImpulsePipeHandle handle)
    {
        if (!_encounterWorld.Pawns.TryGet(handle.Context.Sender, out var pawn))
            Log.Info($"{Refusal} could not resolve receiver @ {handle.Context.Receiver}");
        else if (!pawn.Anatomy.T.HasValOut(out var body))
            Log.Info($"{Refusal} to {pawn.LocalizedTitle} because chassis T is none");
        else if (!pawn.Stats.Get(CommonStat.BoardTransform, out var place))
            Log.Info(
                $"{GetType().Name} cannot apply TeleportImpulse to {pawn.LocalizedTitle} because BoardTransform is none"
            );
        else if (!_encounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk))
            Log.Info(
                $"{Refusal} to {pawn.LocalizedTitle} because {nameof(BoardSpace)} has no chunk @ id: '{place.ChunkId}'"
            );
        else
            Teleport(
                new(pawn, body, place, chunk, pawn.Stats.Get(CommonStat.Team, EncounterTeam.Neutral), imp),
                handle.Context.HitContext
            );
    }

    private void Teleport(Subject subject, EncounterHitContext context)
    {
        var (pawn, body, place, chunk, team, imp) = subject;
        // The starting value is where the pawn stands. It remains the base when the mode is Ignore
        // or when the pawn has no target, and the offset below is still added to it.
        var position = body.Position;
        switch (imp.Position)
        {
            case ImpulsePosMode.Ignore:
                break;
            case ImpulsePosMode.MatchContextPos:
                position = context.ToTref.Position;
                break;
            case ImpulsePosMode.MatchReceiverTarget:
                if (_encounterWorld.Pawns.TryGetTargetOf(pawn, out var target))
                    position = target.Position;
                break;
            case ImpulsePosMode.Randomize:
                // Null means that no cell qualified, and the teleport is dropped.
                if (PickAnywhere(subject) is not { } anywhere)
                {
                    Log.Error($"{Refusal} no valid pos, skipping");
                    return;
                }
                position = anywhere;
                break;
            default:
                CouldNotHandle(nameof(ImpulsePosMode), imp.Position);
                return;
        }

        switch (imp.PositionOffsetMode)
        {
            case ImpulsePosOffsetMode.SenderLocalSpace:
                // Without a sender or its transform there is no space to turn the offset in, so it
                // is left out and the teleport goes on.
                if (
                    _encounterWorld.Pawns.TryGet(context.Sender, out var sender)
                    && sender.Transform.HasValOut(out var senderT)
                )
                    position += senderT.VectorToLocal(imp.PositionOffset);
                break;
            case ImpulsePosOffsetMode.ReceiverLocalSpace:
                position += body.VectorToLocal(imp.PositionOffset);
                break;
            case ImpulsePosOffsetMode.WorldSpace:
                position += imp.PositionOffset;
                break;
            default:
                CouldNotHandle(nameof(ImpulsePosOffsetMode), imp.PositionOffsetMode);
                return;
        }

        // A teleport never turns the pawn, but a random turn still takes its roll, so later rolls fall as they would.
        switch (imp.Rotation)
        {
            case ImpulseRotMode.Ignore
            or ImpulseRotMode.MatchContextNormal
            or ImpulseRotMode.FaceReceiverTarget
            or ImpulseRotMode.MatchTargetForward:
                break;
            case ImpulseRotMode.Randomize:
                _encounterNormalizedRollProvider.Roll0To1();
                break;
            // An unknown rotation mode refuses the whole move, although the known ones do not turn
            // the pawn. A random position has already used its roll by now.
            default:
                CouldNotHandle(nameof(ImpulseRotMode), imp.Rotation);
                return;
        }

        // Applied to every position mode, because a context point, a target or an offset can lie
        // outside the pawn's turf. Only friendly turf is allowed.
        var cell = chunk.Clamp(
            chunk.RoundToBs(position),
            team,
            allowFreeTurf: false,
            allowFriendlyTurf: true,
            allowEnemyTurf: false,
            PawnConstraint.None
        );
        // The pawn lands on the cell's own world position and not on the raw position computed
        // above.
        var landing = _encounterWorld.BoardSpace.GetWsPos(place.ChunkId, cell);
        // Removal needs the old cell, which place still holds. The chunk's pawn list, the pawn's
        // position and its BoardTransform stat all describe where it stands, so they have to
        // change together; the chunk id stays the same.
        chunk.Pawns.Remove(pawn, place.Pos);
        var newPos = _encounterWorld.BoardSpace.RoundToBs(landing);
        chunk.Pawns.Add(pawn, newPos);
        pawn.Position = landing;
        pawn.Stats.Set(CommonStat.BoardTransform, place with { Pos = newPos });

        // Sent once the position and stat are set, so whatever handles these stops finds the pawn
        // at its new place.
        var toSelf = EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic);
        _encounterRerariri.Do(toSelf, new DriveStopImpulse());
        _encounterRerariri.Do(toSelf, new FaceStopImpulse());
    }

    private void CouldNotHandle<TMode>(string modeType, TMode value)
        where TMode : struct, Enum =>
        Log.Error($"{GetType().Name}::Apply_Teleport could not handle {modeType} \"{value}\"");

    /// <summary>
    /// Gives the world position of a random cell, or null if none qualifies; a roll is taken only
    /// if there is a cell to pick.
    /// </summary>
    private Vector3? PickAnywhere(Subject subject)
    {
        var (_, _, place, chunk, team, imp) = subject;
        // A team with no turf in the chunk draws from all its cells. Lane and row distances must
        // both be met: from lane 2, row 1 with a minimum of 1, lane 3, row 2 passes but lane 3,
        // row 1 fails. The distances hold for the cell picked here, before the offset and clamp.
        var cells = (chunk.Turf.TryGetOut(team, out var turf) ? chunk.GetAllPosInTurf(turf) : chunk.GetAllPos())
            .Where(cell => IsPosValidForTp(cell, place, team, imp.MinTeleportDistance, minRowDist: 1, chunk))
            .ToList();
        return cells.Count > 0
            ? _encounterWorld.BoardSpace.GetWsPos(
                place.ChunkId,
                cells.Random(_encounterNormalizedRollProvider.Roll(0f, 1f))
            )
            : null;
    }

    /// <summary>A random teleport lands on a cell the pawn may move to, far enough from where it stands.</summary>
    public static bool IsPosValidForTp(
        BoardPos i,
        BoardTransformStatValue pawnBoardT,
        EncounterTeam pawnTeam,
        int minLaneDist,
        int minRowDist,
        IBoardChunk chunkVal
    ) =>
        i != pawnBoardT.Pos
        && chunkVal.IsValidMove(i, pawnTeam)
        && Math.Abs(pawnBoardT.Pos.Lane - i.Lane) >= minLaneDist
        && Math.Abs(pawnBoardT.Pos.Row - i.Row) >= minRowDist;

    /// <summary>
    /// What Apply_Teleport has resolved for one teleport. Place is the pawn's board place before
    /// the move. The methods above take the record apart by position, so reordering its members
    /// means changing them too.
    /// </summary>
    private sealed record Subject(
        IPawnChassis Pawn,
        Transform Body,
        BoardTransformStatValue Place,
        IBoardChunk Chunk,
        EncounterTeam Team,
        TeleportImpulse Imp
    );

    // Services the listener is made with that it does not read: the resolver fills them, so only the compiler sees
    // them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IConfig _config = null!;
#pragma warning restore CS0414
}
