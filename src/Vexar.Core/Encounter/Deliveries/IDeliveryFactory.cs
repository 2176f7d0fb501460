namespace Vexar.Core.Encounter;

/// <summary>Makes deliveries from pooled bodies.</summary>
[ResolvableAsStatic]
public interface IDeliveryFactory
{
    /// <summary>The delivery is live on return if its body was at hand, and otherwise when that arrives.</summary>
    /// <param name="posOffset">Turns with the origin when there is a <paramref name="posMod"/>, else a world offset.</param>
    DeliveryFactoryResult Do(
        DeliveryDefinition definition,
        DeliveryRuleModel[] additionalRules,
        EncounterHitContext context,
        AssetId<SustainedFx> shotFxsId,
        AssetId<AudioClip> shotLoopAudio,
        HexStyle style,
        float scale,
        ScalingMode scalingMode,
        float velocityMulti,
        DeliverySequenceConfig sequence,
        DeliveryPierceConfig pierce,
        DeliveryPayloadHandlingConfig payloadHandling,
        PosModifier posMod,
        Vector3 posOffset,
        RotModifier rotMod,
        int layer,
        float delay,
        ImpulseCause cause,
        HitConfig hitConfig,
        IEncounterImpulse[] payload
    );

    /// <summary>The override, or else where the sender's shots leave it at this moment.</summary>
    ITref GetOriginTargetForDelivery(Option<ITref> originTargetOverride, Option<IPawnChassis> sender);

    /// <summary>The override, or else the pawn that the sender is targeting.</summary>
    ITref GetToTargetForDelivery(Option<ITref> toTargetOverride, Option<IPawnChassis> sender);

    IDeliveryRuleController? AddRuleToDelivery(AbstractDeliveryChassis chassis, DeliveryRuleModel model);

    /// <summary>Finds each delivery rule's controller again; the content sync calls it once it has finished.</summary>
    void InitializeRuleMap();
}

/// <summary>Orders a delivery with the usual settings for whatever the order leaves out.</summary>
public static class DeliveryFactoryMore
{
    public static DeliveryFactoryResult Do(this IDeliveryFactory factory, DeliveryOrder order) =>
        factory.Do(
            order.Definition,
            order.AdditionalRules,
            order.Context,
            order.ShotFxsId,
            order.ShotLoopAudio,
            order.Style,
            order.Scale,
            order.ScalingMode,
            order.VelocityMulti,
            order.Sequence,
            order.Pierce,
            order.PayloadHandling,
            order.PosMod,
            order.PosOffset,
            order.RotMod,
            order.Layer,
            order.Delay,
            order.Cause,
            order.HitConfig,
            order.Payload
        );
}

/// <summary>A new delivery's reference, and its body, which may still be on its way.</summary>
public readonly record struct DeliveryFactoryResult(
    DeliveryInstanceRef InstanceRef,
    AssetPoolResult<IDeliveryChassis> FromPool
)
{
    public override string ToString() => $"ref: '{InstanceRef}', fp: '{FromPool}'";
}
