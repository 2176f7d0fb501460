/*
 * Chooses and loads the effects and sounds that a hex plays while it is primed, released,
 * cancelled or maintained. ResolveCastAssets fills the properties by calling the virtual Get
 * methods, which gather candidates from Config, the model M and the GetDefault methods, and pass
 * them to FirstThatExists or LoadSounds. Subclasses can replace a whole choice or only its
 * default. Effects are kept as ids, but sounds are loaded references, which ReleaseCastAssets has
 * to dispose when the hex is done with them.
 */
namespace Vexar.Core.Encounter;

// The effects and sounds of each stage of a cast, settled once as the hex is made: the configuration's override, then
// the model's own, then the default set of the kind of hex.
public abstract partial class Hex<THexModel>
{
    /// <summary>
    /// Must be set before ResolveCastAssets runs, since the GetDefault methods read their ids from
    /// it.
    /// </summary>
    private AppHexCastFx _defaultFx;
    /// <summary>
    /// Tells ReleaseCastAssets whether the maintain sounds were loaded. It stays false for a model
    /// that is not an IMaintainedHexRuleModel.
    /// </summary>
    private bool _hasLoadedMaintainFxAssets;
    /// <summary>
    /// The prime effects have no initial value, so until ResolveCastAssets has run they hold unset
    /// ids. A subclass should not read them earlier.
    /// </summary>
    protected AssetId<ImpulseFx> PrimeIntroAtPawnFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeIntroAtAimFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeIntroAtOriginFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeIntroAtTargetFxi { get; private set; }
    protected AssetId<SustainedFx> PrimeLoopAtPawnFxs { get; private set; }
    protected AssetId<SustainedFx> PrimeLoopAtAimFxs { get; private set; }
    protected AssetId<SustainedFx> PrimeLoopAtOriginFxs { get; private set; }
    protected AssetId<SustainedFx> PrimeLoopAtTargetFxs { get; private set; }
    protected AssetId<ImpulseFx> PrimeOutroAtPawnFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeOutroAtAimFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeOutroAtOriginFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeOutroAtTargetFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeCancelAtPawnFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeCancelAtAimFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeCancelAtOriginFxi { get; private set; }
    protected AssetId<ImpulseFx> PrimeCancelAtTargetFxi { get; private set; }
    /// <summary>
    /// Sounds start as Empty rather than null, so they can be read or disposed even if nothing was
    /// ever loaded.
    /// </summary>
    protected AssetSetRef<AudioClip> PrimeIntroAudio { get; private set; } = AssetSetRef<AudioClip>.Empty;
    protected AssetSetRef<AudioClip> PrimeLoopAudio { get; private set; } = AssetSetRef<AudioClip>.Empty;
    protected AssetSetRef<AudioClip> PrimeOutroAudio { get; private set; } = AssetSetRef<AudioClip>.Empty;
    protected AssetSetRef<AudioClip> PrimeCancelAudio { get; private set; } = AssetSetRef<AudioClip>.Empty;

    protected AssetId<ImpulseFx> MaintainIntroFxi { get; private set; } = MissingAssetId.ImpulseFx;
    protected AssetId<SustainedFx> MaintainLoopAtPawnFxs { get; private set; } = MissingAssetId.SustainedFx;
    protected AssetId<SustainedFx> MaintainLoopAtAimFxs { get; private set; } = MissingAssetId.SustainedFx;
    protected AssetId<SustainedFx> MaintainLoopAtOriginFxs { get; private set; } = MissingAssetId.SustainedFx;
    protected AssetId<ImpulseFx> MaintainOutroFxi { get; private set; } = MissingAssetId.ImpulseFx;
    protected AssetId<ImpulseFx> MaintainCancelFxi { get; private set; } = MissingAssetId.ImpulseFx;
    protected AssetSetRef<AudioClip> MaintainIntroAudio { get; private set; } = AssetSetRef<AudioClip>.Empty;
    protected AssetSetRef<AudioClip> MaintainLoopAudio { get; private set; } = AssetSetRef<AudioClip>.Empty;
    protected AssetSetRef<AudioClip> MaintainOutroAudio { get; private set; } = AssetSetRef<AudioClip>.Empty;
    protected AssetSetRef<AudioClip> MaintainCancelAudio { get; private set; } = AssetSetRef<AudioClip>.Empty;

