namespace Vexar.Core.App;

/// <summary>Names what goes into an <see cref="AppHexCastFx"/>.</summary>
public sealed class HexCastFxManifest : DataAsset, IResourceManifest
{
    public ComponentReference<ImpulseFx> PrimeIntroAtPawnFxi = "";
    public ComponentReference<ImpulseFx> PrimeIntroAtAimFxi = "";
    public ComponentReference<ImpulseFx> PrimeIntroAtOriginFxi = "";
    public ComponentReference<ImpulseFx> PrimeIntroAtTargetFxi = "";
    public AssetReference<AudioClip>[] PrimeIntroAudio = [];
    public ComponentReference<SustainedFx> PrimeLoopAtPawnFxs = "";
    public ComponentReference<SustainedFx> PrimeLoopAtAimFxs = "";
    public ComponentReference<SustainedFx> PrimeLoopAtOriginFxs = "";
    public ComponentReference<SustainedFx> PrimeLoopAtTargetFxs = "";
    public AssetReference<AudioClip>[] PrimeLoopAudio = [];
    public ComponentReference<ImpulseFx> PrimeOutroAtPawnFxi = "";
    public ComponentReference<ImpulseFx> PrimeOutroAtAimFxi = "";
    public ComponentReference<ImpulseFx> PrimeOutroAtOriginFxi = "";
    public ComponentReference<ImpulseFx> PrimeOutroAtTargetFxi = "";
    public AssetReference<AudioClip>[] PrimeOutroAudio = [];
    public ComponentReference<ImpulseFx> PrimeCancelAtPawnFxi = "";
    public ComponentReference<ImpulseFx> PrimeCancelAtAimFxi = "";
    public ComponentReference<ImpulseFx> PrimeCancelAtOriginFxi = "";
    public ComponentReference<ImpulseFx> PrimeCancelAtTargetFxi = "";
    public AssetReference<AudioClip>[] PrimeCancelAudio = [];
    public ComponentReference<ImpulseFx> MaintainIntroAtPawnFxi = "";
    public AssetReference<AudioClip>[] MaintainIntroAudio = [];
    public ComponentReference<SustainedFx> MaintainAtPawnLoopFxs = "";
    public ComponentReference<SustainedFx> MaintainAtAimLoopFxs = "";
    public ComponentReference<SustainedFx> MaintainAtOriginLoopFxs = "";
    public AssetReference<AudioClip>[] MaintainLoopAudio = [];
    public ComponentReference<ImpulseFx> MaintainOutroAtPawnFxi = "";
    public AssetReference<AudioClip>[] MaintainOutroAudio = [];
    public ComponentReference<ImpulseFx> MaintainCancelAtPawnFxi = "";
    public AssetReference<AudioClip>[] MaintainCancelAudio = [];
}
