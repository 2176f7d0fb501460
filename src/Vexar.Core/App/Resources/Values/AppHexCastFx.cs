namespace Vexar.Core.App;

/// <summary>The effects and sounds of one kind of hex cast, by phase and by the place where they show.</summary>
public readonly record struct AppHexCastFx
{
    /// <summary>Every effect names the missing effect of its kind, and every sound is an absent, empty list.</summary>
    public static readonly AppHexCastFx Empty = BuildEmpty();

    private static AppHexCastFx BuildEmpty()
    {
        AppMono<ImpulseFx> oneShot = new(MissingAssetId.ImpulseFx, null!);
        AppMono<SustainedFx> lasting = new(MissingAssetId.SustainedFx, null!);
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

    public AppMono<ImpulseFx> PrimeIntroAtPawnFxi { get; init; }
    public AppMono<ImpulseFx> PrimeIntroAtAimFxi { get; init; }
    public AppMono<ImpulseFx> PrimeIntroAtOriginFxi { get; init; }
    public AppMono<ImpulseFx> PrimeIntroAtTargetFxi { get; init; }
    public AppAudioArray PrimeIntroAudio { get; init; }
    public AppMono<SustainedFx> PrimeLoopAtPawnFxs { get; init; }
    public AppMono<SustainedFx> PrimeLoopAtAimFxs { get; init; }
    public AppMono<SustainedFx> PrimeLoopAtOriginFxs { get; init; }
    public AppMono<SustainedFx> PrimeLoopAtTargetFxs { get; init; }
    public AppAudioArray PrimeLoopAudio { get; init; }
    public AppMono<ImpulseFx> PrimeOutroAtPawnFxi { get; init; }
    public AppMono<ImpulseFx> PrimeOutroAtAimFxi { get; init; }
    public AppMono<ImpulseFx> PrimeOutroAtOriginFxi { get; init; }
    public AppMono<ImpulseFx> PrimeOutroAtTargetFxi { get; init; }
    public AppAudioArray PrimeOutroAudio { get; init; }
    public AppMono<ImpulseFx> PrimeCancelAtPawnFxi { get; init; }
    public AppMono<ImpulseFx> PrimeCancelAtAimFxi { get; init; }
    public AppMono<ImpulseFx> PrimeCancelAtOriginFxi { get; init; }
    public AppMono<ImpulseFx> PrimeCancelAtTargetFxi { get; init; }
    public AppAudioArray PrimeCancelAudio { get; init; }
    public AppMono<ImpulseFx> MaintainIntroAtPawnFxi { get; init; }
    public AppAudioArray MaintainIntroAudio { get; init; }
    public AppMono<SustainedFx> MaintainAtPawnLoopFxs { get; init; }
    public AppMono<SustainedFx> MaintainAtAimLoopFxs { get; init; }
    public AppMono<SustainedFx> MaintainAtOriginLoopFxs { get; init; }
    public AppAudioArray MaintainLoopAudio { get; init; }
    public AppMono<ImpulseFx> MaintainOutroAtPawnFxi { get; init; }
    public AppAudioArray MaintainOutroAudio { get; init; }
    public AppMono<ImpulseFx> MaintainCancelAtPawnFxi { get; init; }
    public AppAudioArray MaintainCancelAudio { get; init; }
}
