namespace Vexar.Core.Encounter;

/// <inheritdoc cref="HasFxiDeliveryRule"/>
public sealed class HasFxiRuleModel : DeliveryRuleModel
{
    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public AssetId<AudioClip> AudioId { get; set; }
    public AssetId<ImpulseFx> FxiId { get; set; }
    public float Delay { get; set; }
    public float CooldownInSeconds { get; set; } = 10;

    /// <summary>How many plays follow the first. Negative for no limit.</summary>
    public int PlayFxLimit { get; set; } = -1;
    public ScalingMode FxScalingMode { get; set; }
    public float FxScale { get; set; } = 1;
}

/// <summary>Plays a one-shot effect and sound on the delivery, again and again.</summary>
[BoundToRuleModel(typeof(HasFxiRuleModel))]
public sealed class HasFxiDeliveryRule : DeliveryRuleController<HasFxiRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    private readonly IAssetRef<AudioClip> _audioAsset;
    private readonly CancelBundle _cancels = new();
    private int _playIndex;

    // Starts a whole cooldown in, so the first play comes on the first frame past the delay.
    private float _timeSinceLastPlay;

    public HasFxiDeliveryRule(IDeliveryChassis chassis, HasFxiRuleModel m)
        : base(chassis, m)
    {
        _audioAsset = _assetRepo.Sounds.ByRef.Get(m.AudioId);
        _timeSinceLastPlay = m.CooldownInSeconds;
    }

    public void FrameTick(float tickScale)
    {
        if (Chassis.ElapsedLifeTime < M.Delay || (M.PlayFxLimit >= 0 && _playIndex > M.PlayFxLimit))
            return;
        _timeSinceLastPlay += tickScale;
        if (_timeSinceLastPlay < M.CooldownInSeconds)
            return;

        _timeSinceLastPlay = 0;
        _playIndex++;
        // A sound still loading sits this play out.
        if (_audioAsset.HasAssetOut(out var clip))
            _audio.Do(new AudioClipRequest(clip, 1, Chassis.AudioGroup, AudioProtocol.Once, Chassis.AsTref.Some()));
        // An effect that was never named is not played: the factory would show its missing-asset stand-in.
        if (M.FxiId.IsValid)
            _fxFactory.Do(
                _encounterWorld,
                M.FxiId,
                new ImpulseFx.Model(Chassis.AsTref, Chassis.Style, M.FxScalingMode, M.FxScale)
            );
    }

    public override void Dispose()
    {
        _cancels.Clear();
        _audioAsset.Dispose();
        base.Dispose();
    }
}
