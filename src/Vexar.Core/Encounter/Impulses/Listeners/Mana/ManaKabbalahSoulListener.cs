namespace Vexar.Core.Encounter;

/// <summary>Soul makes shots burst into shrapnel that carries a little of their harm.</summary>
public class ManaKabbalahSoulListener() : ManaListener("increases hex power", ids => ids.ManaKabbalahSoulId)
{
    private const int MaxShards = 5;

    protected override void Empower(CrystalCast cast)
    {
        // Anything deeper is a shot landing, and its shrapnel must not burst again.
        if (cast.Context.Depth <= 1)
            cast.Change<CreateDeliveryImpulse>(shot =>
                shot with
                {
                    Payload = [.. shot.Payload, GetShrapnel(shot, cast)],
                }
            );
    }

    private CreateDeliveryImpulse GetShrapnel(CreateDeliveryImpulse shot, CrystalCast cast)
    {
        var constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        var share = (0.2f + cast.Count * 0.1f) * cast.Potency / MaxShards;
        var harms = Array.FindAll(
            shot.Payload,
            load => load is DamageImpulse or RolledDamageImpulse or StatStagedAddImpulse or RolledStatStagedAddImpulse
        );

        // Only the harms that take scaling are weakened, and only they count towards the shards.
        var weight = 0f;
        for (var i = 0; i < harms.Length; i++)
            if (harms[i] is IScaledImpulse { IsScalable: true } harm)
            {
                weight += harm.GetScale();
                harms[i] = harm.ScalarMult(share);
            }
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