    /// <summary>
    /// Overriding this replaces the whole choice, including the configuration's say. To change only
    /// the last resort, override GetDefaultPrimeIntroAtPawnFxi instead. If there is no configured
    /// override and the model's id is valid but not in the catalogue, the default is used.
    /// </summary>
    protected virtual AssetId<ImpulseFx> GetPrimeIntroAtPawnFxi() =>
        FirstThatExists(Config.PrimeIntroFxiOverride, M.PrimeIntroFxiId.SomeIfValid(), GetDefaultPrimeIntroAtPawnFxi());

    /// <summary>
    /// Effects at the aim, the origin and the target have no configured override, so the model's id
    /// is the first candidate. An unset model id becomes none through SomeIfValid and is passed
    /// over.
    /// </summary>
    protected virtual AssetId<ImpulseFx> GetPrimeIntroAtAimFxi() =>
        FirstThatExists(M.PrimeIntroAtAimFxiId.SomeIfValid(), GetDefaultPrimeIntroAtAimFxi());

    protected virtual AssetId<ImpulseFx> GetPrimeIntroAtOriginFxi() =>
        FirstThatExists(M.PrimeIntroAtOriginFxiId.SomeIfValid(), GetDefaultPrimeIntroAtOriginFxi());

    protected virtual AssetId<ImpulseFx> GetPrimeIntroAtTargetFxi() =>
        FirstThatExists(M.PrimeIntroAtTargetFxiId.SomeIfValid(), GetDefaultPrimeIntroAtTargetFxi());

    /// <summary>
    /// The configured override comes first here too, but it replaces only the loop at the pawn; the
    /// loops at the aim, origin and target are chosen without it.
    /// </summary>
    protected virtual AssetId<SustainedFx> GetPrimeLoopAtPawnFxs() =>
        FirstThatExists(Config.PrimeLoopFxsOverride, M.PrimeLoopFxsId.SomeIfValid(), GetDefaultPrimeLoopAtPawnFxs());

    protected virtual AssetId<SustainedFx> GetPrimeLoopAtAimFxs() =>
        FirstThatExists(M.PrimeLoopAtAimFxsId.SomeIfValid(), GetDefaultPrimeLoopAtAimFxs());

    protected virtual AssetId<SustainedFx> GetPrimeLoopAtOriginFxs() =>
        FirstThatExists(M.PrimeLoopAtOriginFxsId.SomeIfValid(), GetDefaultPrimeLoopAtOriginFxs());

    protected virtual AssetId<SustainedFx> GetPrimeLoopAtTargetFxs() =>
        FirstThatExists(M.PrimeLoopAtTargetFxsId.SomeIfValid(), GetDefaultPrimeLoopAtTargetFxs());

    protected virtual AssetId<ImpulseFx> GetPrimeOutroAtPawnFxi() =>
        FirstThatExists(Config.PrimeOutroFxiOverride, M.PrimeOutroFxiId.SomeIfValid(), GetDefaultPrimeOutroAtPawnFxi());

    protected virtual AssetId<ImpulseFx> GetPrimeOutroAtAimFxi() =>
        FirstThatExists(M.PrimeOutroAtAimFxiId.SomeIfValid(), GetDefaultPrimeOutroAtAimFxi());

    protected virtual AssetId<ImpulseFx> GetPrimeOutroAtOriginFxi() =>
        FirstThatExists(M.PrimeOutroAtOriginFxiId.SomeIfValid(), GetDefaultPrimeOutroAtOriginFxi());

    protected virtual AssetId<ImpulseFx> GetPrimeOutroAtTargetFxi() =>
        FirstThatExists(M.PrimeOutroAtTargetFxiId.SomeIfValid(), GetDefaultPrimeOutroAtTargetFxi());

    /// <summary>
    /// A configured cancel effect that is not in the catalogue does not end the search: the model's
    /// id is tried next, then the default.
    /// </summary>
    protected virtual AssetId<ImpulseFx> GetPrimeCancelAtPawnFxi() =>
        FirstThatExists(
            Config.PrimeCancelFxiOverride,
            M.PrimeCancelFxiId.SomeIfValid(),
            GetDefaultPrimeCancelAtPawnFxi()
        );

    protected virtual AssetId<ImpulseFx> GetPrimeCancelAtAimFxi() =>
        FirstThatExists(M.PrimeCancelAtAimFxiId.SomeIfValid(), GetDefaultPrimeCancelAtAimFxi());

    protected virtual AssetId<ImpulseFx> GetPrimeCancelAtOriginFxi() =>
        FirstThatExists(M.PrimeCancelAtOriginFxiId.SomeIfValid(), GetDefaultPrimeCancelAtOriginFxi());

