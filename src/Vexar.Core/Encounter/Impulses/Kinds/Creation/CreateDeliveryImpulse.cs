/*
 * Describes a batch of deliveries as plain data: what to create, how it looks and sounds, how it
 * is timed and placed, and what it carries. A new one usually starts from Default, because an
 * all-zero struct has a count and scales of 0. Scaling then yields changed copies, while the
 * arrays inside are shared between copies rather than cloned.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// Fires projectiles, beams or fields, each of which sends the payload to what it touches. Scaling changes only <see
/// cref="ImpulseScale"/>; three flags say what that does when the deliveries are built.
/// </summary>
public record struct CreateDeliveryImpulse(
    Id<DeliveryDefinition> DeliveryId,
    AssetId<SustainedFx> FxsId,
    AssetId<AudioClip> AudioId,
    HexStyle Style,
    ImpulseStyleProtocol StyleProtocol,
    float DeliveryScale,
    ScalingMode ScalingMode,
    bool IsScalable,
    float ImpulseScale,
    bool ApplyImpulseScaleToDeliveryCount,
    bool ApplyImpulseScaleToDeliveryScale,
    bool ApplyImpulseScaleToDeliveryPayload,
    CreateDeliveryLayer Layer,
    float MinInaccuracy,
    float MaxInaccuracy,
    IEncounterImpulse[] Payload,
    HitConfig HitConfig,
    DeliveryPierceConfig Pierce,
    DeliveryPayloadHandlingConfig PayloadHandling,
    float AddedSpeedMulti,
    int DeliveryCount,
    bool AllowChangesToDeliveryCount,
    float Delay,
    float DelayAddPerIndex,
    int VolatilityTest,
    float MinVolatility,
    float MaxVolatility,
    PosModifier ContextPosMod,
    Vector3 PosOffset,
    RotModifier ContextRotMod,
    DeliveryRuleModel[] AdditionalRules
) : IScaledImpulse
{
    [AllowDuplicate]
    public IEncounterImpulse[] Payload
    {
        // Null, as in a default struct or one given no payload, is read as an empty array, so
        // callers can loop without a check.
        get => field ?? [];
        set;
    } = Payload;

    [AllowDuplicate]
    public DeliveryRuleModel[] AdditionalRules
    {
        // Follows the same rule as Payload: null is read as no additional rules.
        get => field ?? [];
        set;
    } = AdditionalRules;

    /// <summary>
    /// The initializer runs on a zeroed struct, so what it leaves out is zero, false or null.
    /// ApplyImpulseScaleToDeliveryCount is therefore off, as is AllowChangesToDeliveryCount, while
    /// the scale and payload flags are on.
    /// </summary>
    public static readonly CreateDeliveryImpulse Default = new()
    {
        FxsId = MissingAssetId.SustainedFx,
        AudioId = MissingAssetId.AudioClip,
        Style = HexStyle.Default,
        DeliveryScale = 1,
        IsScalable = true,
        ImpulseScale = 1,
        ApplyImpulseScaleToDeliveryScale = true,
        ApplyImpulseScaleToDeliveryPayload = true,
        HitConfig = HitConfig.DefaultHostile,
        Pierce = DeliveryPierceConfig.Default,
        PayloadHandling = DeliveryPayloadHandlingConfig.Default,
        DeliveryCount = 1,
        DelayAddPerIndex = 0.05f,
        VolatilityTest = 100,
        MaxVolatility = 1,
    };

    public float GetScale() => ImpulseScale;

    /// <summary>
    /// Leaves DeliveryScale and DeliveryCount as they were: the default times 1.5 has ImpulseScale
    /// 1.5, DeliveryScale 1 and one delivery. IsScalable isn't consulted here.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) => this with { ImpulseScale = ImpulseScale * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { ImpulseScale = ImpulseScale + delta };

    /// <summary>
    /// Shows the raw count and impulse scale, before any flag has combined them.
    /// </summary>
    public override string ToString() => $"{DeliveryCount} {DeliveryId} x{ImpulseScale}";
}

/// <summary>The layer on which created deliveries live.</summary>
public enum CreateDeliveryLayer
{
    Delivery,
    MetaDelivery,
}
