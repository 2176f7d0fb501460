/*
 * Steers an AI pawn through the use of one hex from its loadout. TickAi is the main path: unless a
 * transition takes over, it orders a step toward the hex's range, casts once IsReadyToCast holds,
 * and aims the hex in hand. FrameTick limits how long a cast is maintained, and EndAi stops it.
 * Moves, casts and stops go out as orders, and their outcome is read back from the pawn's stats
 * and HexInHand.
 */
namespace Vexar.Core.Encounter;

/// <summary>Walks into a hex's range, casts it once the pawn stands and faces right, and aims it at the target.</summary>
public sealed class HexIntention : AiIntention<HexIntention>
{
    private const float LongestMaintainTime = 10;
    private const float SmallestAimOffset = 0.00001f;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    // Made with the intention's other services, though nothing here reads it: the resolver fills it, so only the
    // compiler calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IConfig _config = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private readonly HexLoadoutStatValue.Element _hex;
    private readonly int _animationIndex;
    private readonly Option<bool> _doDistanceOverride;
    private readonly Option<bool> _doFacingOverride;
    private readonly CancelBundle _castingCancels = new();
    private readonly CancelBundle _targetingCancels = new();
    private readonly CancelBundle _cancels = new();

    public HexIntention(
        IPawnChassis chassis,
        HexLoadoutStatValue.Element hex,
        int animationIndex,
        Option<bool> doDistanceOverride,
        Option<bool> doFacingOverride,
        params AiTransition<HexIntention>[] transitions
    )
        : base(transitions)
    {
        // Fills the ResolveStatic fields, which are null until this call.
        Resolve.Auto(this);
        (Chassis, _hex, _animationIndex) = (chassis, hex, animationIndex);
        (_doDistanceOverride, _doFacingOverride) = (doDistanceOverride, doFacingOverride);
        // Logs and carries on, as the range checks below do, so bad content shows up when the
        // intention is made and not at its first cast.
        if (!chassis.Stats.Has(RuntimeStat.HexCast))
            Log.Error(
                $"{nameof(HexIntention)} cannot cast for {chassis.DebugName} as it has no"
                    + string.Format("{0} stat!", RuntimeStat.HexCast)
            );
        var usage = hex.HexController.Usage;
        CheckRange(
            nameof(usage.BsLaneMinRange),
            usage.BsLaneMinRange,
            nameof(usage.BsLaneMaxRange),
            usage.BsLaneMaxRange
        );
        CheckRange(nameof(usage.BsRowMinRange), usage.BsRowMinRange, nameof(usage.BsRowMaxRange), usage.BsRowMaxRange);
    }

    public IPawnChassis Chassis { get; }

    /// <summary>The animation that the AI picked; carried for it, as the intention's own steps do not ask.</summary>
    public int AnimationIndex => _animationIndex;

    public Option<bool> DoDistanceOverride => _doDistanceOverride;

    public Option<bool> DoFacingOverride => _doFacingOverride;

    /// <summary>Counts every prime that ended, also the interrupted ones.</summary>
    public int NumberOfHexesMade { get; set; }

    private IHex Hex => _hex.HexController;

    /// <summary>
    /// Conditions that do not apply count as met: a pawn without TargetAwareness needs no target,
    /// and one without DriveGoal counts as arrived.
    /// </summary>
    private bool IsReadyToCast
    {
        get
        {
            // All four are asked, as the hex's own test may keep count of being asked.
            var hasTarget = !Chassis.Stats.Has(RuntimeStat.TargetAwareness) || Chassis.Awareness.Target.HasVal;
            var isAtDriveGoal = !Chassis.Stats.Has(RuntimeStat.DriveGoal) || Chassis.Drive.DrivingState.IsAtGoal;
            var isAtFaceGoal = Chassis.Stats.Get(RuntimeStat.FaceGoal, FacingGoalStatValue.Empty).IsAtGoal;
            var canPrime = Hex.CanPrimeIntro;
            return hasTarget && isAtDriveGoal && isAtFaceGoal && canPrime;
        }
    }

    public string GetThoughtLabel() => string.Format("{0}_{1}", nameof(HexIntention), Hex.LocalizedTitle.Now);

    public override void TickAi(float deltaTime)
    {
        if (Chassis.Animator.IsBusyInTransition || WalkTransitions())
            return;

        var stats = Chassis.Stats;
        // If a board place, the target or the pawn's own chunk is missing, no step is ordered, but
        // the pawn may still cast.
        if (
            stats.Get(CommonStat.BoardTransform, out var own)
            && stats.Has(RuntimeStat.TargetAwareness)
            && _encounterWorld.Pawns.TryGet(Chassis.Awareness.Target, out var target)
            && target.Stats.Get(CommonStat.BoardTransform, out var theirs)
            && _encounterWorld.BoardSpace.TryGetChunk(own.ChunkId, out var chunk)
        )
            MoveToFitBsUsage(own, theirs, chunk);
        // Asked after the step was ordered, so a drive goal already set by that order holds the
        // cast back.
        if (IsReadyToCast)
            Cast();
        // Read after Cast, so a hex that the order has already put in hand is aimed in the same
        // tick.
        if (Chassis.HexInHand.HasValOut(out var cast))
            Aim(cast.Aim);
    }

