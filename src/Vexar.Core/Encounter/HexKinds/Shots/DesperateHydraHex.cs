/*
 * Fires a volley of one major shot and a number of minor ones, sized by the health its caster is
 * missing. Tick keeps the cast time in step with that size while the hex lives, and
 * HandlePrimePayload works the size out again when the shots leave. Both go through
 * GetBulletCountForOwnerHealth, so time and volley follow the same rule. Major and minor shots
 * meet in Shoot, which builds the order.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex whose volley grows, and takes longer to cast, the more health its caster has lost.</summary>
public sealed class DesperateHydraHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> MajorDeliveryId { get; set; }
    public AssetId<SustainedFx> MajorFxsId { get; set; }
    public AssetId<AudioClip> DeliveryMajorLoopAudio { get; set; }
    public Id<DeliveryDefinition> MinorDeliveryId { get; set; }
    public AssetId<SustainedFx> MinorFxsId { get; set; }
    public AssetId<AudioClip> DeliveryMinorLoopAudio { get; set; }
    public int MaxBulletCount { get; set; } = 6;
    public float MinCastTime { get; set; } = 0.8f;
    public float MaxCastTime { get; set; } = 1.4f;

    [AllowDuplicate]
    public IEncounterImpulse[] MajorPayload { get; set; } = [];

    [AllowDuplicate]
    public IEncounterImpulse[] MinorPayload { get; set; } = [];
}

public sealed class DesperateHydraHex : Hex<DesperateHydraHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _majorDelivery;
    private readonly DeliveryDefinition? _minorDelivery;
    private readonly AssetId<SustainedFx> _majorFxs;
    private readonly AssetId<SustainedFx> _minorFxs;

    public DesperateHydraHex(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        DesperateHydraHexModel m,
        HexInstanceConfig config
    )
        : base(chassis, instanceId, m, config)
    {
        _majorDelivery = HexShots.FindDelivery(ContentRepo, m.MajorDeliveryId, DebugName);
        _minorDelivery = HexShots.FindDelivery(ContentRepo, m.MinorDeliveryId, DebugName);
        var locus = AppResourceRepo.Prefabs.DefaultLocusFxs.Id;
        (_majorFxs, _minorFxs) = (m.MajorFxsId.ValidOr(locus), m.MinorFxsId.ValidOr(locus));
    }

    /// <summary>One shot at full health, one more for every part of the maximum that is missing.</summary>
    public static int BulletCountFor(float healthPercent, int maxBulletCount) =>
        Math.Min((int)((1 - healthPercent) * maxBulletCount) + 1, maxBulletCount);

    /// <summary>The turn of minor shot i: only straight left, ahead or right, by where it stands in the volley.</summary>
    public static int MinorSideFor(int i, int count) => -1 + (int)MathF.Round(2f * i / count, MidpointRounding.ToEven);

    /// <summary>
    /// With a maximum of 6, full health gives 0 + 1 = 1 shot, half health gives 3 + 1 = 4, and no
    /// health gives 6 + 1 = 7, which is cut to 6. A caster without a health stat falls back to
    /// IntWithMaxStatValue.One.
    /// </summary>
    public int GetBulletCountForOwnerHealth() =>
        BulletCountFor(Chassis.Stats.Get(CommonStat.Health, IntWithMaxStatValue.One).Percent, M.MaxBulletCount);

    public override void Tick(float tickScale)
    {
        base.Tick(tickScale);
        // A maximum below 1 would make the division below meaningless, and a hex without a prime
        // time has nothing to adjust.
        if (M.MaxBulletCount < 1 || !Stats.Get(HexStat.CastPrimeTime, out var time))
            return;
        // The ratio starts at one shot's share and not at zero, so with a maximum of 6 and the
        // default times a caster at full health needs 0.8 + 0.6 / 6 = 0.9 seconds, one at half
        // health 0.8 + 0.6 * 4 / 6 = 1.2, and the full volley 1.4.
        var ratio = (float)GetBulletCountForOwnerHealth() / M.MaxBulletCount;
        // Only the base is replaced, so whatever else the stat's value carries stays as it was.
        Stats.Set(HexStat.CastPrimeTime, time with { Base = M.MinCastTime + (M.MaxCastTime - M.MinCastTime) * ratio });
    }

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        var boardT = Chassis.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        // Counted from the health at this moment, so damage taken late in the prime can still add
        // shots that the cast time did not allow for.
        var count = GetBulletCountForOwnerHealth();
        if (count < 1)
            return;
        var anatomy = Chassis.Anatomy;
        // Whole-number division: a lone shot has its middle at 0 and is therefore the major one,
        // and a volley of 4 has its major shot at index 2.
        var mid = count / 2;
        for (var i = 0; i < count; i++)
        {
            var sequence = new DeliverySequenceConfig(i, count, (float)i / count);
            if (i == mid)
                DoMajorShot(cost, boardT, anatomy.AimForward, sequence);
            else
            {
                // The vector is in the aiming point's own axes and tips every minor shot upward as
                // much as forward. In a volley of 4, shots 0 and 1 go left, since 0.5 rounds to
                // the even 0, and shot 3 goes right, since 1.5 rounds to 2. The vector is longer
                // than 1, so it is normalized before use.
                var side = anatomy.Aiming.TransformDirection(new(MinorSideFor(i, count), 1, 1));
                DoMinorShot(cost, boardT, HexShots.NormalizedOrZero(side), sequence);
            }
        }
    }

    public void DoMajorShot(
        ImpulseCost cost,
        BoardTransformStatValue boardT,
        Vector3 direction,
        DeliverySequenceConfig sequence
    ) => Shoot(cost, boardT, direction, sequence, isMajor: true);

    public void DoMinorShot(
        ImpulseCost cost,
        BoardTransformStatValue boardT,
        Vector3 direction,
        DeliverySequenceConfig sequence
    ) => Shoot(cost, boardT, direction, sequence, isMajor: false);

    private void Shoot(
        ImpulseCost cost,
        BoardTransformStatValue boardT,
        Vector3 direction,
        DeliverySequenceConfig sequence,
        bool isMajor
    )
    {
        // The major and minor shots differ only in what they fire and how large it leaves the hand.
        var (delivery, fxs, audio, payload) = isMajor
            ? (_majorDelivery, _majorFxs, M.DeliveryMajorLoopAudio, M.MajorPayload)
            : (_minorDelivery, _minorFxs, M.DeliveryMinorLoopAudio, M.MinorPayload);
        // Checked for each shot, so a hex that lacks one of its two deliveries still fires the
        // other kind.
        if (delivery is null)
            return;
        var turn = Quaternion.Between(Vector3.Forward, direction);
        // The hit gets its own origin, which is the aim's snapshot turned to this shot's
        // direction, while the delivery starts at the caster's primary delivery origin. A change
        // to one does not move the other.
        var hitOrigin = new WrapTref(Aim.GetSnapshotOriginTForImpulse(), Vector3.Zero, turn.Some()).GetStaticSnapshot();
        var origin = new StaticTref(
            Chassis.Anatomy.PrimaryDeliveryOriginPosition,
            Quaternion.Facing(direction),
            isMajor ? AppConsts.DefaultDeliveryScale : AppConsts.DefaultSmallDeliveryScale
        );
        _deliveryFactory.Do(
            new DeliveryOrder(
                delivery,
                GetCastContext(cost, depth: 0) with
                {
                    OriginTref = origin,
                    OriginBoardPos = boardT.Pos,
                    ToTref = _deliveryFactory.GetToTargetForDelivery(default, Chassis.Some()),
                    ChunkId = boardT.ChunkId,
                    BoardFace = boardT.Face,
                    HitT = HitTransform.FromOriginAndTarget(hitOrigin, Aim.GetShapshotToTForImpulse()),
                },
                payload
            )
            {
                ShotFxsId = fxs,
                ShotLoopAudio = audio,
                Style = Style.Now,
                Sequence = sequence,
            }
        );
    }
}
