namespace Vexar.Core.Encounter;

/// <summary>A hex whose shot is paid for with a share of the caster's health.</summary>
public sealed class PhylacteryChargeHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }
    public AssetId<SustainedFx> ShotFxsId { get; set; }
    public AssetId<AudioClip> DeliveryLoopAudioId { get; set; }

    /// <summary>The share of the current health that each cast costs.</summary>
    public float HealthPercentInvestment { get; set; } = 0.25f;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
}

public sealed class PhylacteryChargeHex : Hex<PhylacteryChargeHexModel>
{
    public const float MinScale = 0.5f;
    public const float MaxScale = 1;
    public const float SelfHealDelay = 0.5f;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _delivery;
    private readonly AssetId<SustainedFx> _shotFxs;

    public PhylacteryChargeHex(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        PhylacteryChargeHexModel m,
        HexInstanceConfig config
    )
        : base(chassis, instanceId, m, config)
    {
        _delivery = HexShots.FindDelivery(ContentRepo, m.DeliveryId, DebugName);
        _shotFxs = AssetRepo.Prefabs.Exists.GetValid(new[] { m.ShotFxsId, AppResourceRepo.Prefabs.DefaultLocusFxs.Id });
    }

    /// <summary>What a cast takes from this much health: never so much that less than 1 is left.</summary>
    public static int PriceFor(int current, float share)
    {
        var invested = (int)(share * current);
        return current - invested < 1 ? Math.Max(current - 1, 0) : invested;
    }

    protected override IHexAimHandler InitAimHandler() =>
        CreateAimHandler(BasicHexReceiverType.Caster, [AtSenderOrigin.PrimaryDeliveryOrigin], [HexShots.TargetCenter]);

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        // The price is written, not dealt: nothing can block, dodge or ward it.
        var health = Chassis.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero);
        var price = PriceFor(health.Current, M.HealthPercentInvestment);
        if (Chassis.Stats.Has(CommonStat.Health))
            Chassis.Stats.Set(CommonStat.Health, health with { Current = health.Current - price });

        if (_delivery is null)
            return;
        _deliveryFactory.Do(
            new DeliveryOrder(_delivery, GetCastContext(cost, depth: 0), M.Payload)
            {
                ShotFxsId = _shotFxs,
                ShotLoopAudio = M.DeliveryLoopAudioId,
                Style = Style.Now,
                Pierce = DeliveryPierceConfig.Never,
            }
        );
    }
}
