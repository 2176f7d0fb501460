namespace Vexar.Core.Encounter;

/// <summary>Walks into a hex's range, casts it once the pawn stands and faces right, and aims it at the target.</summary>
public sealed class HexIntention : AiIntention<HexIntention>
{
    private const float LongestMaintainTime = 10;

    private readonly IEncounterRerariri _rerariri;
    private readonly IEncounterWorld _world;
    private readonly IPawnChassis _chassis;
    private readonly IHex _hex;
    private CancelToken? _primeCounting;

    /// <summary>
    /// The rule that thinks hands over the systems it holds: one is made at every decision, and finding them for each
    /// by reflection would cost the fight's frames.
    /// </summary>
    public HexIntention(
        IPawnChassis chassis,
        IHex hex,
        IEncounterRerariri rerariri,
        IEncounterWorld world,
        params AiTransition<HexIntention>[] transitions
    )
        : base(transitions)
    {
        (_chassis, _hex, _rerariri, _world) = (chassis, hex, rerariri, world);
        if (!chassis.Stats.Has(RuntimeStat.HexCast))
            Log.Error(
                $"{nameof(HexIntention)} cannot cast for {chassis.DebugName} as it has no {RuntimeStat.HexCast} stat!"
            );
        CheckRange("Lane", hex.Usage.BsLaneMinRange, hex.Usage.BsLaneMaxRange);
        CheckRange("Row", hex.Usage.BsRowMinRange, hex.Usage.BsRowMaxRange);
    }

    /// <summary>Counts every prime that ended, also the interrupted ones.</summary>
    public int NumberOfHexesMade { get; private set; }

    private bool IsReadyToCast =>
        (!_chassis.Stats.Has(RuntimeStat.TargetAwareness) || _chassis.Awareness.Target.HasVal)
        && _chassis.Drive.DrivingState.IsAtGoal
        && _chassis.Stats.Get(RuntimeStat.FaceGoal, FacingGoalStatValue.Empty).IsAtGoal
        && _chassis.IsFreeTo(CommonStat.CanCast)
        && _hex.CanPrimeIntro;

    public string GetThoughtLabel() => $"{nameof(HexIntention)}_{_hex.LocalizedTitle.Now}";

    public override void TickAi(float deltaTime)
    {
        if (_chassis.Animator.IsBusyInTransition || TryTransition())
            return;

        if (_world.Pawns.TryGet(_chassis.Awareness.Target, out var target) && _chassis.IsFreeTo(CommonStat.CanMove))
            MoveToFitBsUsage(target);
        if (IsReadyToCast)
            Cast();
        if (_chassis.HexInHand.HasValOut(out var cast))
            Aim(cast.Aim, target?.Position ?? _chassis.Anatomy.CenterOfMass.Position);
    }

    public override void FrameTick(float deltaTime)
    {
        var longest = MathF.Min(_hex.Usage.IdealMaintainTime, LongestMaintainTime);
        if (
            _chassis.HexInHand.HasValOut(out var cast)
            && cast.IsMaintaining
            && cast.CastTime.TimeSinceMaintainStart >= longest
        )
            _rerariri.Order(_chassis, CastStopImpulse.LocallyAuthorizedDoNotSpend);
        base.FrameTick(deltaTime);
    }

    public override void EndAi()
    {
        _rerariri.Order(_chassis, CastStopImpulse.LocallyAuthorizedDoNotSpend);
        _primeCounting?.Cancel();
    }

    public override string ToString() => $"{nameof(HexIntention)} '{_hex.LocalizedTitle.Now}'";

    private static void CheckRange(string axis, int min, int max)
    {
        if (max >= 0 && max < min)
            Log.Error($"{nameof(HexIntention)} has Bs{axis}MinRange ({min}) greater than Bs{axis}MaxRange ({max})!");
    }

    private void MoveToFitBsUsage(IPawnChassis target)
    {
        if (
            !_chassis.Stats.Get(CommonStat.BoardTransform, out var own)
            || !target.Stats.Get(CommonStat.BoardTransform, out var theirs)
            || !_world.BoardSpace.TryGetChunk(own.ChunkId, out var chunk)
        )
            return;

        var usage = _hex.Usage;
        var (lanes, rows) = (theirs.Pos.Lane - own.Pos.Lane, theirs.Pos.Row - own.Pos.Row);
        if (IsBeyond(lanes, usage.BsLaneMaxRange) && IsOpen(lanes, 0))
            _rerariri.OrderLaneStep(_chassis, Math.Sign(lanes));
        else if (Math.Abs(lanes) < usage.BsLaneMinRange && IsOpen(-lanes, 0))
            _rerariri.OrderLaneStep(_chassis, -Math.Sign(lanes));
        else if (IsBeyond(rows, usage.BsRowMaxRange) && IsOpen(0, rows))
            _rerariri.OrderRowStep(_chassis, Math.Sign(rows), own.Face);
        else if (Math.Abs(rows) < usage.BsRowMinRange && IsOpen(0, -rows) && IsOpen(0, -Math.Sign(rows)))
            _rerariri.OrderRowStep(_chassis, -Math.Sign(rows), own.Face);

        static bool IsBeyond(int distance, int maxRange) => maxRange >= 0 && Math.Abs(distance) > maxRange;

        bool IsOpen(int laneOffset, int rowOffset) =>
            chunk.IsValidMove(new(own.Pos.Lane + laneOffset, own.Pos.Row + rowOffset), _chassis.Allegiance);
    }

    private void Cast()
    {
        _primeCounting ??= _chassis
            .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd)
            .Subscribe(() => NumberOfHexesMade++);
        _rerariri.Order(_chassis, new CastHexRefImpulse(_hex.GetRef(_chassis), AutoPrimeOutro: false));
    }

    private void Aim(IHexAimHandler aim, Vector3 point)
    {
        var origin = _chassis.Anatomy.Aiming.Position;
        var offset = point - origin;
        aim.SetRaycastInput(
            new HexAimRaycastInput(
                new Ray(origin, offset.Normalized),
                [],
                point,
                _world.BoardSpace.RoundToBs(point).Some(),
                DefaultToFromSender: true
            )
        );
        aim.SetGyroInput(new HexAimGyroInput(Quaternion.FromEuler(offset)));
        aim.ConfirmRaycast();
    }
}
