/*
 * Works out, on construction, which effects and sounds one hex's cast will use, and holds them
 * until disposed. The constructor sends effect ids through the local First and sound sets through
 * the local Load, then groups the results by phase and place in Effects and Sounds records. A
 * model that is not an IMaintainedHexRuleModel leaves the maintain half at its initial values. The
 * sound sets are loaded references that this object owns, so whoever builds it has to call
 * Dispose.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// The effects and sounds of each stage of one hex's cast. Each is the first there is of the configuration's override,
/// the model's own and the default set's; an effect that nobody supplies is left unset.
/// </summary>
public sealed class HexStageAssets : IDisposable
{
    public HexStageAssets(HexRuleModel m, HexInstanceConfig config, AppHexCastFx usual, IAssetRepo assets)
    {
        // Only these effects at the pawn take a replacement from the configuration. The other
        // places, and the maintain phase below, pass none, so there the model's id is tried first.
        AtPawn = new(
            First(m.PrimeIntroFxiId, usual.PrimeIntroAtPawnFxi.Id, config.PrimeIntroFxiOverride),
            First(m.PrimeLoopFxsId, usual.PrimeLoopAtPawnFxs.Id, config.PrimeLoopFxsOverride),
            First(m.PrimeOutroFxiId, usual.PrimeOutroAtPawnFxi.Id, config.PrimeOutroFxiOverride),
            First(m.PrimeCancelFxiId, usual.PrimeCancelAtPawnFxi.Id, config.PrimeCancelFxiOverride)
        );
        AtAim = new(
            First(m.PrimeIntroAtAimFxiId, usual.PrimeIntroAtAimFxi.Id),
            First(m.PrimeLoopAtAimFxsId, usual.PrimeLoopAtAimFxs.Id),
            First(m.PrimeOutroAtAimFxiId, usual.PrimeOutroAtAimFxi.Id),
            First(m.PrimeCancelAtAimFxiId, usual.PrimeCancelAtAimFxi.Id)
        );
        AtOrigin = new(
            First(m.PrimeIntroAtOriginFxiId, usual.PrimeIntroAtOriginFxi.Id),
            First(m.PrimeLoopAtOriginFxsId, usual.PrimeLoopAtOriginFxs.Id),
            First(m.PrimeOutroAtOriginFxiId, usual.PrimeOutroAtOriginFxi.Id),
            First(m.PrimeCancelAtOriginFxiId, usual.PrimeCancelAtOriginFxi.Id)
        );
        AtTarget = new(
            First(m.PrimeIntroAtTargetFxiId, usual.PrimeIntroAtTargetFxi.Id),
            First(m.PrimeLoopAtTargetFxsId, usual.PrimeLoopAtTargetFxs.Id),
            First(m.PrimeOutroAtTargetFxiId, usual.PrimeOutroAtTargetFxi.Id),
            First(m.PrimeCancelAtTargetFxiId, usual.PrimeCancelAtTargetFxi.Id)
        );
        // The override and the model's set are reduced to one set before Load sees them. If that
        // one is not valid, Load goes straight to the default set.
        PrimeAudio = new(
            Load(config.PrimeIntroAudioOverride | m.PrimeIntroAudio, usual.PrimeIntroAudio.Id),
            Load(config.PrimeLoopAudioOverride | m.PrimeLoopAudio, usual.PrimeLoopAudio.Id),
            Load(config.PrimeOutroAudioOverride | m.PrimeOutroAudio, usual.PrimeOutroAudio.Id),
            Load(config.PrimeCancelAudioOverride | m.PrimeCancelAudio, usual.PrimeCancelAudio.Id)
        );

        // For a hex that cannot be held, the maintain ids stay unset and MaintainAudio stays
        // Silent, so Dispose needs no check for the kind of hex.
        if (m is not IMaintainedHexRuleModel held)
            return;

        Maintain = new(
            First(held.MaintainIntroFxiId, usual.MaintainIntroAtPawnFxi.Id),
            First(held.MaintainLoopFxsId, usual.MaintainAtPawnLoopFxs.Id),
            First(held.MaintainOutroFxiId, usual.MaintainOutroAtPawnFxi.Id),
            First(held.MaintainCancelFxiId, usual.MaintainCancelAtPawnFxi.Id)
        );
        MaintainLoopAtAimFxs = First(held.MaintainLoopAtAimFxsId, usual.MaintainAtAimLoopFxs.Id);
        MaintainLoopAtOriginFxs = First(held.MaintainLoopAtOriginFxsId, usual.MaintainAtOriginLoopFxs.Id);

        // A held hex hums only if its model says how.
        MaintainAudio = new(
            Load(held.MaintainIntroAudioId, []),
            Load(held.MaintainLoopAudioId, []),
            Load(held.MaintainOutroAudioId, usual.MaintainOutroAudio.Id),
            Load(held.MaintainCancelAudioId, usual.MaintainCancelAudio.Id)
        );

        // The order of trial differs from the order of the parameters: replacement, own, fallback.
        // With no replacement and an own id that is missing from the prefab catalogue, the
        // fallback is returned if it exists there.
        AssetId<T> First<T>(AssetId<T> own, AssetId<T> fallback, Option<AssetId<T>> replacement = default) =>
            assets.Prefabs.Exists.GetValid(replacement, own.Some(), fallback.Some());

        // A valid own set displaces the fallback whole: 3 own clips against 2 default ones load
        // just the 3. An empty list from either side gives Empty without asking the repository.
        AssetSetRef<AudioClip> Load(AudioIdSet own, AssetId<AudioClip>[] fallback) =>
            (own.IsValid ? Array.ConvertAll(own.AudioClips, id => id.As<AudioClip>()) : fallback) is { Length: > 0 } ids
                ? assets.Get(ids, isExpectingToFind: false)
                : AssetSetRef<AudioClip>.Empty;
    }

    public Effects AtPawn { get; }
    public Effects AtAim { get; }
    public Effects AtOrigin { get; }
    public Effects AtTarget { get; }
    public Sounds PrimeAudio { get; }

    public Effects Maintain { get; }
    public AssetId<SustainedFx> MaintainLoopAtAimFxs { get; }
    public AssetId<SustainedFx> MaintainLoopAtOriginFxs { get; }
    public Sounds MaintainAudio { get; } = Sounds.Silent;

    /// <summary>
    /// Only sounds are released, since the effects are held as plain ids. Sets that came out as
    /// Empty are disposed along with the loaded ones.
    /// </summary>
    public void Dispose()
    {
        PrimeAudio.Release();
        MaintainAudio.Release();
    }

    /// <summary>The four effects of one phase at one place.</summary>
    public readonly record struct Effects(
        AssetId<ImpulseFx> Intro,
        AssetId<SustainedFx> Loop,
        AssetId<ImpulseFx> Outro,
        AssetId<ImpulseFx> Cancel
    );

    /// <summary>The four sounds of one phase.</summary>
    public sealed record Sounds(
        AssetSetRef<AudioClip> Intro,
        AssetSetRef<AudioClip> Loop,
        AssetSetRef<AudioClip> Outro,
        AssetSetRef<AudioClip> Cancel
    )
    {
        /// <summary>
        /// Has to stay above Silent: static fields are initialised in textual order, and Silent
        /// reads this one.
        /// </summary>
        private static readonly AssetSetRef<AudioClip> None = AssetSetRef<AudioClip>.Empty;

        internal static readonly Sounds Silent = new(None, None, None, None);

        internal void Release()
        {
            Intro.Dispose();
            Loop.Dispose();
            Outro.Dispose();
            Cancel.Dispose();
        }
    }
}
