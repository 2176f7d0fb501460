/*
 * Fires ShotCount deliveries at once, each turned away from the caster's aim by half the spread,
 * so that together they trace a ring and leave its middle empty. The constructor resolves the
 * delivery, the effect and the two sounds once, and HandlePrimePayload then builds one order per
 * shot, taking its turn from RotationFor. The sounds are held until Dispose, which lets them go
 * before the base is disposed.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex that fires its shots on a ring around the caster's aim.</summary>
public sealed class ConeMultiDeliveryHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }
    public AssetId<SustainedFx> ShotFxsId { get; set; }
    public AssetId<AudioClip> DeliveryLoopAudioId { get; set; }
    public int ShotCount { get; set; }

    /// <summary>The cone's full opening angle, in degrees.</summary>
    public float Spread { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public AssetId<AudioClip> DeliveryOnHitAudioId { get; set; }
}

public sealed class ConeMultiDeliveryHex : Hex<ConeMultiDeliveryHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _delivery;
    private readonly AssetId<SustainedFx> _shotFxs;
    private readonly IAssetRef<AudioClip>? _loopAudio;
    private readonly IAssetRef<AudioClip>? _hitAudio;

    public ConeMultiDeliveryHex(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        ConeMultiDeliveryHexModel m,
        HexInstanceConfig config
    )
        : base(chassis, instanceId, m, config)
    {
        _delivery = HexShots.FindDelivery(ContentRepo, m.DeliveryId, DebugName);
        // The model's own effect is listed ahead of the default locus effect, which is there for a
        // model that names none that exists.
        _shotFxs = AssetRepo.Prefabs.Exists.GetValid(new[] { m.ShotFxsId, AppResourceRepo.Prefabs.DefaultLocusFxs.Id });

        // Held so that both sounds are loaded before the first shot needs them.
        _loopAudio = HexShots.HoldSound(AssetRepo, m.DeliveryLoopAudioId);
        _hitAudio = HexShots.HoldSound(AssetRepo, m.DeliveryOnHitAudioId);
    }

    /// <summary>Shot i of n, turned from the aim by half the spread around a circle; shot 0 is turned in yaw.</summary>
    public static Quaternion RotationFor(Quaternion aim, int i, int count, float spread)
    {
        // Divided by the count and not by count - 1, because a full circle would put the last shot
        // on top of the first. With 4 shots and a spread of 10, shot 0 gets 5 degrees of yaw, shot
        // 1 gets 5 of pitch, shot 2 gets -5 of yaw and shot 3 gets -5 of pitch.
        var theta = (float)i / count * 2 * 3.1415927f;
        var (sin, cos) = MathF.SinCos(theta);
        return HexShots.AddEuler(aim, new(sin * spread * 0.5f, cos * spread * 0.5f, 0));
    }

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        if (_delivery is null)
            return;
        var toTref = _deliveryFactory.GetToTargetForDelivery(default, Chassis.Some());
        // A count of zero or less skips the loop, so the divisions by ShotCount never meet a zero.
        for (var i = 0; i < M.ShotCount; i++)
        {
            var at = Chassis.Anatomy.GetDeliveryOriginForIndex(i).AsTref.Position;
            var origin = new StaticTref(
                at,
                RotationFor(Chassis.Anatomy.Aim, i, M.ShotCount, M.Spread),
                AppConsts.DefaultDeliveryScale
            );
            _deliveryFactory.Do(
                new DeliveryOrder(
                    _delivery,
                    GetCastContext(cost, depth: 0) with
                    {
                        OriginTref = origin,
                        ToTref = toTref,
                    },
                    M.Payload
                )
                {
                    ShotFxsId = _shotFxs,
                    ShotLoopAudio = M.DeliveryLoopAudioId,
                    Style = Style.Now,
                    Sequence = new(i, M.ShotCount, (float)i / M.ShotCount),
                }
            );
        }
    }

    public override void Dispose()
    {
        // Null when the model names no sound, since HoldSound then takes no reference.
        _loopAudio?.Dispose();
        _hitAudio?.Dispose();
        base.Dispose();
    }
}
