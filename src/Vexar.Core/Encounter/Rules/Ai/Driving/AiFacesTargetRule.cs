namespace Vexar.Core.Encounter;

/// <summary>Turns a pawn: with its cast if it has one, else along its walk, else toward what it was told to face.</summary>
[BoundToRuleModel(typeof(AiFacesTargetRuleModel))]
public sealed class AiFacesTargetRule : PawnRuleController<AiFacesTargetRuleModel>, IFrameTickingRule
{
    private const float AccelerationMulti = 10;
    private const float MaxDegreesPerFrame = 10;
    private const float NearestGoalToFace = 0.1f;

    /// <summary>Smaller angles count as none, or a goal without tolerance might never be met.</summary>
    private const float SmallestAngle = 0.162f;

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _world = null!;

    private float _degreesPerFrame;
    private FacingSource _lastSource = FacingSource.None;
    private Quaternion _currentFacingTargetRotation = Quaternion.Identity;

    public AiFacesTargetRule(IPawnChassis chassis, AiFacesTargetRuleModel m)
        : base(chassis, m)
    {
        chassis.Stats.Create(RuntimeStat.FaceGoal, FacingGoalStatValue.Empty);
        Cancels += _rerariri.RegisterApplyAsReceiver<FaceToGoalImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "faces goal"),
            chassis,
            (imp, _) => SetFace(imp.Goal.Some(), imp.RequiredAngle, imp.AngleOffset)
        );
        Cancels += _rerariri.RegisterApplyAsReceiver<FaceStopImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "stops face"),
            chassis,
            (_, _) => SetFace(default, requiredAngle: 0)
        );
        Cancels += chassis.Stats.GetChangeEvent(CommonStat.BoardTransform).Subscribe(FaceNextRow);
        Cancels += chassis
            .Stats.GetChangeEvent(CommonStat.IsAlive)
            .Subscribe(false, () => SetFace(default, requiredAngle: 180));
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
            if (FlatDeltaTo(hex.Aim.TargetT).Normalized is var direction && direction != Vector3.Zero)
                Chassis.Rotation = Quaternion.Facing(direction);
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
            _degreesPerFrame = 0;
        else
            Chassis.Rotation = Quaternion.Approach(
                Chassis.Rotation,
                facing.FaceRotWs,
                M.Acceleration * tickScale * AccelerationMulti
            );
    }

    private void FaceGoal(float tickScale)
    {
        // A walk turns at its own rate; facing a goal after it starts from rest.
        if (_lastSource == FacingSource.Driver)
            _degreesPerFrame = 0;
        // Also without a goal, so that a turn once begun is finished.
        Chassis.Rotation = Quaternion.Approach(Chassis.Rotation, _currentFacingTargetRotation, _degreesPerFrame);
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
            _degreesPerFrame = MathF.Min(
                _degreesPerFrame + haste * acceleration * tickScale,
                haste * MaxDegreesPerFrame
            );
        }

        Chassis.Stats.Set(RuntimeStat.FaceGoal, face);
        _lastSource = FacingSource.FacingGoal;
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
