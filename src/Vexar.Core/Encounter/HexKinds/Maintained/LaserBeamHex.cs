namespace Vexar.Core.Encounter;

/// <summary>A held hex that keeps one beam on, at the target when it shares the caster's lane, else straight ahead.</summary>
public sealed class LaserBeamHexModel : HexRuleModel, IMaintainedHexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }

    /// <summary>The beam's effect, used as it stands.</summary>
    public AssetId<SustainedFx> SustainedFsx { get; set; }
    public float MaintainStaminaCostPerSecond { get; set; } = 1;

    /// <summary>The beam's length, and how far ahead it aims without a target in the lane.</summary>
    public float MaxRange { get; set; } = 10;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];

    public AssetId<ImpulseFx> MaintainIntroFxiId { get; set; }
    public AudioIdSet MaintainIntroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> MaintainLoopFxsId { get; set; }
    public AudioIdSet MaintainLoopAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> MaintainLoopAtAimFxsId { get; set; }
    public AssetId<SustainedFx> MaintainLoopAtOriginFxsId { get; set; }
    public AssetId<ImpulseFx> MaintainOutroFxiId { get; set; }
    public AudioIdSet MaintainOutroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> MaintainCancelFxiId { get; set; }
    public AudioIdSet MaintainCancelAudioId { get; set; } = AudioIdSet.Empty;
}

public sealed class LaserBeamHex : Hex<LaserBeamHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _delivery;
    private Option<AssetPoolResult<IDeliveryChassis>> _beam;

    // Mana owed and not yet paid. Rounding each frame's share would charge a cheap beam nothing and a dear one too much.
    private float _carryOverManaSpend;

    public LaserBeamHex(IPawnChassis chassis, HexInstanceId instanceId, LaserBeamHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config) =>
        _delivery = HexShots.FindDelivery(ContentRepo, m.DeliveryId, DebugName);

    public override bool CanMaintain => true;

    /// <summary>Where the beam starts, turned the way the caster aims now and as long as the range.</summary>
    public ITref GetOriginForBeam() =>
        HexShots.BeamOrigin(Chassis, Chassis.Anatomy.PrimaryDeliveryOrigin.AsTref, M.MaxRange);

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        if (_delivery is not null && !_beam.HasVal)
        {
            var origin = GetOriginForBeam();
            var to = TargetInLane() ?? AheadOfCaster();
            _beam = _deliveryFactory
                .Do(
                    new DeliveryOrder(
                        _delivery,
                        GetCastContext(cost, depth: 0) with
                        {
                            OriginTref = origin,
                            ToTref = to,
                            HitT = HitTransform.FromOriginAndTarget(origin, to),
                        },
                        M.Payload
                    )
                    {
                        ShotFxsId = M.SustainedFsx,
                        ShotLoopAudio = MissingAssetId.AudioClip,
                        Style = Style.Now,
                        Pierce = DeliveryPierceConfig.Infinite,
                        PayloadHandling = DeliveryPayloadHandlingConfig.Beam,
                    }
                )
                .FromPool.Some();
        }
        base.HandlePrimePayload(cost);
    }

    public override bool TickMaintain(float tickScale)
    {
        _carryOverManaSpend += CalculateTotalOtherManaCost(M.MaintainStaminaCostPerSecond * tickScale);
        var owed = (int)MathF.Floor(_carryOverManaSpend);
        _carryOverManaSpend -= owed;
        Mana.Spend(owed);
        return Mana.CanSpendZero && base.TickMaintain(tickScale);
    }

    /// <summary>What the beam aims at when the caster's target stands elsewhere: nothing needs doing.</summary>
    public void HandleNoPawn(ITref aimedAt) { }

    protected override IHexAimHandler InitAimHandler() =>
        CreateAimHandler(
            BasicHexReceiverType.Caster,
            [AtSenderOrigin.PrimaryDeliveryOrigin],
            [AtSenderTargetOrigin.CenterOfMass]
        );

    protected override void CleanUpMaintain()
    {
        if (_beam.HasFabOut(out var beam))
            beam.End();
        _beam = _beam.Consume();
        _carryOverManaSpend = 0;
        base.CleanUpMaintain();
    }

    private ITref? TargetInLane()
    {
        var stats = Chassis.Stats;
        if (
            !stats.Get(CommonStat.BoardTransform, out var own)
            || EncounterWorld.BoardSpace.TryGetChunk(own.ChunkId).IsNone
            || !EncounterWorld.Pawns.TryGetTargetOf(Chassis, out var target)
            || !target.Stats.Get(CommonStat.BoardTransform, out var theirs)
            || theirs.Pos.Lane != own.Pos.Lane
        )
            return null;
        return target.Anatomy.CenterOfMass;
    }

    private StaticTref AheadOfCaster()
    {
        var center = Chassis.Anatomy.CenterOfMass;
        return new(center.Position + center.Forward * M.MaxRange);
    }
}
