/*
 * Borrows a pawn chassis and then a body from the pools, joins them into a neutral pawn and stands
 * it at a spot near the pin. The constructor works out the world position and rotation, CreatePawn
 * chains the two pool requests, and InitializePawn sets up the result. Either answer may come
 * after the pin has ended, so each step checks Chassis.IsValid and _hasEnded and gives back what
 * it borrowed. Afterwards FrameTick switches the facing goal as the pin goes in and out of range,
 * and OnHomeTileChanged sets the pawn's height and tilt.
 */
namespace Vexar.Core.Map;

/// <summary>
/// Puts a neutral pawn on its pin, keeps it turned towards the player while the pin is in range, and seats it on the
/// terrain whenever the pin's tile changes.
/// </summary>
[BoundToRuleModel(typeof(PawnProp))]
public sealed class PawnPropPinRule : PinRuleController<PawnProp>, IFrameTickingRule
{
    private static readonly PowLerp SpawnLerp = new(0.3f, 0.7f);

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPawnRuleFactory _pawnRuleFactory = null!;

    private CancelBundle _cancels = new();
    /// <summary>
    /// Filled as soon as the chassis is requested, so a value here does not mean there is a pawn
    /// yet; readers go through HasFabOut and then test IsValid.
    /// </summary>
    private Option<AssetPoolResult<PawnChassis>> _pawnFpO;
    /// <summary>
    /// Set by Dispose and never cleared, so a pool answer that arrives later is turned away even if
    /// the chassis is valid again.
    /// </summary>
    private bool _hasEnded;

    public PawnPropPinRule(IPinChassis chassis, PawnProp m)
        : base(chassis, m)
    {
        if (chassis.Transform.IsNone)
        {
            Log.Error($"{nameof(PawnPropPinRule)} @ '{chassis.DebugName}' no transform val, skipping");
            return;
        }
        if (!chassis.IsValid || _mapWorld.MapO.IsNone)
            return;
        var p = EnvPropPinRule.Jitter(m.RandomPosOffsetByAxis);
        // A drawn ValidPos takes the place of Position here, whereas EnvPropPinRule adds the two
        // together.
        var offset = m.ValidPos is [] ? m.Position : m.ValidPos.Random(PinRand());
        // The offset is not turned with the pin: (1, 0, 0) on a pin at (10, 0, 5) gives (11, 0, 5)
        // whichever way the pin faces.
        var w = p + offset + chassis.AsTref.Position;
        // A zero vector has no direction to face, so the pawn then takes the pin's rotation
        // unchanged.
        var rotation =
            m.Rotation.Length() > 0 ? Quaternion.Facing(m.Rotation) * chassis.AsTref.Rotation : chassis.AsTref.Rotation;
        CreatePawn(w, rotation);
        _cancels += chassis.OnHomeTileChanged.Subscribe(OnHomeTileChanged);
    }

    public void FrameTick(float tickScale)
    {
        if (!M.TryFacePlayer)
            return;
        if (
            _mapWorld.LocalPlayerPinO.IsNoneOut(out var player)
            || !_pawnFpO.HasFabOut(out var pawn)
            || !pawn.IsValid
            || !pawn.Stats.Get(RuntimeStat.FaceGoal, out var goal)
        )
            return;
        if (Chassis.IsInRange)
        {
            // The goal is written only when it is missing, and cleared below only when it is
            // present, so the stat changes when the range does and not on each tick.
            if (goal.Goal.IsNone)
                pawn.Stats.Set(RuntimeStat.FaceGoal, new FacingGoalStatValue(player.AsTref, 5));
        }
        else if (goal.Goal.HasVal)
            pawn.Stats.Set(RuntimeStat.FaceGoal, FacingGoalStatValue.Empty);
    }

    public override void Dispose()
    {
        // Raised before the rest of the clean-up, so that a pool answer arriving from here on
        // finds the rule ended.
        _hasEnded = true;
        _cancels.Clear();
        _pawnFpO = _pawnFpO.Consume();
        base.Dispose();
    }

