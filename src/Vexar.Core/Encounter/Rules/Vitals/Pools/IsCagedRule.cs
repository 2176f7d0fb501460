/*
 * Puts a pawn behind a separate health pool, and blocks its dying, moving, facing and AI while
 * that pool is above zero. Control runs through two stats: damage lowers CageHealth, its change
 * event sets IsCaged, and a change of IsCaged switches the blocks, the loops and the one-off
 * effects. The model holds the starting pool and the choice of effects and sounds, which the
 * controller reads.
 */
namespace Vexar.Core.Encounter;

/// <summary>Shuts a pawn in a cage that takes its damage. Until the cage breaks, the pawn cannot act or die.</summary>
public sealed class IsCagedRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    /// <summary>
    /// At 0 or less the pawn starts uncaged.
    /// </summary>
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
internal sealed class IsCagedRule : PawnRuleController<IsCagedRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private readonly PawnVoice _voice;
    private Option<FxsToken> _loopFxsT;
    private Option<AudioToken> _loopAudioT;
    private PreventToken _canDieT;
    private PreventToken _canMoveT;
    private PreventToken _canFaceT;
    private PreventToken _canAiT;

    public IsCagedRule(IPawnChassis chassis, IsCagedRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _voice = new(chassis);
        IntWithMaxStatValue cage = new(m.InitialCageHealth);
        // Both stats must exist before the subscriptions below, since a change of the first writes
        // the second.
        _wiring.Stats.Create(CommonStat.CageHealth, cage);
        _wiring.Stats.Create(CommonStat.IsCaged, GetIsCaged(cage));
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.CageHealth).Subscribe(OnCageHealthChanged);
        _wiring.Watch(CommonStat.IsCaged, OnIsCagedChanged);
        _wiring.ProcessAsReceiver<DamageImpulse>(
            ImpulsePriority.FinalUseOverride,
            "damages health",
            ProcessAsReceiver_Damage
        );
        OnIsCagedChanged(new(GetIsCaged(cage)));
    }

    public static bool GetIsCaged(IntWithMaxStatValue health) => health.Current > 0;

    public override void Dispose()
    {
        // The loops are held only by these tokens, so a pawn that leaves while caged must end them
        // here.
        _loopFxsT = _loopFxsT.Consume();
        _loopAudioT = _loopAudioT.Consume();
        _wiring.End();
        base.Dispose();
    }

    /// <summary>
    /// Takes whole points off the cage, then zeroes the damage whatever its size: 30 damage on a
    /// cage with 10 left breaks it, and the other 20 are lost. Fractions are floored, so 0.9 damage
    /// costs the cage nothing and still reaches the pawn as 0.
    /// </summary>
    private IEncounterImpulse ProcessAsReceiver_Damage(DamageImpulse imp, IImpulsePipeHandle handle)
    {
        if (!_wiring.Stats.Get(CommonStat.CageHealth, out var cage) || cage.Current < 1)
            return imp;
        _wiring.Stats.Set(
            CommonStat.CageHealth,
            cage.ApplyAdd(-(int)MathF.Floor(imp.DamageAmount), IntWithMaxModProtocol.Current, false, false)
        );
        return imp.WithDamageAmount(0);
    }

    private void OnCageHealthChanged(IntWithMaxStatValue value) =>
        _wiring.Stats.Set(CommonStat.IsCaged, GetIsCaged(value));

    private void OnIsCagedChanged(ValChange<bool> change)
    {
        var caged = change.New;
        // The blocks come before the NoChange test, so the constructor's call applies them even if
        // it counts as no change. Each token field keeps its block, so that a later call with
        // false can lift it.
        _wiring.PreventIf(caged, CommonStat.CanDie, ref _canDieT);
        _wiring.PreventIf(caged, AiStat.AiEnabled, ref _canAiT);
        _wiring.PreventIf(caged, CommonStat.CanMove, ref _canMoveT);
        _wiring.PreventIf(caged, CommonStat.CanFace, ref _canFaceT);
        if (change.NoChange)
            return;

        Log.Info(string.Format("{0}::{1} isCaged: '{2}'", GetType().Name, nameof(OnIsCagedChanged), change));
        // Ends the old loop before its token is overwritten; otherwise nothing would be left to
        // stop it with.
        _loopFxsT = _loopFxsT.Consume();
        if (caged)
        {
            if (M.LoopFxId.IsValid)
                _loopFxsT = _fxFactory.Do(M.LoopFxId, new SustainedFx.Model(_wiring.Center, HexStyle.Default)).Some();
            _loopAudioT = _loopAudioT.Consume();
            _loopAudioT = _voice.Play(M.LoopAudio, AudioProtocol.Loop).Some();
            PlayOnce(M.EndFxId, M.EndAudio);
        }
        else
        {
            _loopAudioT = _loopAudioT.Consume();
            PlayOnce(M.StartFxId, M.StartAudio);
        }
    }

    /// <summary>
    /// An effect id that is not valid is skipped, while the sound goes to the voice either way.
    /// </summary>
    private void PlayOnce(AssetId<ImpulseFx> effect, AudioIdSet sound)
    {
        if (effect.IsValid)
            _fxFactory.Do(effect, new ImpulseFx.Model(_wiring.Center, HexStyle.Default));
        _voice.Play(sound);
    }
}
