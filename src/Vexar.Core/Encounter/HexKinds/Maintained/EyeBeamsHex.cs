/*
 * Creates two piercing beam deliveries when the hex's payload is released and keeps them until the
 * hold is cleaned up. HandlePrimePayload orders both from the delivery factory and stores the
 * pooled results in _left and _right. TickMaintain then charges mana in whole units, carrying the
 * fraction from tick to tick, and returns false once a due amount cannot be paid. CleanUpMaintain
 * consumes both beams and clears what was carried.
 */
namespace Vexar.Core.Encounter;

/// <summary>A held hex that keeps two beams on from its caster's eyes, paying mana for every second of them.</summary>
public sealed class EyeBeamsHexModel : HexRuleModel, IMaintainedHexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }
    public AssetId<SustainedFx> BeamFxsId { get; set; }
    public float MaintainManaCostPerSecond { get; set; } = 1;

    /// <summary>The length of each beam.</summary>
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

public sealed class EyeBeamsHex : Hex<EyeBeamsHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    /// <summary>
    /// Null leaves the hex without beams, but the rest of the payload handling and the mana charge
    /// go on as usual.
    /// </summary>
    private readonly DeliveryDefinition? _delivery;
    private readonly AssetId<SustainedFx> _deliveryFxs;
    private float _carryOverChargeSpend;
    /// <summary>
    /// Mana that is owed but not yet spent. Mana is spent in whole units, so small costs per tick
    /// have to gather here or they would round down to nothing.
    /// </summary>
    private float _carryOverManaSpend;
    private Option<AssetPoolResult<IDeliveryChassis>> _left;
    private Option<AssetPoolResult<IDeliveryChassis>> _right;

    public EyeBeamsHex(IPawnChassis chassis, HexInstanceId instanceId, EyeBeamsHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        _delivery = HexShots.FindDelivery(ContentRepo, m.DeliveryId, DebugName);
        // The default beam effect stands behind the configured one as a second candidate, for when
        // that is not valid.
        _deliveryFxs = AssetRepo.Prefabs.Exists.GetValid(
            new[] { m.BeamFxsId, AppResourceRepo.Prefabs.DefaultBeamFxs.Id }
        );
    }

    public override bool CanMaintain => true;
    /// <summary>
    /// Release takes neither a charge nor mana here; the mana price is paid during the hold, in
    /// TickMaintain.
    /// </summary>
    public override bool AutoSpend1ChargeOnPrimeOutro => false;
    public override bool AutoSpendManaOnPrimeOutro => false;

    /// <summary>Where a beam starts, turned the way the caster aims now and as long as the range.</summary>
    public ITref GetOriginForBeam(int beamIndex) =>
        HexShots.BeamOrigin(Chassis, Chassis.Anatomy.GetDeliveryOriginForIndex(0).AsTref, M.MaxRange);

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        if (_delivery is not null)
        {
            // The held beam is passed in so that the local function can consume it before the
            // field receives the new one.
            _left = Beam(0, Aim.TargetT, ScalingMode.Multiply, _left);
            _right = Beam(
                1,
                _deliveryFactory.GetToTargetForDelivery(default, Chassis.Some()),
                ScalingMode.Override,
                _right
            );
        }
        base.HandlePrimePayload(cost);

        Option<AssetPoolResult<IDeliveryChassis>> Beam(
            int index,
            ITref to,
            ScalingMode scaling,
            Option<AssetPoolResult<IDeliveryChassis>> held
        )
        {
            var origin = GetOriginForBeam(index);
            // Give up a beam left from an earlier payload before ordering its successor; once the
            // field is overwritten, nothing here could reach it.
            held.Consume();
            return _deliveryFactory
                .Do(
                    new DeliveryOrder(
                        _delivery,
                        GetCastContext(cost, depth: 0) with
                        {
                            OriginTref = origin,
                            ToTref = to,
                            HitT = HitTransform.FromOriginAndTarget(origin, Aim.TargetT),
                        },
                        M.Payload
                    )
                    {
                        ShotFxsId = _deliveryFxs,
                        ShotLoopAudio = MissingAssetId.AudioClip,
                        Style = Style.Now,
                        ScalingMode = scaling,
                        Sequence = new(index, 2, index),
                        Pierce = DeliveryPierceConfig.Infinite,
                    }
                )
                .FromPool.Some();
        }
    }

    public override bool TickMaintain(float tickScale)
    {
        // If the cost calculation leaves the amount unchanged, 0.375 per tick grows to 0.75 and
        // then 1.125: the third tick spends 1 and carries 0.125 on.
        _carryOverManaSpend += CalculateTotalOtherManaCost(M.MaintainManaCostPerSecond * tickScale);
        if (_carryOverManaSpend >= 1)
        {
            var owed = (int)MathF.Floor(_carryOverManaSpend);
            _carryOverManaSpend -= owed;
            // The whole due amount must be affordable. If not, nothing is spent, the base tick is
            // skipped and false is returned.
            if (!Mana.CanSpend(owed))
                return false;
            Mana.Spend(owed);
        }
        return base.TickMaintain(tickScale);
    }

    protected override void CleanUpMaintain()
    {
        // Consuming the pooled results is what ends the beams, so they must not outlive the hold.
        _left = _left.Consume();
        _right = _right.Consume();
        (_carryOverChargeSpend, _carryOverManaSpend) = (0, 0);
        base.CleanUpMaintain();
    }
}
