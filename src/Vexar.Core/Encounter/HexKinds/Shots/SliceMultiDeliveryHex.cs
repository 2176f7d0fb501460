/*
 * Fires ShotCount deliveries in one loop, turning each a little further than the last. OffsetFor
 * gives a shot's angle in degrees, Axis shares it between pitch, yaw and roll, and
 * HexShots.AddEuler applies the result to the caster's current aim. The firing position comes from
 * the anatomy by shot index, while the target reference is fetched once and shared by the whole
 * fan.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex that fans its shots along one turning axis.</summary>
public sealed class SliceMultiDeliveryHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }
    public AssetId<SustainedFx> ShotFxsId { get; set; }
    public AssetId<AudioClip> DeliveryLoopAudioId { get; set; }

    /// <summary>How much of the fan's turn goes to pitch, yaw and roll.</summary>
    public Vector3 Axis { get; set; }

    /// <summary>The fan's width, in degrees.</summary>
    public float Spread { get; set; }
    public int ShotCount { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
}

public sealed class SliceMultiDeliveryHex : Hex<SliceMultiDeliveryHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _delivery;
    private readonly AssetId<SustainedFx> _shotFxs;

    public SliceMultiDeliveryHex(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        SliceMultiDeliveryHexModel m,
        HexInstanceConfig config
    )
        : base(chassis, instanceId, m, config)
    {
        _delivery = HexShots.FindDelivery(ContentRepo, m.DeliveryId, DebugName);
        _shotFxs = m.ShotFxsId.ValidOr(AppResourceRepo.Prefabs.DefaultLocusFxs.Id);
    }

    /// <summary>The offsets start at minus half the spread and step by spread / n, so the fan leans to one side.</summary>
    public static float OffsetFor(int i, int count, float spread) => spread * -0.5f + (float)i / count * spread;

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        // Without a definition the cast does nothing. A ShotCount of zero or less also fires
        // nothing, because the loop body, and with it the division by the count, is not reached.
        if (_delivery is null)
            return;
        var toTref = _deliveryFactory.GetToTargetForDelivery(default, Chassis.Some());
        for (var i = 0; i < M.ShotCount; i++)
        {
            var at = Chassis.Anatomy.GetDeliveryOriginForIndex(i).AsTref.Position;
            // With four shots and a spread of 40 the offsets are -20, -10, 0 and 10 degrees. An
            // Axis of (0, 1, 0) turns them wholly into yaw, and (0, 0.5, 0) would halve them.
            var turn = HexShots.AddEuler(Chassis.Anatomy.Aim, M.Axis * OffsetFor(i, M.ShotCount, M.Spread));
            _deliveryFactory.Do(
                new DeliveryOrder(
                    _delivery,
                    GetCastContext(cost, depth: 0) with
                    {
                        OriginTref = new StaticTref(at, turn, AppConsts.DefaultDeliveryScale),
                        ToTref = toTref,
                    },
                    M.Payload
                )
                {
                    // The cast to float keeps the sequence's last value fractional: four shots get
                    // 0, 0.25, 0.5 and 0.75, where integer division would give 0 to them all.
                    ShotFxsId = _shotFxs,
                    ShotLoopAudio = M.DeliveryLoopAudioId,
                    Style = Style.Now,
                    Sequence = new(i, M.ShotCount, (float)i / M.ShotCount),
                }
            );
        }
    }
}
