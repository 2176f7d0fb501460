namespace Vexar.Core.Encounter;

/// <summary>A hex that casts other hexes, whose shows and sounds at the pawn are theirs, not the framework's.</summary>
public abstract class CompositeHex<THexModel>(
    IPawnChassis chassis,
    HexInstanceId instanceId,
    THexModel m,
    HexInstanceConfig config
) : Hex<THexModel>(chassis, instanceId, m, config)
    where THexModel : HexRuleModel
{
    // The show at the pawn belongs to the hexes this one casts: none of the framework's defaults plays there.
    protected override Option<AssetId<ImpulseFx>> GetDefaultPrimeIntroAtPawnFxi() => default;

    protected override Option<AssetId<SustainedFx>> GetDefaultPrimeLoopAtPawnFxs() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultPrimeOutroAtPawnFxi() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultPrimeCancelAtPawnFxi() => default;

    protected override AssetId<AudioClip>[] GetDefaultPrimeIntroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultPrimeLoopAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultPrimeOutroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultPrimeCancelAudio() => [];

    protected override Option<AssetId<ImpulseFx>> GetDefaultMaintainIntroFxi() => default;

    protected override Option<AssetId<SustainedFx>> GetDefaultMaintainAtPawnLoopFxs() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultMaintainOutroAtPawnFxi() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultMaintainCancelAtPawnFxi() => default;

    protected override AssetId<AudioClip>[] GetDefaultMaintainIntroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultMaintainLoopAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultMaintainOutroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultMaintainCancelAudio() => [];
}
