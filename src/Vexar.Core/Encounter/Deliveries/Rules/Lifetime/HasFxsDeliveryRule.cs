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
public sealed class HasFxsDeliveryRule(IDeliveryChassis chassis, HasFxsRuleModel m)
    : DeliveryRuleController<HasFxsRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    private FxsToken? _effect;
    private AudioToken? _sound;

    public void FrameTick(float tickScale)
    {
        if (Chassis.ElapsedLifeTime < M.Delay)
            return;

        var place = M.PosMode == DeliveryFxsPosMode.Target ? Chassis.TargetTref : Chassis.AsTref;
        if (M.AudioId.IsValid)
            _sound ??= _audio.Do(
                new AudioIdSetRequest(M.AudioId, 1, Chassis.AudioGroup, AudioProtocol.Loop, place.Some())
            );
        if (M.FxsId.IsValid)
            _effect ??= _fxFactory.Do(
                EncounterWorld,
                M.FxsId,
                new SustainedFx.Model(place, Chassis.Style, M.FxScalingMode, M.FxScale)
            );
    }

    public override void Dispose()
    {
        _effect?.Stop();
        _sound?.Cancel();
    }
}
