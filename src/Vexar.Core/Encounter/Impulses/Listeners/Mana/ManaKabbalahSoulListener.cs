/*
 * Adds a shrapnel delivery to the payload of each shot that a hex launches. Process_Hit runs the
 * CrystalPower gate, which calls Empower when crystals of this kind, or stones standing in for
 * them, were spent. Empower checks the depth and has GetShrapnel build the shards from weakened
 * copies of the shot's harms. SystemInit must resolve the services before SystemInit_SecondPass
 * registers, and GetShrapnel also reads its ids and audio through them.
 */
namespace Vexar.Core.Encounter;

/// <summary>Soul makes shots burst into shrapnel that carries a little of their harm.</summary>
public class ManaKabbalahSoulListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    // The resolver fills every service of a crystal's listener, whether or not its power reads it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;
#pragma warning restore CS0414

    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "increases hex power"),
            default,
            default,
            Process_Hit
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    public EncounterHit Process_Hit(EncounterHit hit, IHitPipeHandle handle) =>
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaKabbalahSoulId, Empower);

    /// <summary>
    /// Both caps the number of shards and divides the harm among them, so raising it allows more
    /// shards but weakens each one.
    /// </summary>
    private const int MaxShards = 5;

    private void Empower(CrystalCast cast)
    {
        // Anything deeper is a shot landing, and its shrapnel must not burst again.
        if (cast.Context.Depth <= 1)
            cast.Change<CreateDeliveryImpulse>(shot =>
                shot with
                {
                    Payload = shot.Payload.AppendToArray([GetShrapnel(shot, cast)]),
                }
            );
    }

    /// <summary>
    /// Leaves the shot as it is and returns a new delivery, which the caller appends to the shot's
    /// payload.
    /// </summary>
    private CreateDeliveryImpulse GetShrapnel(CreateDeliveryImpulse shot, CrystalCast cast)
    {
        var constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        // The strength of one shard. Three crystals at potency 1 give (0.2 + 0.3) / 5 = 0.1, so a
        // full set of five carries half the harm. The divisor stays 5 even when fewer shards fly.
        var share = (0.2f + cast.Count * 0.1f) * cast.Potency / MaxShards;
        // FindAll returns a new array, so replacing entries below doesn't alter the shot's own
        // payload.
        var harms = Array.FindAll(
            shot.Payload,
            load => load is DamageImpulse or RolledDamageImpulse or StatStagedAddImpulse or RolledStatStagedAddImpulse
        );

        // Only the harms that take scaling are weakened, and only they count towards the shards.
        var weight = 0f;
        // Harms that don't take scaling stay in the array at their full strength.
        for (var i = 0; i < harms.Length; i++)
            if (harms[i] is IScaledImpulse { IsScalable: true } harm)
            {
                // The scale is read before the harm is weakened, so the shard count reflects the
                // shot's strength rather than the shard's.
                weight += harm.GetScale();
                harms[i] = harm.ScalarMult(share);
            }
        // Goes last in the shards' payload, after the harms. Its scale is fixed at 0.6 and marked
        // unscalable, so the crystal count doesn't affect it.
        var impact = new PlayFxImpulse(
            constants.ManaSoulShrapnelHitFxiId,
            constants.ManaSoulShrapnelHitAudio,
            PlayFxGameContext.HitImpact
        )
        {
            IsScalable = false,
            Scale = 0.6f,
            ScalingMode = ScalingMode.Override,
        };
        // The weight is clamped first and then cut to a whole number: 2.7 gives 2 shards and 8
        // gives 5. With no scalable harm the weight is 0, yet one shard still flies, carrying the
        // impact effect and whatever unscalable harms there are.
        return CreateDeliveryImpulse.Default with
        {
            DeliveryId = constants.ManaSoulShrapnelDeliveryId,
            FxsId = constants.ManaSoulShrapnelProjFxsId,
            Style = cast.Context.Style,
            DeliveryScale = 0.3f,
            ScalingMode = ScalingMode.Override,
            MinInaccuracy = 0,
            MaxInaccuracy = 1,
            Payload = [.. harms, impact],
            Pierce = DeliveryPierceConfig.InfinitePawnsNoGeometry,
            PayloadHandling = DeliveryPayloadHandlingConfig.Default with
            {
                ToFirstSender = DeliveryHandleProtocol.TrackHitApplyPayload,
                AllowPayloadIfLastSenderIsDead = true,
            },
            DeliveryCount = (int)Math.Clamp(weight, 1, MaxShards),
            AllowChangesToDeliveryCount = true,
            DelayAddPerIndex = 0,
            VolatilityTest = 0,
            MinVolatility = 0,
            MaxVolatility = 0,
        };
    }
}
