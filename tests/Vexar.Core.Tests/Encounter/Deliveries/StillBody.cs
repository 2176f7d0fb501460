using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// A delivery that stands wherever it is put, moving at a walk, and counts what its rules ask of it: the stand-in for
/// a body when a rule is driven frame by frame.
/// </summary>
internal sealed class StillBody(BoardChunkId chunk, Option<PawnInstanceRef> sender, Vector3 place) : IDeliveryChassis
{
    public int Acts { get; set; }
    public Vector3 LastForce { get; private set; }
    public Vector3 LastShift { get; private set; }
    public Vector3 LastTurn { get; private set; }
    public float LastDamping { get; private set; }

    /// <summary>Where a rule last put the body; the body itself stays at <see cref="Place"/>.</summary>
    public Vector3 MovedTo { get; private set; }
    public float ElapsedLifeTime { get; set; }

    public Vector3 Place { get; set; } = place;

    public Vector3 Position
    {
        get => Place;
        set
        {
            Acts++;
            MovedTo = value;
        }
    }

    /// <summary>How the body is turned; a rule that sets the rotation is counted, and leaves it as it is.</summary>
    public Quaternion Turn { get; set; } = Quaternion.Identity;

    public Quaternion Rotation
    {
        get => Turn;
        set => Acts++;
    }

    public Vector3 Forward => Vector3.Forward;
    public ITref AsTref => new StaticTref(Place, Turn);
    public bool IsValid => true;
    public DeliveryInstanceId InstanceId => default;
    public string DebugName => "body";
    public Option<EncounterHitContext> Context { get; set; }
    public Option<PawnInstanceRef> Sender => sender;
    public Option<HexInstanceRef> Hex => default;
    public VolumeChannel AudioGroup => default;
    public HexStyle Style => default!;
    public ITref? Target { get; set; }
    public ITref TargetTref => Target ?? new StaticTref(Place);
    public BoardChunkId ChunkId => chunk;
    public BoardRowFace BoardFace { get; set; } = BoardRowFace.Positive;
    public BoardPos OriginBoardPos => default;
    public Vector3 Velocity => Vector3.Forward;
    public DeliverySequenceConfig SequenceConfig { get; set; } = DeliverySequenceConfig.OnlyOne;
    public DeliveryPierceConfig PierceConfig => default!;
    public int PirecesElapsed => 0;
    public DeliveryPayloadHandlingConfig PayloadHandlingConfig => default!;
    public float TimeScale => 1;
    public float SpeedMult { get; set; } = 1;
    public float Speed => 1;

    /// <summary>The rule that the model makes, on this body.</summary>
    public static IRule Make(DeliveryRuleModel model, StillBody body) =>
        (IRule)
            Activator.CreateInstance(
                typeof(DeliveryRuleController<>)
                    .Assembly.GetTypes()
                    .Single(type => type.GetCustomAttribute<BoundToRuleModel>()?.RuleModelType == model.GetType()),
                body,
                model
            )!;

    public void AddTargetSpread(Vector3 spreadByAxis) => Acts++;

    public void SetPosition(Vector3 newPos) => Acts++;

    public void ApplyPositionDelta(Vector3 posDelta)
    {
        Acts++;
        LastShift = posDelta;
    }

    public void ApplyForce(Vector3 force)
    {
        Acts++;
        LastForce = force;
    }

    public void ApplyRotation(Vector3 eulerDelta)
    {
        Acts++;
        LastTurn = eulerDelta;
    }

    public void DampenVelocity(float mult)
    {
        Acts++;
        LastDamping = mult;
    }

    public void LimitVelocity(float maxSpeed, float limitScale) => Acts++;

    public void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis) => Acts++;

    public DeliveryHitEval HandlePayload(StaticTref point, bool forceApplyPayload) => default;

    public DeliveryHitEval HandlePayload(IPawnChassis pawn, StaticTref point, bool forceApplyPayload) => default;

    public void End() { }

    public void HandleConcludeDelivery() { }
}
