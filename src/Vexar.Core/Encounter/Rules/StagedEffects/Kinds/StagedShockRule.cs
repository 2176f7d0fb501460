/*
 * Hurts the pawn when one of its casts finishes priming. The constructor reads the damage
 * constants, creates the multiplier for shock damage taken and subscribes OnPrimeOutro to the
 * pawn's CastPrimeEnd event. OnPrimeOutro works out the damage from the hex's prime cost and the
 * stage, takes one stage away, shows a zap and sends the hit to the pawn. StagedWetRule raises the
 * same multiplier, which is how a wet pawn takes more from a shock.
 */
namespace Vexar.Core.Encounter;

/// <summary>Spends a stage to hurt the pawn whenever it finishes a cast, the more the costlier the hex.</summary>
[BoundToRuleModel(typeof(StagedShockRuleModel))]
public sealed class StagedShockRule : StagedEffectRule<StagedShockRuleModel>
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Shock;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.ShockFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.ShockCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsShock;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.ShockInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.ShockOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.ShockDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Elemental;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedShockRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedShockRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedShock.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedShock;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedShockFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedShockStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedShockStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedShockStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedShockStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectShock.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedShock.Some();

    /// <summary>
    /// Damage for each stage whatever the hex costs, so a hex with a prime cost of 0 still hurts.
    /// </summary>
    private readonly float _primeEndDamageBase;
    private readonly float _primeEndDamagePerMana;

    public StagedShockRule(IPawnChassis chassis, StagedShockRuleModel m)
        : base(chassis, m)
    {
        var constants = Constants;
        _primeEndDamageBase = constants.ShockPrimeEndDamageBase;
        _primeEndDamagePerMana = constants.ShockPrimeEndDamagePerMana;
        // The multiplier starts at one, which leaves damage as it is. It is created before the
        // subscription below, since OnPrimeOutro reads it.
        chassis.Stats.Create(StagedStat.ShockDamageInMult, MultiplierStatValue.One);
        _cancels += chassis.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(OnPrimeOutro);
    }

    protected override AppMaterial? Overlay => AppResourceRepo.Materials.OverlayStagedShock;

    public void OnPrimeOutro(HexCastStatValue.CastEndSummary summary)
    {
        // A cast that breaks off before priming is done costs no stage and does no harm. Below
        // stage 1 there is nothing to spend.
        if (!summary.DidFinishPrime || !TryGetValue(out var value, "failed to resolve stat @ {0}") || value.Stage < 1)
            return;

        var total = Chassis.Multiplier(StagedStat.ShockDamageInMult).Total;
        float mana = summary.Hex.Mana.PrimeCost;
        var context = EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule, 0, ImpulseProtocol.Write);
        // With a base of 2, 0.5 for each point of mana, a prime cost of 10, stage 3 and a
        // multiplier of 1.5, this gives 1.5 * ((2 + 5) * 3) = 31.5. The result is not rounded
        // here.
        var damage = total * ((_primeEndDamageBase + _primeEndDamagePerMana * mana) * value.Stage);
        // One stage goes for a finished cast, however high the stage. It is taken before the hit
        // goes out, but the damage above already counts the stage being spent.
        Chassis.Stats.Set(StagedKey, value.GetWithStageDelta(-1));
        Show(AppResourceRepo.Prefabs.StagedShockZapFxi, new(FxTref, Style, ScalingMode.Multiply, 1));
        if (ShowLog)
            Log.Info(
                $"{GetType().Name}::{nameof(OnPrimeOutro)} @ {Chassis.LocalizedTitle} "
                    + string.Format("damage: '{0}'", damage)
            );

        // Unlike the effects that hurt with the clock, a shock scales and may be critical.
        var shock = Damage(damage, Gib(AppResourceRepo.Prefabs.FxiGibShock, AppResourceRepo.Audio.GibShock)) with
        {
            IsScalable = true,
            CritConfig = ImpulseCritConfig.DefaultAllow,
        };
        EncounterRerariri.Do(context, shock);
    }
}
