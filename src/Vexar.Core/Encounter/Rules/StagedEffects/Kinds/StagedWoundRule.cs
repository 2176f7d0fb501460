/*
 * Turns the wound stage into damage over time, dealt in whole points. The constructor creates the
 * multiplier for wound damage, and HandleClockTick reads it through DamageMulti at each tick, so a
 * change to it counts from the next tick on. A pawn that moves takes the rate times a further
 * constant. StagedDamageOverTimeRule carries fractions in a like way, but this class derives
 * straight from StagedEffectRule, so a change there does not reach it.
 */
namespace Vexar.Core.Encounter;

/// <summary>Bleeds on every tick of the clock, and much more while the pawn moves.</summary>
[BoundToRuleModel(typeof(StagedWoundRuleModel))]
public sealed class StagedWoundRule : StagedEffectRule<StagedWoundRuleModel>
{
    public StagedWoundRule(IPawnChassis chassis, StagedWoundRuleModel m)
        : base(chassis, m) => chassis.Stats.Create(StagedStat.WoundDamageInMult, MultiplierStatValue.One);

    private float DamageMulti => Chassis.Multiplier(StagedStat.WoundDamageInMult).Total;

    public override StatKey<StagedStatValue> StagedKey => StagedStat.Wound;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.WoundFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.WoundCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsWound;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.WoundInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.WoundOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.WoundDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedWoundRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedWoundRuleModel m) => new(m.DefenseVs);

    // The fraction of a point that a tick leaves over waits for the next one.
    private float _carryOverDamage;

    protected override StagedStatValue HandleClockTick(StagedStatValue v)
    {
        // A dead pawn bleeds no more, and the carried fraction stays as it was.
        if (Chassis.IsKnownDead)
            return v;
        // The rate is dealt on every tick of the clock, not every second.
        var total =
            _carryOverDamage
            + ((IsMoving ? Constants.WoundDamageWhileMovingMult : 1) * (Constants.WoundDamagePerSecond * DamageMulti))
                * v.Stage;
        // With a rate of 0.4, a multiplier of 1 and stage 2 on a pawn at rest, each tick adds 0.8:
        // the first deals nothing and carries 0.8, the second reaches 1.6, deals 1 and carries
        // 0.6. Stage 0 adds nothing but keeps the fraction.
        _carryOverDamage = total % 1;
        // Below one whole point nothing is sent, so no hit of 0 goes out; the pattern tests the
        // floored total and names it in one go.
        if (MathF.Floor(total) is >= 1 and var damage)
            SendToSelf(Damage(damage, DeathParams.Default));
        // Handed back unchanged: bleeding by itself uses up no stage.
        return v;
    }

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedWound.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedWound;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedWoundFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedWoundStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedWoundStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedWoundStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedWoundStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectWound.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedWound.Some();
}
