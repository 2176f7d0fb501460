/*
 * Gathers the effect templates and sound lists of a hex cast into one mutable value, with a field
 * for each pairing of phase and place that is in use. The phases fall into two groups, prime and
 * maintain, each with an intro, a loop, an outro and a cancel. Empty is built once by BuildEmpty,
 * and as this is a struct, assigning it makes a copy, so setting fields on the copy leaves Empty
 * as it was.
 */
namespace Vexar.Core.App;

/// <summary>The effects and sounds of one kind of hex cast, by phase and by the place where they show.</summary>
public record struct AppHexCastFx
{
    /// <summary>
    /// Names ending in Fxi hold an ImpulseFx and names ending in Fxs a SustainedFx; only the loop
    /// phases use the second kind.
    /// </summary>
    public AppMono<ImpulseFx> PrimeIntroAtPawnFxi;
    public AppMono<ImpulseFx> PrimeIntroAtAimFxi;
    public AppMono<ImpulseFx> PrimeIntroAtOriginFxi;
    public AppMono<ImpulseFx> PrimeIntroAtTargetFxi;
    public AppAudioArray PrimeIntroAudio;
    public AppMono<SustainedFx> PrimeLoopAtPawnFxs;
    public AppMono<SustainedFx> PrimeLoopAtAimFxs;
    public AppMono<SustainedFx> PrimeLoopAtOriginFxs;
    public AppMono<SustainedFx> PrimeLoopAtTargetFxs;
    public AppAudioArray PrimeLoopAudio;
    public AppMono<ImpulseFx> PrimeOutroAtPawnFxi;
    public AppMono<ImpulseFx> PrimeOutroAtAimFxi;
    public AppMono<ImpulseFx> PrimeOutroAtOriginFxi;
    public AppMono<ImpulseFx> PrimeOutroAtTargetFxi;
    public AppAudioArray PrimeOutroAudio;
    public AppMono<ImpulseFx> PrimeCancelAtPawnFxi;
    public AppMono<ImpulseFx> PrimeCancelAtAimFxi;
    public AppMono<ImpulseFx> PrimeCancelAtOriginFxi;
    public AppMono<ImpulseFx> PrimeCancelAtTargetFxi;
    public AppAudioArray PrimeCancelAudio;
    public AppMono<ImpulseFx> MaintainIntroAtPawnFxi;
    public AppAudioArray MaintainIntroAudio;
    /// <summary>
    /// The maintain loop has places at the pawn, the aim and the origin but none at the target, and
    /// the other maintain phases show at the pawn alone.
    /// </summary>
    public AppMono<SustainedFx> MaintainAtPawnLoopFxs;
    public AppMono<SustainedFx> MaintainAtAimLoopFxs;
    public AppMono<SustainedFx> MaintainAtOriginLoopFxs;
    public AppAudioArray MaintainLoopAudio;
    public AppMono<ImpulseFx> MaintainOutroAtPawnFxi;
    public AppAudioArray MaintainOutroAudio;
    public AppMono<ImpulseFx> MaintainCancelAtPawnFxi;
    public AppAudioArray MaintainCancelAudio;

    /// <summary>Every effect names the missing effect of its kind, and every sound is an absent, empty list.</summary>
    public static readonly AppHexCastFx Empty = BuildEmpty();

    /// <summary>
    /// A field left out of the initializer below keeps its default and takes no identifier from
    /// MissingAssetId, and the compiler does not warn of it, so a new effect field has to be added
    /// here too.
    /// </summary>
    private static AppHexCastFx BuildEmpty()
    {
        // Not the same as AppMono<ImpulseFx>.Empty, which makes its own identifier instead of
        // using the one in MissingAssetId.
        AppMono<ImpulseFx> oneShot = new(MissingAssetId.ImpulseFx, null);
        AppMono<SustainedFx> lasting = new(MissingAssetId.SustainedFx, null);
        return new()
        {
            PrimeIntroAtPawnFxi = oneShot,
            PrimeIntroAtAimFxi = oneShot,
            PrimeIntroAtOriginFxi = oneShot,
            PrimeIntroAtTargetFxi = oneShot,
            PrimeIntroAudio = AppAudioArray.Empty,
            PrimeLoopAtPawnFxs = lasting,
            PrimeLoopAtAimFxs = lasting,
            PrimeLoopAtOriginFxs = lasting,
            PrimeLoopAtTargetFxs = lasting,
            PrimeLoopAudio = AppAudioArray.Empty,
            PrimeOutroAtPawnFxi = oneShot,
            PrimeOutroAtAimFxi = oneShot,
            PrimeOutroAtOriginFxi = oneShot,
            PrimeOutroAtTargetFxi = oneShot,
            PrimeOutroAudio = AppAudioArray.Empty,
            PrimeCancelAtPawnFxi = oneShot,
            PrimeCancelAtAimFxi = oneShot,
            PrimeCancelAtOriginFxi = oneShot,
            PrimeCancelAtTargetFxi = oneShot,
            PrimeCancelAudio = AppAudioArray.Empty,
            MaintainIntroAtPawnFxi = oneShot,
            MaintainIntroAudio = AppAudioArray.Empty,
            MaintainAtPawnLoopFxs = lasting,
            MaintainAtAimLoopFxs = lasting,
            MaintainAtOriginLoopFxs = lasting,
            MaintainLoopAudio = AppAudioArray.Empty,
            MaintainOutroAtPawnFxi = oneShot,
            MaintainOutroAudio = AppAudioArray.Empty,
            MaintainCancelAtPawnFxi = oneShot,
            MaintainCancelAudio = AppAudioArray.Empty,
        };
    }
}
