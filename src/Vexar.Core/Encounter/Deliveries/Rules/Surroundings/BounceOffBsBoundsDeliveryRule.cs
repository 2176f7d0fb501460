namespace Vexar.Core.Encounter;

/// <inheritdoc cref="BounceOffBsBoundsDeliveryRule"/>
public sealed class BounceOffBsBoundsRuleModel : DeliveryRuleModel
{
    public BounceOffBsBoundsRuleModel() { }

    public BounceOffBsBoundsRuleModel(
        Vector3 validAxis,
        int maxBounces,
        AssetId<ImpulseFx> bounceFxiId,
        AudioIdSet bounceAudio,
        float delay,
        float maxTime
    ) =>
        (ValidAxis, MaxBounces, BounceFxiId, BounceAudio, Delay, MaxTime) = (
            validAxis,
            maxBounces,
            bounceFxiId,
            bounceAudio,
            delay,
            maxTime
        );

    public Vector3 ValidAxis { get; set; } = VectorMore.XzPlane;

    /// <summary>Zero or less for no limit.</summary>
    public int MaxBounces { get; set; } = -1;
    public AssetId<ImpulseFx> BounceFxiId { get; set; }
    public AudioIdSet BounceAudio { get; set; }

    /// <summary>Read by no rule: the rule acts all through the delivery's life.</summary>
    public float Delay { get; set; }

    /// <summary>Read by no rule.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Turns the delivery back at the board's edges, all through its life, but never twice running at the same edge.</summary>
[BoundToRuleModel(typeof(BounceOffBsBoundsRuleModel))]
public sealed class BounceOffBsBoundsDeliveryRule
    : DeliveryRuleController<BounceOffBsBoundsRuleModel>,
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private const float SameNormal = 9.9999994e-11f;

    private Vector3 _lastBounceNormal;

    // Every new edge met counts, also once the bounces are used up.
    private int _elapsedBounces;

    // The record's effect when it exists, else the app's puff.
    private readonly Option<AssetId<ImpulseFx>> _bounceFxiO;

    public BounceOffBsBoundsDeliveryRule(IDeliveryChassis chassis, BounceOffBsBoundsRuleModel m)
        : base(chassis, m) =>
        _bounceFxiO = _assetRepo.Prefabs.Exists.TryGetValid(
            new[] { M.BounceFxiId.SomeIfValid(), _appResourceRepo.Prefabs.FxiPuffUpUi.Id.Some() }
        );

    public void FrameTick(float tickScale)
    {
        if (!_encounterWorld.TryGetChunk(Chassis.ChunkId).HasValOut(out var chunk))
        {
            Log.Error(
                $"{nameof(BounceOffBsBoundsDeliveryRule)}::FrameTick failed - could not get chunk @ {Chassis.ChunkId}"
            );
            return;
        }
        if (chunk.IsInBounds(Chassis.Position))
            return;

        var outside = chunk.RoundToBsUnclamped(Chassis.Position);
        var inside = chunk.Clamp(outside);
        var normal = (
            chunk.ForwardWs * Math.Sign(inside.Row - outside.Row)
            + chunk.RightWs * Math.Sign(inside.Lane - outside.Lane)
        ).Normalized;
        if (normal == Vector3.Zero)
        {
            // Outside the area, yet rounded onto a border cell: no edge to turn off this frame.
            Log.Info(
                $"{Chassis.DebugName} {nameof(BounceOffBsBoundsDeliveryRule)} could not resolve reflectNormal for bsPos: {outside}"
            );
            return;
        }
        // Already turned off this side, and on its way back in.
        if ((normal - _lastBounceNormal).LengthSquared() < SameNormal)
            return;

        _elapsedBounces++;
        if (M.MaxBounces > 0 && _elapsedBounces > M.MaxBounces)
            return;
        _lastBounceNormal = normal;
        var place = new StaticTref(chunk.ToWs(outside), Quaternion.Between(Vector3.Forward, normal));
        Announce(place);
        Chassis.ReflectVelocity(new(normal, -Vector3.Dot(normal, place.Position)), M.ValidAxis);
    }

    private void Announce(ITref place)
    {
        _audio.Do(new AudioIdSetRequest(M.BounceAudio, Chassis.AudioGroup, place.Some()));
        if (_bounceFxiO.HasValOut(out var effect))
            _fxFactory.Do(effect, new ImpulseFx.Model(place, Chassis.Style));
    }
}
