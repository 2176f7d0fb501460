namespace Vexar.Core.App;

/// <summary>Names what goes into an <see cref="AppHexCastFx"/>.</summary>
public sealed class HexCastFxManifest : DataAsset
{
    public ComponentReference<ImpulseFx> PrimeIntroAtPawnFxi { get; init; } = "";
    public ComponentReference<ImpulseFx> PrimeIntroAtAimFxi { get; init; } = "";
    public ComponentReference<ImpulseFx> PrimeIntroAtOriginFxi { get; init; } = "";
    public ComponentReference<ImpulseFx> PrimeIntroAtTargetFxi { get; init; } = "";
    public AssetReference<AudioClip>[] PrimeIntroAudio { get; init; } = [];
    public ComponentReference<SustainedFx> PrimeLoopAtPawnFxs { get; init; } = "";
    public ComponentReference<SustainedFx> PrimeLoopAtAimFxs { get; init; } = "";
    public ComponentReference<SustainedFx> PrimeLoopAtOriginFxs { get; init; } = "";
    public ComponentReference<SustainedFx> PrimeLoopAtTargetFxs { get; init; } = "";
    public AssetReference<AudioClip>[] PrimeLoopAudio { get; init; } = [];
    public ComponentReference<ImpulseFx> PrimeOutroAtPawnFxi { get; init; } = "";
    public ComponentReference<ImpulseFx> PrimeOutroAtAimFxi { get; init; } = "";
    public ComponentReference<ImpulseFx> PrimeOutroAtOriginFxi { get; init; } = "";
    public ComponentReference<ImpulseFx> PrimeOutroAtTargetFxi { get; init; } = "";
    public AssetReference<AudioClip>[] PrimeOutroAudio { get; init; } = [];
    public ComponentReference<ImpulseFx> PrimeCancelAtPawnFxi { get; init; } = "";
    public ComponentReference<ImpulseFx> PrimeCancelAtAimFxi { get; init; } = "";
    public ComponentReference<ImpulseFx> PrimeCancelAtOriginFxi { get; init; } = "";
    public ComponentReference<ImpulseFx> PrimeCancelAtTargetFxi { get; init; } = "";
    public AssetReference<AudioClip>[] PrimeCancelAudio { get; init; } = [];
    public ComponentReference<ImpulseFx> MaintainIntroAtPawnFxi { get; init; } = "";
    public AssetReference<AudioClip>[] MaintainIntroAudio { get; init; } = [];
    public ComponentReference<SustainedFx> MaintainAtPawnLoopFxs { get; init; } = "";
    public ComponentReference<SustainedFx> MaintainAtAimLoopFxs { get; init; } = "";
    public ComponentReference<SustainedFx> MaintainAtOriginLoopFxs { get; init; } = "";
    public AssetReference<AudioClip>[] MaintainLoopAudio { get; init; } = [];
    public ComponentReference<ImpulseFx> MaintainOutroAtPawnFxi { get; init; } = "";
    public AssetReference<AudioClip>[] MaintainOutroAudio { get; init; } = [];
    public ComponentReference<ImpulseFx> MaintainCancelAtPawnFxi { get; init; } = "";
    public AssetReference<AudioClip>[] MaintainCancelAudio { get; init; } = [];
}
