/*
 * Makes a pawn with armour stages take less damage from hexes and gives it a defence bonus. The
 * overrides tell the StagedEffectRule base which stats, assets and texts belong to this effect.
 * Beyond that there are two separate paths: HandleNewStage adjusts the bonus when the stage
 * changes, while the handler registered in the constructor looks up the current stage for each hit
 * and lowers the damage in its payload.
 */
namespace Vexar.Core.Encounter;

/// <summary>Takes a point of damage per stage off every hex that hits, and raises defence.</summary>
[BoundToRuleModel(typeof(StagedArmorRuleModel))]
public sealed class StagedArmorRule : StagedEffectRule<StagedArmorRuleModel>
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Armor;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.ArmorFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.ArmorCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsArmor;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.ArmorInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.ArmorOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.ArmorDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Positive;

    protected override StagedStatValue GetInitialStagedVal(StagedArmorRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedArmorRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedArmor.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedArmor;

    /// <summary>
    /// An asset id that is not valid is swapped for the matching MissingAssetId; the two methods
    /// below do the same.
    /// </summary>
    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedArmorFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedArmorStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedArmorStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedArmorStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedArmorStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectArmor.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedArmor.Some();

    /// <summary>
    /// Passed by ref to AddBonus, which is given the whole bonus for the new stage, not the step
    /// from the old one. This field remembers what was given before.
    /// </summary>
    private float _lastDefenseBonus;

    /// <summary>
    /// The sender is left open and this pawn is set as the receiver, so the handler sees hex hits
    /// that arrive here, from whoever sent them.
    /// </summary>
    public StagedArmorRule(IPawnChassis chassis, StagedArmorRuleModel m)
        : base(chassis, m) =>
        _cancels += EncounterRerariri.RegisterHitProcess(
            ImpulsePriority.ApplyArmor,
            Label("reduces damage taken"),
            default,
            chassis.Some(),
            ProcessAsReceiver_HitWithDamage,
            new CauseFilter(ImpulseCause.HexCast)
        );

    protected override void HandleNewStage(ValChange<int> c)
    {
        base.HandleNewStage(c);
        AddBonus(
            CommonStat.DefensePower,
            MathF.Round(Constants.RageAttackBonusPerStage * c.New),
            ref _lastDefenseBonus
        );
    }

    /// <summary>
    /// Edits the payload in place and returns the same hit; each early exit hands it back
    /// untouched.
    /// </summary>
    private EncounterHit ProcessAsReceiver_HitWithDamage(EncounterHit hit, IHitPipeHandle handle)
    {
        var context = handle.Context;
        // A read-only pass must stop here because the code below changes the hit and plays a sound
        // and an effect. Hits from the pawn itself, hits that ignore armour and hits without
        // damage also go through unreduced.
        if (
            context.Protocol == ImpulseProtocol.Readonly
            || context.Sender.Matches(Chassis)
            || hit.Config.IgnoreArmor
            || !hit.Carries<DamageImpulse>()
        )
            return hit;
        // Below stage 1 there is nothing to take off, so the block sound and effect are skipped
        // too.
        if (!TryGetValue(out var armor, "failed to resolve stat @ {0}") || armor.Stage < 1)
            return hit;

        var stage = armor.Stage;

        Play(AppResourceRepo.Audio.StagedArmorBlock, context.OriginTref);
        Show(AppResourceRepo.Prefabs.StagedArmorBlockFxi, new(context.OriginTref, Style, ScalingMode.Override, 1));
        // Each damage impulse loses the full stage by itself, and no armour is used up here. At
        // stage 3, a payload of 10, 10 and 2 becomes 7, 7 and 1.
        for (var i = 0; i < hit.Payload.Count; i++)
        {
            // A point per stage off each damage, but never below one point: armour must not turn a hit into healing.
            if (hit.Payload[i] is DamageImpulse { DamageAmount: > 0 } damage)
                hit.Payload[i] = damage with { DamageAmount = MathF.Max(damage.DamageAmount - stage, 1) };
        }

        // The damage amounts were replaced inside the payload, so what the hit has derived from
        // them must be brought up to date before it moves on.
        hit.RefreshMetadata();
        return hit;
    }
}