    protected virtual AssetId<ImpulseFx> GetPrimeCancelAtTargetFxi() =>
        FirstThatExists(M.PrimeCancelAtTargetFxiId.SomeIfValid(), GetDefaultPrimeCancelAtTargetFxi());

    /// <summary>
    /// The configured override and the model's set are reduced to one set before LoadSounds checks
    /// it, so an invalid result leads to the default clips. An override of this method must return
    /// a set that the hex may own, because ReleaseCastAssets disposes it.
    /// </summary>
    protected virtual AssetSetRef<AudioClip> GetPrimeIntroAudio() =>
        LoadSounds(Config.PrimeIntroAudioOverride | M.PrimeIntroAudio, GetDefaultPrimeIntroAudio());

    protected virtual AssetSetRef<AudioClip> GetPrimeLoopAudio() =>
        LoadSounds(Config.PrimeLoopAudioOverride | M.PrimeLoopAudio, GetDefaultPrimeLoopAudio());

    protected virtual AssetSetRef<AudioClip> GetPrimeOutroAudio() =>
        LoadSounds(Config.PrimeOutroAudioOverride | M.PrimeOutroAudio, GetDefaultPrimeOutroAudio());

    protected virtual AssetSetRef<AudioClip> GetPrimeCancelAudio() =>
        LoadSounds(Config.PrimeCancelAudioOverride | M.PrimeCancelAudio, GetDefaultPrimeCancelAudio());

    /// <summary>
    /// Supplies only the last candidate, so a subclass that overrides it still lets the
    /// configuration and the model win. It is called even when an earlier candidate is chosen,
    /// because the arguments are evaluated before the search begins; an override should therefore
    /// be cheap and free of side effects. Returning none means there is no default.
    /// </summary>
    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeIntroAtPawnFxi() =>
        _defaultFx.PrimeIntroAtPawnFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeIntroAtAimFxi() =>
        _defaultFx.PrimeIntroAtAimFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeIntroAtOriginFxi() =>
        _defaultFx.PrimeIntroAtOriginFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeIntroAtTargetFxi() =>
        _defaultFx.PrimeIntroAtTargetFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<SustainedFx>> GetDefaultPrimeLoopAtPawnFxs() =>
        _defaultFx.PrimeLoopAtPawnFxs.Id.SomeIfValid();

    protected virtual Option<AssetId<SustainedFx>> GetDefaultPrimeLoopAtAimFxs() =>
        _defaultFx.PrimeLoopAtAimFxs.Id.SomeIfValid();

    protected virtual Option<AssetId<SustainedFx>> GetDefaultPrimeLoopAtOriginFxs() =>
        _defaultFx.PrimeLoopAtOriginFxs.Id.SomeIfValid();

    protected virtual Option<AssetId<SustainedFx>> GetDefaultPrimeLoopAtTargetFxs() =>
        _defaultFx.PrimeLoopAtTargetFxs.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeOutroAtPawnFxi() =>
        _defaultFx.PrimeOutroAtPawnFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeOutroAtAimFxi() =>
        _defaultFx.PrimeOutroAtAimFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeOutroAtOriginFxi() =>
        _defaultFx.PrimeOutroAtOriginFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeOutroAtTargetFxi() =>
        _defaultFx.PrimeOutroAtTargetFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeCancelAtPawnFxi() =>
        _defaultFx.PrimeCancelAtPawnFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeCancelAtAimFxi() =>
        _defaultFx.PrimeCancelAtAimFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeCancelAtOriginFxi() =>
        _defaultFx.PrimeCancelAtOriginFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultPrimeCancelAtTargetFxi() =>
        _defaultFx.PrimeCancelAtTargetFxi.Id.SomeIfValid();

    /// <summary>
    /// The default clips are handed over as a whole array and used only if neither the
    /// configuration nor the model gave a valid set. An override that returns an empty array makes
    /// the default silence.
    /// </summary>
    protected virtual AssetId<AudioClip>[] GetDefaultPrimeIntroAudio() => _defaultFx.PrimeIntroAudio.Id;

    protected virtual AssetId<AudioClip>[] GetDefaultPrimeLoopAudio() => _defaultFx.PrimeLoopAudio.Id;

    protected virtual AssetId<AudioClip>[] GetDefaultPrimeOutroAudio() => _defaultFx.PrimeOutroAudio.Id;

