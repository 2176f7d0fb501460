/*
 * Casts three separately delayed deliveries from points around the cast's origin, then sends one
 * extra strike on the third connection. HandlePrimePayload makes a new session for each cast and
 * captures it in a callback placed at the end of each shot's payload, so the three shots share one
 * counter while overlapping casts keep their own. The callbacks lead to Connect, which counts and,
 * at three, delivers the critical payload. The delivery definition and shot effect are looked up
 * once in the constructor, while offsets, delays and payloads are read from the model at cast
 * time.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex that fires three shots from around its aim, and strikes once more when all three land.</summary>
public sealed class PrecisionBurstHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }
    public AssetId<SustainedFx> ShotFxsId { get; set; }
    public AssetId<AudioClip> DeliveryLoopAudioId { get; set; }

    /// <summary>Where the three firing points gather, in world axes from the aim's origin.</summary>
    public Vector3 FireGroupOffset { get; set; } = new(0, 0.5f, 0);
    public float FireGroupSize { get; set; } = 1;
    public float FirstDelay { get; set; }
    public float SecondDelay { get; set; } = 0.1f;
    public float ThirdDelay { get; set; } = 0.2f;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];

    /// <summary>Sent once a cast's three shots have all connected.</summary>
    [AllowDuplicate]
    public IEncounterImpulse[] CriticalPayload { get; set; } = [];
}

public sealed class PrecisionBurstHex : Hex<PrecisionBurstHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    /// <summary>
    /// Stays null when no definition is found, and a cast then ends before it makes a session or a
    /// shot.
    /// </summary>
    private readonly DeliveryDefinition? _delivery;
    private readonly AssetId<SustainedFx> _shotFxs;

    public PrecisionBurstHex(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        PrecisionBurstHexModel m,
        HexInstanceConfig config
    )
        : base(chassis, instanceId, m, config)
    {
        _delivery = HexShots.FindDelivery(ContentRepo, m.DeliveryId, DebugName);
        _shotFxs = m.ShotFxsId.ValidOr(AppResourceRepo.Prefabs.DefaultLocusFxs.Id);
    }

    protected override IHexAimHandler InitAimHandler() =>
        CreateAimHandler(BasicHexReceiverType.Caster, [AtSenderOrigin.PrimaryDeliveryOrigin], [HexShots.TargetCenter]);

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        if (_delivery is null)
            return;
        // The offset is added to the origin's position without being rotated by the aim. With the
        // defaults, (0, 0.5, 0) and size 1, the shots start at (-1, 0.5, -2), (0, 1.5, -2) and (1,
        // 0.5, -2) from the origin.
        var (o, s) = (M.FireGroupOffset, M.FireGroupSize);
        var session = new CriticalHitTrackingSession();
        Shoot(new(o.X - s, o.Y, o.Z - 2), M.FirstDelay, new(0, 3, 0));
        Shoot(new(o.X, o.Y + s, o.Z - 2), M.SecondDelay, new(1, 3, 0.5f));
        Shoot(new(o.X + s, o.Y, o.Z - 2), M.ThirdDelay, new(2, 3, 1));

        void Shoot(Vector3 offset, float delay, DeliverySequenceConfig sequence)
        {
            var context = GetCastContext(cost, depth: 0);
            // The spread builds a new list for each shot, which adds the callback without changing
            // the model's Payload.
            _deliveryFactory.Do(
                new DeliveryOrder(
                    _delivery,
                    context with
                    {
                        OriginTref = new StaticTref(context.OriginTref.Position + offset),
                    },
                    [.. M.Payload, new InvokeActionImpulse(handle => Connect(session, handle))]
                )
                {
                    ShotFxsId = _shotFxs,
                    ShotLoopAudio = M.DeliveryLoopAudioId,
                    Style = Style.Now,
                    Sequence = sequence,
                    Delay = delay,
                    HitConfig = HitConfig.DefaultHostile with { Falloff = HitFalloffProfile.LongRange },
                }
            );
        }
    }

    /// <summary>
    /// Runs from the shots' payloads, possibly well after the cast, so the caster is checked before
    /// anything is counted.
    /// </summary>
    private void Connect(CriticalHitTrackingSession session, IImpulsePipeHandle handle)
    {
        if (!Chassis.IsValid)
            return;
        session.ShotsConnected++;
        if (session.ShotsConnected < 3 || session.HasCritPayload)
            return;
        // Set before the strike goes out, so a further connection, even one caused by the strike
        // itself, stops at the check above. Connections one and two stop there on the count, the
        // third passes, and a fourth stops on this flag.
        session.HasCritPayload = true;
        // The strike continues from the context of the hit that completed the count, one level
        // deeper. CriticalPayload goes without the callback, so the strike is not counted as a
        // connection.
        EncounterRerariri.Do(
            handle.Context.HitContext.Deeper(),
            new EncounterHit(HitConfig.HostileUnavoidable, M.CriticalPayload)
        );
    }

    /// <summary>How many of one cast's shots have connected.</summary>
    public sealed class CriticalHitTrackingSession
    {
        public int ShotsConnected { get; set; }
        public bool HasCritPayload { get; set; }
    }
}
