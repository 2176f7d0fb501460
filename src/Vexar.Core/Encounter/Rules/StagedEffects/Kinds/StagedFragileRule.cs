/*
 * Weakens a pawn's defence and makes hits against it more likely to be critical, both by the same
 * rounded figure. HandleNewStage derives that figure from the new stage, applies it once as a
 * malus and once as a bonus, then passes the stage on to the body's tint. Two fields hold the
 * amounts last applied, so that the next stage can replace them. The other members supply the base
 * with keys, starting values and assets.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lowers defence, and invites critical hits.</summary>
[BoundToRuleModel(typeof(StagedFragileRuleModel))]
public sealed class StagedFragileRule(IPawnChassis chassis, StagedFragileRuleModel m)
    : StagedEffectRule<StagedFragileRuleModel>(chassis, m)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Fragile;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.FragileFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.FragileCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsFragile;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.FragileInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.FragileOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.FragileDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    /// <summary>
    /// The pawn starts with no fragility, as both leading values are zero; the model sets only the
    /// scale of a stage.
    /// </summary>
    protected override StagedStatValue GetInitialStagedVal(StagedFragileRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedFragileRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedFragile.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedFragile;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedFragileFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedFragileStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedFragileStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedFragileStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedFragileStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectFragile.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedFragile.Some();

    /// <summary>
    /// Each field belongs to one stat and must be passed only with that stat, or a later change
    /// would be reckoned from the wrong amount.
    /// </summary>
    private float _lastDefenseMalus;
    private float _hitInCritChance;

    protected override void HandleNewStage(ValChange<int> c)
    {
        base.HandleNewStage(c);
        // Rounding is done on the product, not per stage, so steps can be uneven. MathF.Round
        // sends halves to the even number: at 2.5 a stage, stage 1 gives 2, stage 2 gives 5 and
        // stage 3 gives 8 (from 7.5).
        var weakness = MathF.Round(Constants.FragileDamageResistMalusPerStage * c.New);
        AddMalus(CommonStat.DefensePower, weakness, ref _lastDefenseMalus);
        // Takes the already rounded figure, so a change to the constant or the rounding above
        // moves defence and critical chance together.
        AddBonus(CommonStat.HitInCritChanceMod, weakness, ref _hitInCritChance);
        // The tint gets the raw stage, not the rounded weakness.
        Tint(body => body.AnimFragileLerp, c.New);
    }
}
