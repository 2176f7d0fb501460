namespace Vexar.Core.Encounter;

/// <summary>Shuts a pawn in a cage that takes its damage. Until the cage breaks, the pawn cannot act or die.</summary>
public sealed class IsCagedRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    public int InitialCageHealth { get; set; } = 100;

    /// <summary>The start effect and sound mark the opening of the cage.</summary>
    public AssetId<ImpulseFx> StartFxId { get; set; } = MissingAssetId.ImpulseFx;
    public AudioIdSet StartAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> LoopFxId { get; set; } = MissingAssetId.SustainedFx;
    public AudioIdSet LoopAudio { get; set; } = AudioIdSet.Empty;

    /// <summary>The end effect and sound mark its closing.</summary>
    public AssetId<ImpulseFx> EndFxId { get; set; } = MissingAssetId.ImpulseFx;
    public AudioIdSet EndAudio { get; set; } = AudioIdSet.Empty;
}

[BoundToRuleModel(typeof(IsCagedRuleModel))]
internal sealed class IsCagedRule : BattleRule<IsCagedRuleModel>
{
    private static readonly StatKey<PreventionSetStatValue>[] Forbidden =
    [
        CommonStat.CanDie,
        AiStat.AiEnabled,
        CommonStat.CanMove,
        CommonStat.CanFace,
    ];

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private readonly PreventToken[] _preventions = new PreventToken[Forbidden.Length];
    private readonly PawnVoice _voice;
    private Option<FxsToken> _loopFx;
    private AudioToken? _loopAudio;

    public IsCagedRule(IPawnChassis chassis, IsCagedRuleModel m)
        : base(chassis, m)
    {
        _voice = new(chassis);
        Stats.Create(CommonStat.CageHealth, new IntWithMaxStatValue(m.InitialCageHealth));
        Stats.Create(CommonStat.IsCaged, m.InitialCageHealth > 0);
        Watch(CommonStat.CageHealth, change => Stats.Set(CommonStat.IsCaged, change.New.Current > 0));
        Watch(CommonStat.IsCaged, OnIsCagedChanged);
        ProcessAsReceiver<DamageImpulse>(ImpulsePriority.FinalUseOverride, "damages health", Absorb);
        Restrain(m.InitialCageHealth > 0);
    }

    public override void Dispose()
    {
        StopLoops();
        base.Dispose();
    }

    private IEncounterImpulse Absorb(DamageImpulse damage)
    {
        if (!Stats.Get(CommonStat.CageHealth, out var cage) || cage.Current < 1)
            return damage;
        Stats.Set(
            CommonStat.CageHealth,
            cage.ApplyAdd(-(int)MathF.Floor(damage.DamageAmount), IntWithMaxModProtocol.Current, false, false)
        );
        return damage.WithDamageAmount(0);
    }

    private void Restrain(bool isCaged)
    {
        for (var i = 0; i < Forbidden.Length; i++)
            PreventIf(isCaged, Forbidden[i], ref _preventions[i]);
    }

    private void OnIsCagedChanged(ValChange<bool> isCaged)
    {
        Restrain(isCaged.New);
        Log.Info(Line($"isCaged: '{isCaged}'"));
        StopLoops();
        if (isCaged.New)
        {
            if (M.LoopFxId.IsValid)
                _loopFx = _fxFactory.Do(M.LoopFxId, new SustainedFx.Model(Center, HexStyle.Default)).Some();
            _loopAudio = _voice.Play(M.LoopAudio, AudioProtocol.Loop);
        }

        var (effect, sound) = isCaged.New ? (M.EndFxId, M.EndAudio) : (M.StartFxId, M.StartAudio);
        if (effect.IsValid)
            _fxFactory.Do(effect, new ImpulseFx.Model(Center, HexStyle.Default));
        _voice.Play(sound);
    }

    private void StopLoops()
    {
        _loopFx = _loopFx.Consume();
        _loopAudio?.Cancel();
        _loopAudio = null;
    }
}
