/*
 * Walks a delivery over the ground towards one cell at a time, with a rest after each arrival. The
 * constructor picks the first goal; FrameTick then steps towards it, counts down the rest on
 * arrival and asks FindNewTarget for the next goal when the rest runs out. A failed search gives
 * back the old goal, so a delivery that has arrived stays put and rests again.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="MoveRandomlyOnBoardRule"/>
public sealed class MoveRandomlyOnBoardRuleModel : DeliveryRuleModel
{
    public int RulePriority { get; set; } = DeliveryRulePriority.Runtime;
    public float Delay { get; set; }

    /// <summary>On the delivery's life time; negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    /// <summary>Counts only together with both other kinds of turf.</summary>
    public bool AllowFreeTurf { get; set; } = true;
    public bool AllowFriendlyTurf { get; set; }
    public bool AllowEnemyTurf { get; set; } = true;
    public float Speed { get; set; }
    public FloatRange TimeBetweenMoves { get; set; } = new(3, 5);

    public override int GetPriority() => RulePriority;
}

/// <summary>Wanders from cell to cell, resting at each.</summary>
[BoundToRuleModel(typeof(MoveRandomlyOnBoardRuleModel))]
public sealed class MoveRandomlyOnBoardRule : DeliveryRuleController<MoveRandomlyOnBoardRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private const float ArrivalDistance = 0.05f;

    private readonly List<BoardPos> _validTargets = [];
    /// <summary>
    /// Held in world space and replaced only when a rest ends, not worked out again each frame.
    /// </summary>
    private Vector3 _currentTargetPos;
    private bool _isWaitingBetweenMoves;
    private float _timeToNextMove;

    public MoveRandomlyOnBoardRule(IDeliveryChassis chassis, MoveRandomlyOnBoardRuleModel m)
        : base(chassis, m) =>
        // With no target to be found at first, the goal stays the world origin.
        _currentTargetPos = FindNewTarget();

    public void FrameTick(float tickScale)
    {
        if (!DeliveryRuleTiming.IsInLifeWindow(Chassis, M.Delay, M.MaxTime))
            return;
        if (Chassis.Position.DistanceFlat(_currentTargetPos) <= ArrivalDistance)
        {
            // The flag makes the rest be drawn once per arrival. The arrival frame already counts
            // towards it: a rest of 3 with ticks of 0.5 ends on the sixth tick.
            if (!_isWaitingBetweenMoves)
                (_isWaitingBetweenMoves, _timeToNextMove) = (true, M.TimeBetweenMoves.SampleRange());
            _timeToNextMove -= tickScale;
            if (_timeToNextMove <= 0)
                (_isWaitingBetweenMoves, _currentTargetPos) = (false, FindNewTarget());
        }
        // Runs during a rest too, closing the last bit of distance within ArrivalDistance. The
        // step is flat, so height is left alone, and it is capped by Speed, which is 0 unless the
        // model sets it.
        Chassis.ApplyPositionDelta((_currentTargetPos - Chassis.Position).Flat().LimitedTo(M.Speed * tickScale));
    }

    /// <summary>A cell to head for, or the present goal when none can be found.</summary>
    private Vector3 FindNewTarget()
    {
        if (!_encounterWorld.TryGetChunk(Chassis.ChunkId).HasValOut(out var chunk))
        {
            Log.Error(
                $"{GetType().Name}::{nameof(FindNewTarget)} "
                    + string.Format("{0} failed to resolve chunk @ {1}", Chassis.DebugName, Chassis.ChunkId)
            );
            return _currentTargetPos;
        }
        if (M is { AllowFreeTurf: false, AllowFriendlyTurf: false, AllowEnemyTurf: false })
        {
            Log.Error($"{GetType().Name}::FindNewTarget no turf is allowed! new target cannot be found");
            return _currentTargetPos;
        }

        // Without a sender pawn the board face stands in for the team, so that friendly and enemy
        // turf still have a meaning.
        var teamByFace = Chassis.BoardFace == BoardRowFace.Positive ? EncounterTeam.Player : EncounterTeam.Baddy;
        var team = DeliveryRuleWorld.SenderPawn(_encounterWorld, Chassis) is null
            ? teamByFace
            : DeliveryRuleWorld.SenderTeam(_encounterWorld, Chassis);

        // Anywhere on the board: a lane and a row, each drawn from all there are.
        if (
            team == EncounterTeam.Neutral
            || M is { AllowFreeTurf: true, AllowFriendlyTurf: true, AllowEnemyTurf: true }
        )
            return chunk.ToWs(
                new BoardPos(Rand.Range(chunk.LaneMin, chunk.LaneMax + 1), Rand.Range(chunk.RowMin, chunk.RowMax + 1))
            );

        // The list is reused between searches, so the last search's cells must go first. With the
        // model's defaults only enemy cells are gathered here, since free turf adds none of its
        // own.
        _validTargets.Clear();
        if (M.AllowEnemyTurf && chunk.Turf.TryGetEnemyTurfOut(team, out var theirs))
            _validTargets.AddRange(chunk.GetAllPosInTurf(theirs));
        if (M.AllowFriendlyTurf && chunk.Turf.TryGetOut(team, out var ours))
            _validTargets.AddRange(chunk.GetAllPosInTurf(ours));
        if (_validTargets.Count > 0)
            return chunk.ToWs(_validTargets.Random());
        Log.Error($"{GetType().Name}::FindNewTarget no valid targets! new target cannot be found");
        return _currentTargetPos;
    }
}
