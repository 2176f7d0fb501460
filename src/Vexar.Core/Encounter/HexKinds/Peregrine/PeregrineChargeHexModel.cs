namespace Vexar.Core.Encounter;

/// <summary>A hex that charges its caster down its lane and strikes what stops it; a broken enemy opens slice time.</summary>
public sealed class PeregrineChargeHexModel : HexRuleModel
{
    public AssetId<SustainedFx> ChargeFxId { get; set; } = MissingAssetId.SustainedFx;

    /// <summary>World units a second at a speed multiplier of 1.</summary>
    public float ChargeSpeed { get; set; } = 5;
    public float ImpactScaleBase { get; set; } = 1;
    public float ImpactScaleMultiPerDistanceTravelled { get; set; } = 1;
    public IEncounterImpulse[] ImpactPayload { get; set; } = [];
    public HitConfig ImpactHitConfig { get; set; } = HitConfig.DefaultHostile;
    public AssetId<SustainedFx> SliceTimeFxId { get; set; } = MissingAssetId.SustainedFx;
    public IEncounterImpulse[] SliceStartPayloadToSelf { get; set; } = [];
    public HitConfig SliceStartHitConfigToSelf { get; set; } = HitConfig.DefaultFriendly;
    public float SliceTimeBase { get; set; } = 3;
    public float SliceTimeMultiPerDistanceTravelled { get; set; } = 1 / 9f;
    public int SliceMax { get; set; } = 25;
    public PeregrineChargeSlicePayload[] SlicePayloads { get; set; } = [];
    public IEncounterImpulse[] SliceFinishedPayloadToSlicedPawns { get; set; } = [];
    public HitConfig SliceFinishedHitConfigToSlicedPawns { get; set; } = HitConfig.DefaultFriendly;
    public IEncounterImpulse[] SliceFinishedPayloadToSelf { get; set; } = [];
    public HitConfig SliceFinishedHitConfigToSelf { get; set; } = HitConfig.DefaultFriendly;
    public float SliceFinishScaleBase { get; set; } = 1;
    public float SliceFinishScaleMultiPerSliceCount { get; set; } = 0.04f;
}

/// <summary>What one slice sends to the caster and to every sliced pawn.</summary>
public sealed class PeregrineChargeSlicePayload
{
    public IEncounterImpulse[] ImpulsesToSelf { get; set; } = [];
    public HitConfig HitConfigToSelf { get; set; } = HitConfig.DefaultFriendly;
    public IEncounterImpulse[] ImpulsesToSlicedPawns { get; set; } = [];
    public HitConfig HitConfigToSlicedPawns { get; set; } = HitConfig.DefaultHostile;
}
