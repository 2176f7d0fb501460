namespace Vexar.Core.Encounter;

/// <summary>A hex that shoots one delivery.</summary>
public sealed class BasicDeliveryHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }
    public AssetId<SustainedFx> ShotFxsId { get; set; }
    public AssetId<AudioClip> DeliveryLoopAudioId { get; set; }
    public float Scale { get; set; } = 1;
    public ScalingMode ScalingMode { get; set; } = ScalingMode.Override;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public HitConfig HitConfig { get; set; } = HitConfig.DefaultHostile;
}

public sealed class BasicDeliveryHex(
    IPawnChassis chassis,
    HexInstanceId instanceId,
    BasicDeliveryHexModel m,
    HexInstanceConfig config
) : Hex<BasicDeliveryHexModel>(chassis, instanceId, m, config)
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    // Settled once: a model without its own shot effect flies with the placeholder.
    private readonly AssetId<SustainedFx> _shotFxs = m.ShotFxsId.ValidOr(MissingAssetId.SustainedFx);

    public override void HandlePrimePayload(ImpulseCost cost) =>
        EncounterRerariri.Do(
            GetCastContext(cost, depth: 1) with
            {
                ToTref = _deliveryFactory.GetToTargetForDelivery(default, Chassis.Some()),
            },
            GetShot() with
            {
                DeliveryId = M.DeliveryId,
                FxsId = _shotFxs,
                AudioId = M.DeliveryLoopAudioId,
                DeliveryScale = M.Scale,
                ScalingMode = M.ScalingMode,
                Payload = ProcessPayload(M.Payload),
                HitConfig = M.HitConfig,
            }
        );
}
