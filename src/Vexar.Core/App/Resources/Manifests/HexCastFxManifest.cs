/*
 * Lists the effects and sounds of a hex cast in two stages, Prime and Maintain, each split into
 * intro, loop, outro and cancel. Intros, outros and cancels use ImpulseFx references (suffix Fxi),
 * while loops use SustainedFx (suffix Fxs). No field here carries the AppManifestResource mark, so
 * installing by that mark doesn't pick them up.
 */
namespace Vexar.Core.App;

/// <summary>Names what goes into an <see cref="AppHexCastFx"/>.</summary>
public class HexCastFxManifest : DataAsset, IResourceManifest
{
    public ImpulseFx.AssetReference PrimeIntroAtPawnFxi = "";
    public ImpulseFx.AssetReference PrimeIntroAtAimFxi = "";
    public ImpulseFx.AssetReference PrimeIntroAtOriginFxi = "";
    public ImpulseFx.AssetReference PrimeIntroAtTargetFxi = "";
    public AssetReference<AudioClip>[] PrimeIntroAudio = [];
    /// <summary>
    /// Each Prime phase has four effect positions, pawn, aim, origin and target, plus one array of
    /// clips.
    /// </summary>
    public SustainedFx.AssetReference PrimeLoopAtPawnFxs = "";
    public SustainedFx.AssetReference PrimeLoopAtAimFxs = "";
    public SustainedFx.AssetReference PrimeLoopAtOriginFxs = "";
    public SustainedFx.AssetReference PrimeLoopAtTargetFxs = "";
    public AssetReference<AudioClip>[] PrimeLoopAudio = [];
    public ImpulseFx.AssetReference PrimeOutroAtPawnFxi = "";
    public ImpulseFx.AssetReference PrimeOutroAtAimFxi = "";
    public ImpulseFx.AssetReference PrimeOutroAtOriginFxi = "";
    public ImpulseFx.AssetReference PrimeOutroAtTargetFxi = "";
    public AssetReference<AudioClip>[] PrimeOutroAudio = [];
    public ImpulseFx.AssetReference PrimeCancelAtPawnFxi = "";
    public ImpulseFx.AssetReference PrimeCancelAtAimFxi = "";
    public ImpulseFx.AssetReference PrimeCancelAtOriginFxi = "";
    public ImpulseFx.AssetReference PrimeCancelAtTargetFxi = "";
    public AssetReference<AudioClip>[] PrimeCancelAudio = [];
    /// <summary>
    /// Maintain has fewer positions: only the pawn for intro, outro and cancel, and no target for
    /// the loop. Its loop names also put the position before the word Loop.
    /// </summary>
    public ImpulseFx.AssetReference MaintainIntroAtPawnFxi = "";
    public AssetReference<AudioClip>[] MaintainIntroAudio = [];
    public SustainedFx.AssetReference MaintainAtPawnLoopFxs = "";
    public SustainedFx.AssetReference MaintainAtAimLoopFxs = "";
    public SustainedFx.AssetReference MaintainAtOriginLoopFxs = "";
    public AssetReference<AudioClip>[] MaintainLoopAudio = [];
    public ImpulseFx.AssetReference MaintainOutroAtPawnFxi = "";
    public AssetReference<AudioClip>[] MaintainOutroAudio = [];
    public ImpulseFx.AssetReference MaintainCancelAtPawnFxi = "";
    public AssetReference<AudioClip>[] MaintainCancelAudio = [];
}
