/*
 * Starts a looping sound and a sustained effect once the delivery's life time reaches the delay,
 * and ends both when the rule is disposed. The constructor requests the clips and picks the
 * transform to follow, which stays the same from then on. FrameTick then starts whichever of the
 * two is still missing, each on its own, so the effect does not wait for a clip to load. The two
 * optional tokens hold that state: none means not started, and Dispose uses them to stop what is
 * running.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a delivery's lasting effect follows.</summary>
public enum DeliveryFxsPosMode
{
    Chassis,
    Target,
}

/// <inheritdoc cref="HasFxsDeliveryRule"/>
public sealed class HasFxsRuleModel : DeliveryRuleModel
{
    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public HasFxsRuleModel() { }

    public HasFxsRuleModel(
        AudioIdSet audioId,
        AssetId<SustainedFx> fxsId,
        float delay,
        ScalingMode fxScalingMode,
        float fxScale,
        DeliveryFxsPosMode posMode
    ) =>
        (AudioId, FxsId, Delay, FxScalingMode, FxScale, PosMode) = (
            audioId,
            fxsId,
            delay,
            fxScalingMode,
            fxScale,
            posMode
        );

    public AudioIdSet AudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> FxsId { get; set; }
    public float Delay { get; set; }
    public ScalingMode FxScalingMode { get; set; }
    public float FxScale { get; set; } = 1;
    public DeliveryFxsPosMode PosMode { get; set; }
}

/// <summary>Keeps an effect and a looping sound going until the delivery ends.</summary>
[BoundToRuleModel(typeof(HasFxsRuleModel))]
public sealed class HasFxsDeliveryRule : DeliveryRuleController<HasFxsRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    private readonly AssetSetRef<AudioClip> _audioAsset;
    /// <summary>
    /// Once set, this keeps later frames from starting a second effect on top of the first.
    /// </summary>
    private Option<FxsToken> _fxToken;
    private Option<AudioToken> _audioToken;
    private readonly ITref _tref;
    private readonly CancelBundle _cancels = new();

    public HasFxsDeliveryRule(IDeliveryChassis chassis, HasFxsRuleModel m)
        : base(chassis, m)
    {
        // A set that is not valid skips the repository and gets the empty set, so FrameTick and
        // Dispose can use the field without a null check.
        _audioAsset = m.AudioId.IsValid
            ? _assetRepo.Get(Array.ConvertAll(m.AudioId.AudioClips, id => id.As<AudioClip>()), isExpectingToFind: false)
            : AssetSetRef<AudioClip>.Empty;
        // An unknown mode is logged and falls back to the delivery itself, so the rule still has
        // something to follow.
        _tref = m.PosMode switch
        {
            DeliveryFxsPosMode.Target => chassis.TargetTref,
            DeliveryFxsPosMode.Chassis => chassis.AsTref,
            _ => Unknown(m.PosMode, chassis.AsTref),
        };
    }

    private static ITref Unknown(DeliveryFxsPosMode mode, ITref fallback)
    {
        Log.Error($"{nameof(HasFxsDeliveryRule)} could not handle {nameof(DeliveryFxsPosMode)} '{mode}'");
        return fallback;
    }

    public void FrameTick(float tickScale)
    {
        // The delay is measured on the delivery's own life time, so a delay of 0 lets both start
        // on the first tick.
        if (Chassis.ElapsedLifeTime < M.Delay)
            return;

        // Until a clip of the set has loaded, the sound is tried again each frame.
        if (_audioToken.IsNone && _audioAsset.HasRandomValOut(out var clip))
            _audioToken = _audio
                .Do(new AudioClipRequest(clip, 1, Chassis.AudioGroup, AudioProtocol.Loop, _tref.Some()))
                .Some();
        // An effect that was never named is not started: the factory would show its missing-asset stand-in.
        if (_fxToken.IsNone && M.FxsId.IsValid)
            _fxToken = _fxFactory
                .Do(_encounterWorld, M.FxsId, new SustainedFx.Model(_tref, Chassis.Style, M.FxScalingMode, M.FxScale))
                .Some();
    }

    public override void Dispose()
    {
        _cancels.Clear();
        _fxToken = _fxToken.Consume();
        // The loop is cancelled before its clips are released below, so it is not left playing a
        // clip that this rule has given up. With no sound started, the token reads as null and
        // nothing is cancelled.
        _audioToken.ValOr(null)?.Cancel();
        _audioToken = default;
        _audioAsset.Dispose();
        base.Dispose();
    }
}
