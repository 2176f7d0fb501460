namespace Vexar.Core.Encounter;

/// <inheritdoc cref="MoveRandomlyOnBoardRule"/>
public sealed class MoveRandomlyOnBoardRuleModel : WindowedDeliveryRuleModel
{
    public int RulePriority { get; set; } = DeliveryRulePriority.Runtime;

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
public sealed class MoveRandomlyOnBoardRule : WindowedDeliveryRule<MoveRandomlyOnBoardRuleModel>
{
    private const float ArrivalDistance = 0.05f;

    private readonly List<BoardPos> _validTargets = [];
    private Vector3 _currentTargetPos;
    private float? _timeToNextMove;

    public MoveRandomlyOnBoardRule(IDeliveryChassis chassis, MoveRandomlyOnBoardRuleModel m)
        : base(chassis, m) =>
        // With no target to be found at first, the goal is the world origin.
        _currentTargetPos = FindNewTarget() ?? Vector3.Zero;

    protected override float TimeTowardsMax => Chassis.ElapsedLifeTime;

    protected override void Act(float seconds)
    {
        if (Chassis.Position.DistanceFlat(_currentTargetPos) <= ArrivalDistance)
        {
            _timeToNextMove = (_timeToNextMove ?? M.TimeBetweenMoves.SampleRange()) - seconds;
            if (_timeToNextMove <= 0)
                (_timeToNextMove, _currentTargetPos) = (null, FindNewTarget() ?? _currentTargetPos);
        }
        Chassis.ApplyPositionDelta((_currentTargetPos - Chassis.Position).Flat().LimitedTo(M.Speed * seconds));
    }

    private Vector3? FindNewTarget()
    {
        if (!EncounterWorld.TryGetChunk(Chassis.ChunkId).HasValOut(out var chunk))
        {
            Log.Error(
                $"{RuleName}::{nameof(FindNewTarget)} "
                    + string.Format("{0} failed to resolve chunk @ {1}", Chassis.DebugName, Chassis.ChunkId)
            );
            return null;
        }
        if (M is { AllowFreeTurf: false, AllowFriendlyTurf: false, AllowEnemyTurf: false })
        {
            Log.Error($"{RuleName}::FindNewTarget no turf is allowed! new target cannot be found");
            return null;
        }

        ListTargets(chunk);
        if (_validTargets.Count > 0)
            return chunk.ToWs(_validTargets.Random());
        Log.Error($"{RuleName}::FindNewTarget no valid targets! new target cannot be found");
        return null;
    }

    private void ListTargets(IBoardChunk chunk)
    {
        var teamByFace = Chassis.BoardFace == BoardRowFace.Positive ? EncounterTeam.Player : EncounterTeam.Baddy;
        var team = SenderPawn is null ? teamByFace : SenderTeam;
        _validTargets.Clear();
        if (
            team == EncounterTeam.Neutral
            || M is { AllowFreeTurf: true, AllowFriendlyTurf: true, AllowEnemyTurf: true }
        )
        {
            _validTargets.AddRange(chunk.GetAllPos());
            return;
        }

        if (M.AllowEnemyTurf && chunk.Turf.TryGetEnemyTurfOut(team, out var theirs))
            _validTargets.AddRange(chunk.GetAllPosInTurf(theirs));
        if (M.AllowFriendlyTurf && chunk.Turf.TryGetOut(team, out var ours))
            _validTargets.AddRange(chunk.GetAllPosInTurf(ours));
    }
}
