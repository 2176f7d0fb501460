/*
 * Turns lane, row and charge impulses into moves of the pawn between the cells of its chunk. The
 * receivers drop zero deltas and pass the rest to HandleMove, which clamps the target, finds
 * blockers, lets a push collide and then asks the chunk whether the move is valid. A walk only
 * sends a drive impulse, while a push or teleport goes through JumpTo, which also updates the
 * chunk's pawns, the position and the BoardTransform stat. Charge adds payloads for blockers and
 * for the pawn itself. Hits on the way can end the pawn, so IsInPlay is checked again after them.
 */
namespace Vexar.Core.Encounter;

// Walks, pushes, teleports and charges.
public sealed partial class ExistsOnBoardRule
{
    /// <summary>
    /// Share of the moving pawn's maximum health that a collision deals: with a maximum of 200,
    /// that is 0.05 * 200 = 10.
    /// </summary>
    private const float CollisionShareOfHealth = 0.05f;

    private void ApplyAsReceiver_MoveLane(BoardLaneMoveImpulse move, IImpulsePipeHandle handle)
    {
        // A zero delta would quietly end in the pawn's own cell in HandleMove; the check here
        // leaves a warning instead.
        if (move.Delta == 0)
            Log.Warning(Zero(nameof(ApplyAsReceiver_MoveLane), "imp delta is 0, skipping"));
        else
            HandleMove(move.Delta, 0, move.MoveType, out _);
    }

    private void ApplyAsReceiver_MoveRow(BoardRowMoveImpulse move, IImpulsePipeHandle handle)
    {
        if (move.Delta == 0)
            Log.Warning(Zero(nameof(ApplyAsReceiver_MoveRow), "imp delta is 0, skipping"));
        else
            HandleMove(0, move.Delta, move.MoveType, out _);
    }

    private void ApplyAsReceiver_BoardCharge(BoardChargeImpulse charge, IImpulsePipeHandle handle)
    {
        if (charge.LaneDelta == 0 && charge.RowDelta == 0)
            Log.Warning(Zero(nameof(ApplyAsReceiver_BoardCharge), "imp lane and row deltas are 0, skipping"));
        else
            Charge(charge, handle.Context.HitContext);
    }

    private string Zero(string operation, string text) =>
        $"{nameof(ExistsOnBoardRule)}::{operation} @ \"{Chassis.DebugName}\" {text}";

    /// <summary>Tries to move, and tells whether it did. Positive rows are backwards, against the pawn's facing.</summary>
    private bool HandleMove(int lanes, int rows, BoardSpaceMoveType type, out IPawnChassis[] blockers)
    {
        blockers = [];
        if (!TryGetBtAndChunk(out var place, out var chunk))
            return false;
        // A pawn that may not move cannot walk, though a push or a teleport still carries it.
        if (
            type == BoardSpaceMoveType.Walk
            && !_wiring.Stats.Get(CommonStat.CanMove, PreventionSetStatValue.Allowed).AsBool
        )
            return false;

        // The edge of the board stops a pawn in its own cell, and that is no collision.
        var target = chunk.Clamp(place.Pos.WithDelta(-rows * (int)place.Face, lanes));
        // With a Face of 1, a rows value of 2 asked for a row change of -2 above, and with a Face
        // of -1 for 2. A target cut short by the clamp but still in another cell goes on as a
        // shorter move.
        if (target == place.Pos)
            return false;

        blockers = [.. chunk.Pawns.Get(target, pawn => pawn.Stats.Is(CommonStat.BlocksMovement, Bool.True))];
        // Blockers do not end the move here. A push hits them first, and IsValidMove below then
        // judges the cell as the collision has left it.
        if (blockers.Length > 0)
            HandleBlockedMove(chunk, target, type);
        // The collision damages this pawn as well and may have taken it out of play.
        if (!_wiring.IsInPlay)
            return false;
        if (!chunk.IsValidMove(target, _wiring.OwnTeam))
        {
            Log.Warning(_wiring.Line(string.Format("could not handle {0} to {1}", type, target)));
            return false;
        }

        return HandleValidMove(chunk, target, type);
    }