    public override void FrameTick(float deltaTime)
    {
        // An IdealMaintainTime of 4 ends the cast after 4 s, one of 25 after 10 s. Priming time
        // does not count toward it.
        var longest = MathF.Min(Hex.Usage.IdealMaintainTime, LongestMaintainTime);
        if (
            Chassis.HexInHand.HasValOut(out var cast)
            && cast.IsMaintaining
            && cast.CastTime.TimeSinceMaintainStart >= longest
        )
            _encounterRerariri.Order(Chassis, CastStopImpulse.LocallyAuthorizedDoNotSpend);
        base.FrameTick(deltaTime);
    }

    public override void EndAi()
    {
        // Ordered while the subscription still stands, so a prime end raised during the order is
        // counted.
        _encounterRerariri.Order(Chassis, CastStopImpulse.LocallyAuthorizedDoNotSpend);
        _castingCancels.Clear();
        _targetingCancels.Clear();
        _cancels.Clear();
    }

    /// <summary>Takes one step at most, sideways before forwards, toward the hex's range of lanes and rows.</summary>
    public void MoveToFitBsUsage(
        BoardTransformStatValue localBsT,
        BoardTransformStatValue targetBsT,
        IBoardChunk localChunkVal
    )
    {
        var usage = Hex.Usage;
        var team = Chassis.Allegiance;
        var (lane, row) = (localBsT.Pos.Lane, localBsT.Pos.Row);
        // Deltas run from the pawn to its target, so their sign is the way to approach and the
        // negated sign the way to retreat. At lane 0 with the target at lane 3 and a
        // BsLaneMaxRange of 1, the pawn steps +1 if lane 3 of its own row is open; once at lane 2
        // it is in range. A blocked branch falls through, so a pawn that cannot go sideways may
        // still change rows.
        var (laneDelta, rowDelta) = (targetBsT.Pos.Lane - lane, targetBsT.Pos.Row - row);
        if (IsSet(usage.BsLaneMaxRange) && Math.Abs(laneDelta) > usage.BsLaneMaxRange && IsOpen(lane + laneDelta, row))
            _encounterRerariri.OrderLaneStep(Chassis, Math.Sign(laneDelta));
        else if (
            IsSet(usage.BsLaneMinRange)
            && Math.Abs(laneDelta) < usage.BsLaneMinRange
            && IsOpen(lane - laneDelta, row)
        )
            _encounterRerariri.OrderLaneStep(Chassis, -Math.Sign(laneDelta));
        else if (IsSet(usage.BsRowMaxRange) && Math.Abs(rowDelta) > usage.BsRowMaxRange && IsOpen(lane, row + rowDelta))
            _encounterRerariri.OrderRowStep(Chassis, Math.Sign(rowDelta), localBsT.Face);
        else if (
            IsSet(usage.BsRowMinRange)
            && Math.Abs(rowDelta) < usage.BsRowMinRange
            && IsOpen(lane, row - rowDelta)
            && IsOpen(lane, row - Math.Sign(rowDelta))
        )
            _encounterRerariri.OrderRowStep(Chassis, -Math.Sign(rowDelta), localBsT.Face);

        // Zero is a real limit: a BsLaneMaxRange of 0 asks for the target's own lane.
        static bool IsSet(int range) => range >= 0;

        // A retreat in rows asks this twice: at row 4 with the target at row 6 and a BsRowMinRange
        // of 3, rows 2 and 3 must both be open before the pawn steps back to row 3.
        bool IsOpen(int toLane, int toRow) => localChunkVal.IsValidMove(new(toLane, toRow), team);
    }

    /// <summary>Counts the end of each prime of the pawn's cast, finished or not.</summary>
    public void OnPrimingEnd(HexCastStatValue.CastEndSummary r) => NumberOfHexesMade++;

    public override string ToString() => string.Format("{0} '{1}'", nameof(HexIntention), Hex.LocalizedTitle.Now);

    private static void CheckRange(string minName, int min, string maxName, int max)
    {
        // A bound of -1 is unset, so a minimum of 3 passes with a maximum of -1 and is logged with
        // a maximum of 1.
        if (min != -1 && max != -1 && max < min)
            Log.Error(
                string.Format("{0} has {1} ({2})", nameof(HexIntention), minName, min)
                    + string.Format("greater than {0} ({1})!", maxName, max)
            );
    }

    private void Cast()
    {
        // TickAi can come here repeatedly; without clearing, one prime end would be counted once
        // for each earlier call. The new subscription is made before the order, so that an end
        // raised during it is not missed.
        _castingCancels.Clear();
        _ =
            _castingCancels
            + Chassis.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(OnPrimingEnd);
        _encounterRerariri.Order(Chassis, new CastHexRefImpulse(Hex.GetRef(Chassis), AutoPrimeOutro: false));
    }

    private void Aim(IHexAimHandler aim)
    {
        // Without a target the pawn aims at its own centre of mass.
        var point = _encounterWorld.Pawns.TryGet(Chassis.Awareness.Target, out var target)
            ? target.Position
            : Chassis.Anatomy.CenterOfMass.Position;
        var origin = Chassis.Anatomy.Aiming.Position;
        var offset = point - origin;
        // A point closer than the smallest offset gives a zero direction, which avoids dividing by
        // zero.
        var direction = offset.Length() > SmallestAimOffset ? offset / offset.Length() : Vector3.Zero;
        aim.SetRaycastInput(
            new HexAimRaycastInput(
                new Ray(origin, direction),
                [],
                point,
                _encounterWorld.BoardSpace.RoundToBs(point).Some(),
                DefaultToFromSender: true
            )
        );
        aim.SetGyroInput(new HexAimGyroInput(Quaternion.FromEuler(offset)));
        aim.ConfirmRaycast();
    }
}
