/*
 * Strikes along a pawn's lane at intervals and keeps effects on the cells that it reaches. Two
 * paths share GazedCells, which walks from the pawn's own cell to the edge of the chunk and picks
 * cells by turf. ClockTick gathers time until the cooldown has passed and then sends hits through
 * ApplyGaze, while RefreshGazeFxs rebuilds the markers when a watched stat calls for it. Both
 * paths ask CanSee first, so a dead, blind or absent pawn neither strikes nor gets new markers.
 */
namespace Vexar.Core.Encounter;

/// <summary>Marks the cells ahead of a pawn and hits what is on them, unless the pawn is dead or blind.</summary>
[BoundToRuleModel(typeof(GazeRuleModel))]
public sealed class GazeRule : PawnRuleController<GazeRuleModel>, IClockTickingRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    /// <summary>
    /// One token for each marked cell, kept because the effects are sustained and have to be
    /// stopped by hand.
    /// </summary>
    private readonly List<FxsToken> _gazeFxs = [];
    private float _timeSinceLastHit;

    public GazeRule(IPawnChassis chassis, GazeRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _wiring.Watch(CommonStat.BoardTransform, OnBtChanged);
        _wiring.Watch(CommonStat.IsAlive, RefreshGazeFxs);
        _wiring.Watch(StagedStat.Blind, RefreshGazeFxs);
        RefreshGazeFxs();
    }

    // A new row along the same lane sees the same line.
    private void OnBtChanged(ValChange<BoardTransformStatValue> change)
    {
        if (change.Old.Pos.Lane != change.New.Pos.Lane)
            RefreshGazeFxs();
    }

    /// <summary>
    /// These two overloads drop the change and only fit the handler to the value type of the
    /// watched stat: bool for IsAlive, StagedStatValue for Blind.
    /// </summary>
    private void RefreshGazeFxs(ValChange<bool> change) => RefreshGazeFxs();

    private void RefreshGazeFxs(ValChange<StagedStatValue> change) => RefreshGazeFxs();

    private bool CanSee => _wiring.IsInPlay && !_wiring.IsDead && !_wiring.Stats.Is(StagedStat.Blind, HasStage.Default);

    public void ClockTick()
    {
        if (!_encounterWorld.AllowPawnAction)
            return;
        // TickFrequency is added as the time that one tick lasts, in the same unit as the
        // cooldown.
        _timeSinceLastHit += _encounterClock.TickFrequency;
        if (!TickCount.IsPast(_timeSinceLastHit, M.Cooldown, _encounterClock.TickFrequency))
            return;
        // Set to zero and not lowered by the cooldown, so any overshoot is lost: 0.12 against a
        // cooldown of 0.1 starts again from 0, not from 0.02. It is also reset when ApplyGaze then
        // finds that the pawn cannot see, so a pawn that regains its sight waits out the rest of
        // the running cooldown.
        _timeSinceLastHit = 0;
        ApplyGaze();
    }

    public override void Dispose()
    {
        StopGazeFxs();
        _wiring.End();
        base.Dispose();
    }

    /// <summary>
    /// Yields cells one at a time, so a hit made by the caller can take the pawn out of play and
    /// end the walk before the next cell. A cell refused for its turf is only passed over, and
    /// cells beyond it can still be reached.
    /// </summary>
    private IEnumerable<BoardPos> GazedCells(BoardTransformStatValue place, IBoardChunk chunk)
    {
        // The walk needs a direction that leads out of bounds in the end, so any other face gives
        // no cells.
        if (place.Face is not (BoardRowFace.Positive or BoardRowFace.Negative))
            yield break;
        // Whether the pawn sees is judged once for the whole line; only a pawn taken out of the fight stops midway.
        for (var cell = place.Pos; chunk.IsInBounds(cell) && _wiring.IsInPlay; cell = cell.GetForward(place.Face))
        {
            if (IsPosValidForGaze(chunk, cell))
                yield return cell;
        }
    }

    /// <summary>Whether the gaze reaches a cell, by whose turf covers its row.</summary>
    private bool IsPosValidForGaze(IBoardChunk chunk, BoardPos cell)
    {
        // Turf is looked up by row alone, and a row without turf counts as neutral. With the
        // model's defaults the gaze skips friendly rows and takes free and enemy ones, so a pawn
        // on its own turf does not strike its own cell.
        var relation = chunk.Turf.TryGetOut(cell.Row, out var turf)
            ? turf.TeamKey.GetRelative(_wiring.OwnTeam)
            : RelativePawnTeam.Neutral;
        return relation switch
        {
            RelativePawnTeam.Same => M.AllowFriendlyTurf,
            RelativePawnTeam.Inverse => M.AllowEnemyTurf,
            _ => M.AllowFreeTurf,
        };
    }

    private void ApplyGaze()
    {
        if (!CanSee)
            return;
        // Place and face are read afresh for each gaze, so the hits start from the cell that the
        // pawn holds now.
        if (!_wiring.Stats.Get(CommonStat.BoardTransform, out var place))
        {
            Log.Error(
                $"{nameof(GazeRule)}::{nameof(ApplyGaze)} "
                    + string.Format("{0} has no {1}", Chassis.DebugName, CommonStat.BoardTransform)
            );
            return;
        }
        if (!TryGetChunk(place, out var chunk))
            return;

        foreach (var cell in GazedCells(place, chunk))
            ApplyGazeToBsPos(chunk, cell);
    }

    private void ApplyGazeToBsPos(IBoardChunk chunk, BoardPos cell)
    {
        // The array is a snapshot, so hits that move or remove pawns do not disturb the loop. The
        // validity filter runs lazily, as each pawn is reached, so one made invalid by an earlier
        // hit is left out.
        var pawns = chunk.Pawns.Get(cell).ToArray().Where(pawn => pawn.IsValid);
        switch (M.PawnConstraint)
        {
            case PawnConstraint.None:
                var hasHitPawn = false;
                foreach (var pawn in pawns.Where(pawn => !pawn.Stats.Is(CommonStat.IsAlive, Bool.False)))
                {
                    if (IsPrey(pawn))
                    {
                        HitPawn(pawn);
                        hasHitPawn = true;
                    }
                    else if (!hasHitPawn)
                        HitCell();
                }
                break;
            // Pawns that fail the team constraint are ignored, and the cell itself is not struck
            // in their place.
            case PawnConstraint.RequiresPawn:
                foreach (var pawn in pawns.Where(IsPrey))
                    HitPawn(pawn);
                break;
            // Asks the chunk and not the filtered list, so a listed pawn keeps the cell from being
            // struck even if it is no longer valid.
            case PawnConstraint.RequiresNoPawn:
                if (chunk.Pawns.IsEmpty(cell))
                    HitCell();
                break;
            default:
                Log.Error(
                    $"{nameof(GazeRule)}::{nameof(ApplyGazeToBsPos)} "
                        + string.Format("could not handle {0} '{1}'", nameof(PawnConstraint), M.PawnConstraint)
                );
                break;
        }

        // A pawn is struck at its centre of mass and named as receiver; a cell is struck at a
        // fixed point in the world with no receiver.
        void HitPawn(IPawnChassis pawn) => Hit(pawn.Anatomy.CenterOfMass, pawn.GetRefSome());
        void HitCell() => Hit(new StaticTref(chunk.ToWs(cell)), receiver: default);
    }

    /// <summary>
    /// A pawn without a Team stat is judged as neutral.
    /// </summary>
    private bool IsPrey(IPawnChassis pawn) =>
        M.PawnTeamConstraint.IsConstraintMet(_wiring.OwnTeam, pawn.Stats.Get(CommonStat.Team, EncounterTeam.Neutral));

    private void Hit(ITref target, Option<PawnInstanceRef> receiver) =>
        _encounterRerariri.Do(
            _wiring.OwnContext().At(target) with
            {
                HitT = HitTransform.FromOriginAndTarget(Chassis.Anatomy.Aiming, target),
                Style = M.HitStyle,
                Receiver = receiver,
            },
            new EncounterHit(M.HitConfig, M.HitPayload)
        );

    private void RefreshGazeFxs()
    {
        // Old markers go before the checks, so a pawn that has died or gone blind is left with
        // none.
        StopGazeFxs();
        if (!CanSee || !M.TileFxs.IsValid || !_wiring.Stats.Get(CommonStat.BoardTransform, out var place))
            return;
        if (!TryGetChunk(place, out var chunk))
            return;
        foreach (var cell in GazedCells(place, chunk))
            _gazeFxs.Add(_fxFactory.Do(M.TileFxs, new SustainedFx.Model(new StaticTref(chunk.ToWs(cell)), M.HitStyle)));
    }

    private bool TryGetChunk(BoardTransformStatValue place, out IBoardChunk chunk)
    {
        if (_encounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out chunk))
            return true;
        Log.Error(
            $"{nameof(GazeRule)}::{nameof(ApplyGaze)} "
                + string.Format("could not resolve chunk @ '{0}'", place.ChunkId)
        );
        return false;
    }

    /// <summary>
    /// Clearing the list keeps a later call from stopping the same effects twice.
    /// </summary>
    private void StopGazeFxs()
    {
        _gazeFxs.ForEach(effect => effect.Stop());
        _gazeFxs.Clear();
    }
}