    /// <summary>Finds the pawn's recorded place and its chunk, and names whichever is missing.</summary>
    private bool TryGetBtAndChunk(out BoardTransformStatValue place, out IBoardChunk chunk)
    {
        chunk = null!;
        if (!_wiring.Stats.Get(CommonStat.BoardTransform, out place))
        {
            Log.Error(_wiring.Line(string.Format("could not resolve stat @ {0}", CommonStat.BoardTransform)));
            return false;
        }
        if (_encounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out chunk))
            return true;
        Log.Error(_wiring.Line(string.Format("could not resolve chunk @ {0}", place.ChunkId)));
        return false;
    }

    private bool HandleValidMove(IBoardChunk chunk, BoardPos target, BoardSpaceMoveType type)
    {
        switch (type)
        {
            case BoardSpaceMoveType.Walk:
                // True here means that the drive was sent; this path does not write the
                // BoardTransform stat itself.
                DriveTo(chunk, target);
                return true;
            case BoardSpaceMoveType.Push or BoardSpaceMoveType.Teleport:
                JumpTo(chunk, target);
                return true;
            default:
                UnhandledMoveType(type);
                return false;
        }
    }

    private void HandleBlockedMove(IBoardChunk chunk, BoardPos cell, BoardSpaceMoveType type)
    {
        switch (type)
        {
            case BoardSpaceMoveType.Walk or BoardSpaceMoveType.Teleport:
                return;
            case BoardSpaceMoveType.Push:
                Collide(chunk, cell);
                return;
            default:
                UnhandledMoveType(type);
                return;
        }
    }

    private void UnhandledMoveType(BoardSpaceMoveType type) =>
        Log.Error(
            _wiring.Line(
                string.Format("could not handle {0} {1}", nameof(BoardSpaceMoveType), type),
                nameof(HandleMove)
            )
        );

    private void JumpTo(IBoardChunk chunk, BoardPos target)
    {
        // A collision on the way here may already have moved the pawn.
        var place = _wiring.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        // The new cell is added before the old one is removed, so the pawn is not missing from the
        // chunk in between. If it is out of play after that, the rest is skipped.
        chunk.Pawns.Add(Chassis, target);
        if (!_wiring.IsInPlay)
            return;
        chunk.Pawns.Remove(Chassis, place.Pos);
        Chassis.Position = chunk.ToWs(target);
        DriveTo(chunk, target);
        // Built on the place read at the top, so ChunkId and Face keep the values they had there.
        _wiring.Stats.Set(CommonStat.BoardTransform, place with { Pos = target });
    }

    private void DriveTo(IBoardChunk chunk, BoardPos cell) =>
        _encounterRerariri.Do(
            _wiring.OwnContext(),
            new EncounterHit(HitConfig.DefaultFriendly, new DriveToBoardPosImpulse(chunk.Id, cell))
        );

    private void Collide(IBoardChunk chunk, BoardPos cell)
    {
        // The amount comes from the moving pawn's maximum health, and the pawns in the cell are
        // sent the same damage, whatever their own health.
        var damage = new DamageImpulse(
            CollisionShareOfHealth * _wiring.Stats.Get(CommonStat.Health, IntWithMaxStatValue.One).Max,
            StaggerMulti: 0,
            IsScalable: false,
            ImpulseDefenseType.None,
            ClashMode.Ignore,
            AttackDefenseClash.Fresh,
            ImpulseCritConfig.Ignored,
            DeathParams.Default
        );
        _encounterRerariri.Do(_wiring.OwnContext(), new EncounterHit(HitConfig.HostileUnavoidable, damage));

        // Copied to an array because the hits can move or end pawns, which could change the
        // collection during the loop.
        foreach (var other in chunk.Pawns.Get(cell).ToArray())
        {
            if (!other.IsValid || !other.Stats.Get(CommonStat.BlocksMovement, out var blocks))
                break;
            // A pawn that does not block has its poise break cancelled but is still sent the
            // damage.
            _encounterRerariri.Do(
                EncounterHitContext.FromAndTo(other, ImpulseCause.Rule),
                new EncounterHit(HitConfig.HostileUnavoidable, new PoiseBreakImpulse(IsCancelled: !blocks), damage)
            );
        }
    }

    private void Charge(BoardChargeImpulse charge, EncounterHitContext cause)
    {
        var hasMoved = HandleMove(charge.LaneDelta, charge.RowDelta, charge.MoveType, out var blockers);
        // Placed where the charge has left the pawn, and coming from the pawn itself rather than its middle.
        var own = EncounterHitContext.FromAndTo(
            Chassis,
            cause.Style,
            cause.Hex,
            cause.Delivery,
            cause.Cost,
            cause.Cause,
            0,
            ImpulseProtocol.Write
        ) with
        {
            OriginTref = Chassis.AsTref,
        };
        // Runs whether or not the pawn moved, since HandleMove reports blockers even when it
        // returns false. Validity is tested anew for each blocker, because an earlier payload may
        // have ended it or the pawn.
        foreach (var blocker in blockers)
        {
            if (charge.HasCollisionAtOtherPawn && blocker.IsValid && _wiring.IsInPlay)
                _encounterRerariri.Do(
                    own with
                    {
                        ToTref = blocker.AsTref,
                        HitT = HitTransform.FromOriginAndTarget(Chassis.AsTref, blocker.AsTref),
                        Receiver = blocker.GetRefSome(),
                    },
                    new EncounterHit(charge.CollisionHitConfigAtOtherPawn, charge.CollisionPayloadAtOtherPawn)
                );
        }

        // Needs a real move. If a blocker keeps the cell, it can get its payload while the pawn
        // gets none; if the cell was free, only the pawn's own payload is sent.
        if (hasMoved && charge.HasCollisionAtSelf && _wiring.IsInPlay)
            _encounterRerariri.Do(
                own.At(Chassis.AsTref),
                new EncounterHit(charge.CollisionHitConfigAtSelf, charge.CollisionPayloadAtSelf)
            );
    }
}