    protected virtual AssetId<AudioClip>[] GetDefaultPrimeCancelAudio() => _defaultFx.PrimeCancelAudio.Id;

    /// <summary>
    /// The maintain phase has no overridable method for the whole choice, only for its defaults.
    /// The model's own id is tried first in ResolveCastAssets whatever a subclass returns here.
    /// </summary>
    protected virtual Option<AssetId<ImpulseFx>> GetDefaultMaintainIntroFxi() =>
        _defaultFx.MaintainIntroAtPawnFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<SustainedFx>> GetDefaultMaintainAtPawnLoopFxs() =>
        _defaultFx.MaintainAtPawnLoopFxs.Id.SomeIfValid();

    protected virtual Option<AssetId<SustainedFx>> GetDefaultMaintainAtAimLoopFxs() =>
        _defaultFx.MaintainAtAimLoopFxs.Id.SomeIfValid();

    protected virtual Option<AssetId<SustainedFx>> GetDefaultMaintainAtOriginLoopFxs() =>
        _defaultFx.MaintainAtOriginLoopFxs.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultMaintainOutroAtPawnFxi() =>
        _defaultFx.MaintainOutroAtPawnFxi.Id.SomeIfValid();

    protected virtual Option<AssetId<ImpulseFx>> GetDefaultMaintainCancelAtPawnFxi() =>
        _defaultFx.MaintainCancelAtPawnFxi.Id.SomeIfValid();

    // A held hex hums only if its model says how: the default set's intro and loop sounds are not used.
    protected virtual AssetId<AudioClip>[] GetDefaultMaintainIntroAudio() => [];

    protected virtual AssetId<AudioClip>[] GetDefaultMaintainLoopAudio() => [];

    /// <summary>
    /// Unlike the intro and the loop, the end of a maintain does fall back on the default set, so a
    /// hex that is silent while held can still sound when it is let go or cancelled.
    /// </summary>
    protected virtual AssetId<AudioClip>[] GetDefaultMaintainOutroAudio() => _defaultFx.MaintainOutroAudio.Id;

    protected virtual AssetId<AudioClip>[] GetDefaultMaintainCancelAudio() => _defaultFx.MaintainCancelAudio.Id;

    /// <summary>
    /// Needs Config, M, AssetRepo and _defaultFx to be in place, as the methods it calls read them.
    /// Those methods are virtual, so a subclass's overrides run here and can rely only on state
    /// that is already set. Run it once per hex: a second run would overwrite the loaded sound sets
    /// without disposing them.
    /// </summary>
    private void ResolveCastAssets()
    {
        PrimeIntroAtPawnFxi = GetPrimeIntroAtPawnFxi();
        PrimeIntroAtAimFxi = GetPrimeIntroAtAimFxi();
        PrimeIntroAtOriginFxi = GetPrimeIntroAtOriginFxi();
        PrimeIntroAtTargetFxi = GetPrimeIntroAtTargetFxi();
        PrimeLoopAtPawnFxs = GetPrimeLoopAtPawnFxs();
        PrimeLoopAtAimFxs = GetPrimeLoopAtAimFxs();
        PrimeLoopAtOriginFxs = GetPrimeLoopAtOriginFxs();
        PrimeLoopAtTargetFxs = GetPrimeLoopAtTargetFxs();
        PrimeOutroAtPawnFxi = GetPrimeOutroAtPawnFxi();
        PrimeOutroAtAimFxi = GetPrimeOutroAtAimFxi();
        PrimeOutroAtOriginFxi = GetPrimeOutroAtOriginFxi();
        PrimeOutroAtTargetFxi = GetPrimeOutroAtTargetFxi();
        PrimeCancelAtPawnFxi = GetPrimeCancelAtPawnFxi();
        PrimeCancelAtAimFxi = GetPrimeCancelAtAimFxi();
        PrimeCancelAtOriginFxi = GetPrimeCancelAtOriginFxi();
        PrimeCancelAtTargetFxi = GetPrimeCancelAtTargetFxi();
        // From here on references are loaded and not just ids chosen, so from this point the hex
        // has something to release.
        PrimeIntroAudio = GetPrimeIntroAudio();
        PrimeLoopAudio = GetPrimeLoopAudio();
        PrimeOutroAudio = GetPrimeOutroAudio();
        PrimeCancelAudio = GetPrimeCancelAudio();

        if (M is not IMaintainedHexRuleModel held)
            return;

        // Set ahead of the loads, so that if one of them throws, a later release still disposes
        // the sets already loaded. Those not yet reached are still Empty.
        _hasLoadedMaintainFxAssets = true;
        MaintainIntroFxi = FirstThatExistsOr(
            MissingAssetId.ImpulseFx,
            held.MaintainIntroFxiId.SomeIfValid(),
            GetDefaultMaintainIntroFxi()
        );
        MaintainOutroFxi = FirstThatExistsOr(
            MissingAssetId.ImpulseFx,
            held.MaintainOutroFxiId.SomeIfValid(),
            GetDefaultMaintainOutroAtPawnFxi()
        );
        MaintainCancelFxi = FirstThatExistsOr(
            MissingAssetId.ImpulseFx,
            held.MaintainCancelFxiId.SomeIfValid(),
            GetDefaultMaintainCancelAtPawnFxi()
        );
        MaintainLoopAtPawnFxs = FirstThatExistsOr(
            MissingAssetId.SustainedFx,
            held.MaintainLoopFxsId.SomeIfValid(),
            GetDefaultMaintainAtPawnLoopFxs()
        );
        MaintainLoopAtAimFxs = FirstThatExistsOr(
            MissingAssetId.SustainedFx,
            held.MaintainLoopAtAimFxsId.SomeIfValid(),
            GetDefaultMaintainAtAimLoopFxs()
        );
        MaintainLoopAtOriginFxs = FirstThatExistsOr(
            MissingAssetId.SustainedFx,
            held.MaintainLoopAtOriginFxsId.SomeIfValid(),
            GetDefaultMaintainAtOriginLoopFxs()
        );
        // The configuration has no part in the maintain sounds: a valid set from the model is
        // used, else the default clips. With the base defaults, a model without an intro set gets
        // an empty array and so the Empty set.
        MaintainIntroAudio = LoadSounds(held.MaintainIntroAudioId, GetDefaultMaintainIntroAudio());
        MaintainLoopAudio = LoadSounds(held.MaintainLoopAudioId, GetDefaultMaintainLoopAudio());
        MaintainOutroAudio = LoadSounds(held.MaintainOutroAudioId, GetDefaultMaintainOutroAudio());
        MaintainCancelAudio = LoadSounds(held.MaintainCancelAudioId, GetDefaultMaintainCancelAudio());
    }

