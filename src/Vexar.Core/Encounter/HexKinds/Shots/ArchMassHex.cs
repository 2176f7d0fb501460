namespace Vexar.Core.Encounter;

/// <summary>A hex that raises an arch of shots over its caster, which leave in turn for the point it aims at.</summary>
public sealed class ArchMassHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }
    public AssetId<SustainedFx> ShotFxsId { get; set; }
    public AssetId<AudioClip> DeliveryLoopAudioId { get; set; }
    public int Count { get; set; } = 5;

    /// <summary>How far each launch point stands from the delivery origin.</summary>
    public float SpreadDistance { get; set; } = 1;

    /// <summary>The degrees that the arch spans.</summary>
    public float TotalAngleArea { get; set; } = 90;
    public float BaseDelay { get; set; } = 0.5f;
    public float ExtraDelayPerProjectile { get; set; } = 0.2f;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public AssetId<ImpulseFx> CollideNoPawnFxiId { get; set; }
    public AssetId<ImpulseFx> CollideWithPawnFxiId { get; set; }
    public AssetId<AudioClip> DeliveryOnHitAudioId { get; set; }
}

public sealed class ArchMassHex : Hex<ArchMassHexModel>
{
    /// <summary>How far the aim ray looks for the point the shots meet at.</summary>
    public const float CastRange = 50;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _delivery;
    private readonly AssetId<SustainedFx> _shotFxs;
    private readonly IAssetRef<AudioClip>? _deliveryLoopAudio;
    private readonly IAssetRef<AudioClip>? _deliveryHitAudio;

    public ArchMassHex(IPawnChassis chassis, HexInstanceId instanceId, ArchMassHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        _delivery = HexShots.FindDelivery(ContentRepo, m.DeliveryId, DebugName);
        _shotFxs = m.ShotFxsId.ValidOr(AppResourceRepo.Prefabs.DefaultLocusFxs.Id);
        _deliveryLoopAudio = HexShots.HoldSound(AssetRepo, m.DeliveryLoopAudioId);
        _deliveryHitAudio = HexShots.HoldSound(AssetRepo, m.DeliveryOnHitAudioId);
    }

    /// <summary>The angle of shot i across the arch, in degrees; with an even count the arch leans to one side.</summary>
    public static float AngleFor(int i, int count, float area)
    {
        var start = -area / 2 + (int.IsOddInteger(count) ? area / (2 * count) : 0);
        return start + (float)i / count * area;
    }

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        if (_delivery is null)
            return;
        var anatomy = Chassis.Anatomy;
        var toTref = _deliveryFactory.GetToTargetForDelivery(default, Chassis.Some());

        for (var i = 0; i < M.Count; i++)
        {
            var p = (float)i / M.Count;
            var heading = anatomy.Aim.Euler.Y;
            var across = Quaternion.FromEuler(AngleFor(i, M.Count, M.TotalAngleArea), heading + 90, 0) * Vector3.Up;
            var offset = HexShots.NormalizedOrZero(across) * M.SpreadDistance;
            var launch = anatomy.PrimaryDeliveryOriginPosition + offset;
            var ray = new Ray(anatomy.PrimaryDeliveryOriginPosition, HexShots.NormalizedOrZero(anatomy.AimForward));

            // Each copy makes for the point the aim ray meets, or flies alongside the aim when it meets nothing.
            var (from, direction) = Physics.CastRay(ray, out var hit, CastRange, Layers.EncounterMechanicalMask)
                ? (launch, HexShots.NormalizedOrZero(hit.Point - launch))
                : (anatomy.PrimaryDeliveryOriginPosition + offset, anatomy.AimForward);
            var origin = new StaticTref(from, Quaternion.Between(Vector3.Forward, direction));
            _deliveryFactory.Do(
                new DeliveryOrder(
                    _delivery,
                    GetCastContext(cost, depth: 0) with
                    {
                        OriginTref = origin,
                        ToTref = toTref,
                        HitT = HitTransform.FromOriginAndTarget(origin, Aim.GetShapshotToTForImpulse()),
                    },
                    ProcessPayload(M.Payload)
                )
                {
                    ShotFxsId = _shotFxs,
                    ShotLoopAudio = M.DeliveryLoopAudioId,
                    Style = Style.Now,
                    Sequence = new(i, M.Count, p),
                    Delay = M.BaseDelay + M.ExtraDelayPerProjectile * i,
                }
            );
        }
    }

    /// <summary>The wind-up's hum stops first, before the rest of the prime is put away.</summary>
    protected override void CleanUpPriming(HexPrimeFinishParams p)
    {
        LoopAudioToken = LoopAudioToken.Consume();
        base.CleanUpPriming(p);
    }

    public override void Dispose()
    {
        _deliveryLoopAudio?.Dispose();
        _deliveryHitAudio?.Dispose();
        base.Dispose();
    }
}
