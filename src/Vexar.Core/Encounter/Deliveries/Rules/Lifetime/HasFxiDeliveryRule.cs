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
public sealed class HasFxiDeliveryRule(IDeliveryChassis chassis, HasFxiRuleModel m)
    : DeliveryRuleController<HasFxiRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    private int _playIndex;
    private float _timeToWait;

    public void FrameTick(float tickScale)
    {
        if (Chassis.ElapsedLifeTime < M.Delay || (M.PlayFxLimit >= 0 && _playIndex > M.PlayFxLimit))
            return;
        _timeToWait -= tickScale;
        if (_timeToWait > 0)
            return;

        _timeToWait = M.CooldownInSeconds;
        _playIndex++;
        if (M.AudioId.IsValid)
            _audio.Do(new AudioIdRequest(M.AudioId, Chassis.AudioGroup, Chassis.AsTref.Some()));
        if (M.FxiId.IsValid)
            _fxFactory.Do(
                EncounterWorld,
                M.FxiId,
                new ImpulseFx.Model(Chassis.AsTref, Chassis.Style, M.FxScalingMode, M.FxScale)
            );
    }
}