    /// <summary>
    /// The requests run one after the other because the body is parented to the pawn's transform,
    /// which exists only once the chassis has come.
    /// </summary>
    private void CreatePawn(Vector3 w, Quaternion rotation)
    {
        if (_mapWorld.MapO.IsNone)
        {
            Log.Error($"{nameof(PawnPropPinRule)}::CreatePawn @ {Chassis.DebugName} map is none");
            return;
        }
        var resources = _appResourceRepo.Prefabs;
        // No parent is given, which is why the position is worked out in world space beforehand.
        var loan = _pools.GetForScene(resources.PawnChassis.Id, null, OnChassis);
        Chassis.Props.RegisterPoolRefForCleanUp(loan.Ref);
        _pawnFpO = new(loan);

        void OnChassis(PoolResponse<PawnChassis> response)
        {
            if (!response.HasFabOut(out var pawn, out var e))
            {
                Log.Error(
                    $"{nameof(PawnPropPinRule)}::CreatePawn failed to get {response.Id} from pool pawnPoolE: {e}"
                );
                response.Fp.Dispose();
                return;
            }
            // A chassis that has ended may already stand for the next pin, so the rule's own end counts too.
            if (!Chassis.IsValid || _hasEnded)
            {
                Log.Warning($"{nameof(PawnPropPinRule)}::CreatePawn pawnFab isValid but chassis is not");
                response.Fp.Dispose();
                return;
            }
            _pools.GetForScene(M.PrefabId, pawn.SceneObject.Transform, body => OnBody(body, pawn, response.Fp));
        }

        void OnBody(PoolResponse<PawnAnatomyController> response, PawnChassis pawn, AssetPoolResult<PawnChassis> pawnFp)
        {
            if (!response.HasFabOut(out var body, out var e))
            {
                Log.Error(
                    $"{nameof(PawnPropPinRule)}::CreatePawn failed to get {response.Id} from pool anatPoolE: {e}"
                );
                // A pawn without a body is of no use, so its chassis goes back too.
                pawnFp.Dispose();
                return;
            }
            var bodyFp = response.Fp;
            // The body's loan is wrapped in an action so that the pawn's model can carry it and
            // give the body back later.
            InitializePawn(pawn, pawnFp, body, () => bodyFp.Dispose(), w, rotation);
        }
    }

    private void InitializePawn(
        PawnChassis pawn,
        AssetPoolResult<PawnChassis> pawnFp,
        PawnAnatomyController body,
        Action giveBodyBack,
        Vector3 w,
        Quaternion rotation
    )
    {
        var id = _mapWorld.Pawns.GetFreshId();
        // Checked again because the pin may have ended while the body was loading, after the check
        // in OnChassis had passed. Both loans are in hand by now, so both go back.
        if (!Chassis.IsValid || _hasEnded)
        {
            Log.Warning($"{nameof(PawnPropPinRule)}::CreatePawn chassis is not valid");
            pawnFp.Dispose();
            giveBodyBack();
            return;
        }
        // The first prop label names the pawn: labels of guard and old give guard, and no labels
        // give pawn. The body still gets the whole list further down.
        var local = new PawnLocalConfig
        {
            Label = M.PropLabels is [var first, ..] ? first : "pawn",
            BsPos = new(Lane: 0, Row: 0),
            IgnoreNoPawnConstraint = true,
            Team = EncounterTeam.Neutral,
            HoldsTurf = false,
        };
        pawn.Set(
            new PawnChassis.Model(
                id,
                body.Some<PawnAnatomyController>(),
                Chassis.Title.CompiledTitle,
                Chassis.DebugName,
                _mapWorld,
                Chassis.Some(),
                local,
                ImpulseFeedbackMode.Hidden,
                MandalaMode.HiddenDummyMandala,
                giveBodyBack
            )
        );
        _pawnRuleFactory.AddRuleToPawn(
            pawn,
            new AiDrivesByWalkingRuleModel
            {
                MaxSpeed = 1,
                StepForce = 0,
                StepUnknownFxiId = new(_appResourceRepo.Prefabs.AvatarFootstepUnknown.Id),
            }
        );
        _pawnRuleFactory.AddRuleToPawn(pawn, new AiFacesTargetRuleModel { Acceleration = 2 });
        _pawnRuleFactory.AddRuleToPawn(pawn, new UsePinRangePrm(Chassis));
        // The map may have gone since the request was made; without one the position keeps the
        // height it came with.
        if (_mapWorld.MapO.HasVal)
            w = _mapWorld.GetWorldPosWithHeight(w);
        (pawn.Position, pawn.Rotation) = (w, rotation);
        body.PropScale.SetScale(M.Scale, M.ScaleMode);
        body.SceneObject.Layer = Layers.MapPins;
        body.Labels.Add(M.PropLabels);
        // Runs after the pawn is placed and the body scaled, since the effect is given the body's
        // world position and scale as they are now.
        body.ForeachZaz(zaz =>
        {
            if (zaz is null)
                return;
            zaz.SetWsRootPos(body.Transform.Position);
            zaz.SetWsScale(body.PropScale.Val);
            zaz.AnimSpawnLerp.Set(0, 1, SpawnLerp.Some<ILerp>());
        });
        Chassis.Pawns.Register(pawn);
    }