    /// <summary>
    /// Disposes the sounds only, as the effects are plain ids. The properties are not reset and
    /// still refer to the disposed sets, so nothing should play them afterwards.
    /// </summary>
    private void ReleaseCastAssets()
    {
        // The cast gives the collection expression a type, which foreach cannot infer for itself.
        foreach (
            var sounds in (AssetSetRef<AudioClip>[])[PrimeIntroAudio, PrimeLoopAudio, PrimeOutroAudio, PrimeCancelAudio]
        )
            sounds.Dispose();
        // Without a maintain phase these four sets are still the initial Empty ones, so there is
        // nothing to give back.
        if (!_hasLoadedMaintainFxAssets)
            return;
        foreach (
            var sounds in (AssetSetRef<AudioClip>[])
                [MaintainIntroAudio, MaintainLoopAudio, MaintainOutroAudio, MaintainCancelAudio]
        )
            sounds.Dispose();
    }

    /// <summary>The first candidate whose asset is in the catalogue; an unset id when none is.</summary>
    private AssetId<T> FirstThatExists<T>(params Option<AssetId<T>>[] candidates) =>
        AssetRepo.Prefabs.Exists.GetValid(candidates);

    /// <summary>The first candidate whose asset is in the catalogue, else the given stand-in.</summary>
    private AssetId<T> FirstThatExistsOr<T>(AssetId<T> missing, params Option<AssetId<T>>[] candidates) =>
        AssetRepo.Prefabs.Exists.TryGetValid(candidates).ValOr(missing);

    /// <summary>
    /// The model's or override's clips and the default ones are never mixed: a valid set of 1 clip
    /// against 4 defaults loads just that 1. The fallback is used only when the set is not valid,
    /// so a valid set without clips gives silence and not the defaults. An empty list returns Empty
    /// without a request to the repository.
    /// </summary>
    private AssetSetRef<AudioClip> LoadSounds(AudioIdSet own, AssetId<AudioClip>[] fallback) =>
        (own.IsValid ? Array.ConvertAll(own.AudioClips, id => id.As<AudioClip>()) : fallback) is { Length: > 0 } ids
            ? AssetRepo.Get(ids, isExpectingToFind: false)
            : AssetSetRef<AudioClip>.Empty;
}
