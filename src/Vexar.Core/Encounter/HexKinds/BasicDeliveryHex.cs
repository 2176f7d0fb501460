/*
 * Content settings and cast logic for a hex that sends a single delivery. Its constructor settles
 * which shot effect to use, and HandlePrimePayload does the rest when the payload is due: it takes
 * the cast context and the shot that the base class prepares, replaces in each what the model
 * decides, and hands both to the encounter service. Everything else about aiming, timing and
 * paying stays with Hex, as no other method is overridden here.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex that shoots one delivery.</summary>
public sealed class BasicDeliveryHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }
    public AssetId<SustainedFx> ShotFxsId { get; set; }
    public AssetId<AudioClip> DeliveryLoopAudioId { get; set; }
    public float Scale { get; set; } = 1;
    public ScalingMode ScalingMode { get; set; } = ScalingMode.Override;

    /// <summary>
    /// May be left empty: HandlePrimePayload does not look at its length and sends the delivery all
    /// the same.
    /// </summary>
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
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    // Made with the hex's other services; nothing here reads them yet, and only the compiler, which cannot see the
    // resolver fill them, calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;
#pragma warning restore CS0414

    // Settled once: a model without its own shot effect flies with the placeholder.
    private readonly AssetId<SustainedFx> _shotFxs = m.ShotFxsId.ValidOr(MissingAssetId.SustainedFx);

    /// <summary>
    /// Both arguments are copies made with "with", so whatever GetCastContext and GetShot filled in
    /// stands unless it is named here. The payload goes through ProcessPayload at each cast, not
    /// once in the constructor as the shot effect does.
    /// </summary>
    public override void HandlePrimePayload(ImpulseCost cost) =>
        _encounterRerariri.Do(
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