    private void OnHomeTileChanged()
    {
        // Before the pawn arrives there is nothing to seat; InitializePawn asks for the height
        // itself.
        if (!_pawnFpO.HasFabOut(out var pawn) || !pawn.IsValid)
            return;
        if (Chassis.HomeTile.IsNoneOut(out var tile))
        {
            if (pawn.Stats.Get(RuntimeStat.FaceGoal, out _))
                pawn.Stats.Set(RuntimeStat.FaceGoal, FacingGoalStatValue.Empty);
            pawn.Rotation = Chassis.AsTref.Rotation;
            return;
        }
        // The tile may have been built, or rebuilt with its heights, after the pawn was put down; a pawn that stands
        // still is never lifted by its walk, so it is set on the ground here.
        pawn.Position = _mapWorld.GetWorldPosWithHeight(pawn.Position);
        // Turns the pawn's place into tile coordinates, with the tile's position at 0.5. On a tile
        // at X 100 that is 20 wide, a pawn at 105 samples at 0.5 + 5 / 20 = 0.75.
        var (p, t, s) = (pawn.Position, tile.Transform.Position, tile.ScaleInEngineMeters);
        var r = JitterFrom(M.RandomRotOffsetByEuler, PinRand());
        var euler = Quaternion.FromEuler(M.Rotation + r);
        if (M.SurfaceNormalInfluence > 0)
        {
            var normal = tile.Built.Height.QueryNormalAsSurface(0.5f + (p.X - t.X) / s, 0.5f + (p.Z - t.Z) / s);
            var k = Math.Clamp(M.SurfaceNormalInfluence, 0, 1);
            // Only part of the slope is taken. With an influence of 0.2 and a normal of (0.6, 0.8,
            // 0), the up vector becomes (0.12, 0.96, 0). The Euler turn is applied first and the
            // tilt on top of it.
            pawn.Rotation = Quaternion.Between(Vector3.Up, Vector3.Up + (normal - Vector3.Up) * k) * euler;
        }
        else
            pawn.Rotation = euler;
    }

    /// <summary>
    /// Draws in hundredths of the width from the given generator: for a width of 10, a draw of 0
    /// gives -5, 50 gives 0 and 99 gives 4.9. A zero width gives 0 but still uses up a draw, so the
    /// later axes are not shifted.
    /// </summary>
    private static Vector3 JitterFrom(Vector3 width, Random g)
    {
        float Draw(float w) => -w / 2 + w * g.Next(0, 100) / 100f;
        return new(Draw(width.X), Draw(width.Y), Draw(width.Z));
    }
}
