namespace Vexar.Core.Encounter;

/// <summary>Turns a pawn: with its cast if it has one, else along its walk, else toward what it was told to face.</summary>
[BoundToRuleModel(typeof(AiFacesTargetRuleModel))]
public sealed class AiFacesTargetRule : PawnRuleController<AiFacesTargetRuleModel>, IFrameTickingRule, IGizmoDrawingRule
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    private const float AccelerationMulti = 10;
    private const float MaxDegreesPerFrame = 10;
    private const float NearestGoalToFace = 0.1f;

    /// <summary>Smaller angles count as none, or a goal without tolerance might never be met.</summary>
    private const float SmallestAngle = 0.162f;

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _world = null!;

    // Degrees a frame, not a second: goal facing speeds up the same per frame at any frame rate.
    private float _velocity;
    private FacingSource _lastSource = FacingSource.None;
    private Quaternion _currentFacingTargetRotation = Quaternion.Identity;

    // Debug marks only: the game itself shows none.
    private bool _drawRays = true;

    public AiFacesTargetRule(IPawnChassis chassis, AiFacesTargetRuleModel m)
        : base(chassis, m)
    {
        chassis.Stats.Create(RuntimeStat.FaceGoal, FacingGoalStatValue.Empty);
        _cancels += _rerariri.RegisterApplyAsReceiver<FaceToGoalImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "faces goal"),
            chassis,
            ApplyAsReceiver_FaceToGoal
        );
        _cancels += _rerariri.RegisterApplyAsReceiver<FaceStopImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "stops face"),
            chassis,
            ApplyAsReceiver_FaceStop
        );
        _cancels += chassis.Stats.GetChangeEvent(CommonStat.BoardTransform).Subscribe(FaceNextRow);
        _cancels += chassis.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(false, OnDied);
    }

    /// <summary>What turned the pawn last.</summary>
    public enum FacingSource
    {
        None = 0,
        FacingGoal = 1,
        Driver = 2,
    }

    private FacingGoalStatValue Face => Chassis.Stats.Get(RuntimeStat.FaceGoal, FacingGoalStatValue.Empty);

    public void FrameTick(float tickScale)
    {
        if (!Chassis.IsValid)
            return;

        // A walk that has ended leaves its last facing behind, met or not: the pawn faces its goal from then on.
        var (walk, driving, facing) = Chassis.Drive;
        if (Chassis.HexInHand.HasValOut(out var hex))
            FaceCast(hex);
        else if (walk.HasVal && Chassis.IsFreeTo(CommonStat.CanFace) && !(driving.IsAtGoal && facing.IsFacingGoal))
            FaceWalk(facing, tickScale);
        else
            FaceGoal(tickScale);
    }

    private void FaceCast(IHex hex)
    {
        if (
            (hex.IsPriming && hex.Usage.RotateYawToAimDuringPriming)
            || (hex.IsMaintaining && hex.Usage.RotateYawToAimDuringMaintain)
        )
        {
            // A target straight above or below has no flat direction, and turns the pawn to face world forward.
            var delta = hex.Aim.TargetT.Position - Chassis.Position;
            if (delta.LengthSquared() >= 1e-10f)
                Chassis.Rotation = Quaternion.About(
                    Vector3.Up,
                    Vector3.SignedAngle(Vector3.Forward, delta.Flat(), Vector3.Up)
                );
        }
        else if (
            Chassis.Stats.Get(CommonStat.BoardTransform, out var place)
            && _world.BoardSpace.TryGetChunk(place.ChunkId, out var chunk)
        )
        {
            Chassis.Rotation = chunk.RowFaceToWsRot(place.Face);
        }
    }

    private void FaceWalk(FacingState facing, float tickScale)
    {
        _lastSource = FacingSource.Driver;
        if (facing.IsFacingGoal)
            _velocity = 0;
        else
            Chassis.Rotation = RotateToward(
                Chassis.Rotation,
                facing.FaceRotWs,
                M.Acceleration * tickScale * AccelerationMulti
            );
    }

    private void FaceGoal(float tickScale)
    {
        // A walk turns at its own rate; facing a goal after it starts from rest.
        if (_lastSource == FacingSource.Driver)
            _velocity = 0;
        // Also without a goal, so that a turn once begun is finished.
        Chassis.Rotation = RotateToward(Chassis.Rotation, _currentFacingTargetRotation, _velocity);
        var face = Face;
        if (!face.Goal.HasValOut(out var goal))
        {
            _lastSource = FacingSource.None;
            return;
        }

        var delta = FlatDeltaTo(goal);
        if (delta.Length() > NearestGoalToFace)
            _currentFacingTargetRotation =
                Quaternion.Facing(delta) * Quaternion.About(Vector3.UnitY, face.FacingOffset);

        face = Measure(face);
        if (!face.IsAtGoal)
        {
            var haste = Chassis.Multiplier(CommonStat.GlobalSpeedMulti).Total;
            var acceleration = M.Acceleration * tickScale * AccelerationMulti * (face.AngleToGoal > 0 ? 1 : -1);
            _velocity = MathF.Min(_velocity + haste * acceleration * tickScale, haste * MaxDegreesPerFrame);
        }

        Chassis.Stats.Set(RuntimeStat.FaceGoal, face);
        _lastSource = FacingSource.FacingGoal;
    }

    /// <summary>Labels the pawn with what it faces, and the goal with the pawn that faces it.</summary>
    public void DrawGizmos()
    {
        if (!_drawRays || !Chassis.IsValid)
            return;
        var face = Face;
        var color = face.IsAtGoal ? Color.Green : Color.Yellow;
        GizmosMore.DrawString(
            $"{Chassis.DebugName} {nameof(AiFacesTargetRule)} {_lastSource}: {face}",
            Chassis.Position,
            color.Some()
        );
        if (face.Goal.HasValOut(out var goal))
            GizmosMore.DrawString($"{Chassis.DebugName} faces here", goal.Position, color.Some());
    }

    private void ApplyAsReceiver_FaceToGoal(FaceToGoalImpulse imp, IImpulsePipeHandle handle) =>
        SetFace(imp.Goal.Some(), imp.RequiredAngle, imp.AngleOffset);

    private void ApplyAsReceiver_FaceStop(FaceStopImpulse imp, IImpulsePipeHandle handle) =>
        SetFace(default, requiredAngle: 0);

    private void OnDied() => SetFace(default, requiredAngle: 180);

    /// <summary>A step beyond the angle lands on the target; a negative one turns away from it.</summary>
    private static Quaternion RotateToward(Quaternion current, Quaternion target, float degrees)
    {
        var angle = Quaternion.Angle(current, target);
        return angle < SmallestAngle
            ? target
            : Quaternion.Normalize(Quaternion.Slerp(current, target, MathF.Min(1, degrees / angle)));
    }

    private void FaceNextRow(BoardTransformStatValue place)
    {
        if (_world.BoardSpace.TryGetChunk(place.ChunkId, out var chunk))
            SetFace(
                new(new StaticTref(chunk.ToWs(new BoardPos(place.Pos.Lane, place.Pos.Row + (int)place.Face)))),
                requiredAngle: 0
            );
    }

    private void SetFace(Option<ITref> goal, float requiredAngle, float offset = 0)
    {
        var previous = Face;
        if (previous.Goal == goal)
            return;

        var face = Measure(new(goal, offset, requiredAngle, AngleToGoal: 0, IsAtGoal: true));
        Chassis.Stats.Set(RuntimeStat.FaceGoal, face);
        if (face.IsAtGoal != previous.IsAtGoal)
            Chassis
                .Stats.GetEvent(RuntimeStat.FaceGoal, AiEvent.IsAtGoalChange)
                .Invoke(previous.IsAtGoal, face.IsAtGoal);
    }

    private FacingGoalStatValue Measure(FacingGoalStatValue face)
    {
        if (!face.Goal.HasValOut(out var goal))
            return face;

        var direction = FlatDeltaTo(goal).Normalized;
        var angle = direction == Vector3.Zero ? 0 : Quaternion.Angle(Chassis.Rotation, Quaternion.Facing(direction));
        if (angle < SmallestAngle)
            angle = 0;
        return face with { AngleToGoal = angle, IsAtGoal = face.RequiredAngle >= face.FacingOffset + angle };
    }

    private Vector3 FlatDeltaTo(ITref place) => (place.Position - Chassis.Position).Flat();
}
