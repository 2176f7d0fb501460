/*
 * Makes food and drink work less well on a pawn the more gluttony it has. The constructor
 * registers ProcessHitAsSender for hex casts that the pawn makes on itself; for a food or drink
 * item it scales down the hit's payload by the current stage, or strips the parts that would be
 * worth nothing. HandleNewStage handles the other side: it announces rises and falls, and at the
 * overeating stage it breaks the pawn's poise and cures the effect. The two halves meet only in
 * the gluttony stat, which the hit handler reads afresh for each hit.
 */
namespace Vexar.Core.Encounter;

/// <summary>Makes food and drink do less and less, until the pawn has overeaten and its poise breaks.</summary>
[BoundToRuleModel(typeof(StagedGluttonyRuleModel))]
public sealed class StagedGluttonyRule : StagedEffectRule<StagedGluttonyRuleModel>
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Gluttony;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.GluttonyFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.GluttonyCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsGluttony;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.GluttonyInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.GluttonyOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.GluttonyDecay;
    /// <summary>
    /// No defence group applies here, unlike effects that count as physical or spiritual.
    /// </summary>
    public override ImpulseDefenseType Group => ImpulseDefenseType.None;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedGluttonyRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedGluttonyRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedGluttony.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedGluttony;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedGluttonyFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedGluttonyStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedGluttonyStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedGluttonyStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedGluttonyStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectGluttony.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedGluttony.Some();

    /// <summary>
    /// The test against this is "at or above", so a jump from 8 straight to 11 still counts as
    /// overeating.
    /// </summary>
    private const int OvereatStage = 10;

    /// <summary>
    /// The pawn is given as both sender and receiver, so an item it uses on someone else is not
    /// weakened. The ModMult priority places the scaling among the other multipliers of the hit.
    /// </summary>
    public StagedGluttonyRule(IPawnChassis chassis, StagedGluttonyRuleModel m)
        : base(chassis, m) =>
        _cancels += EncounterRerariri.RegisterHitProcess(
            ImpulsePriority.ModMult,
            Label("is too fat"),
            chassis.Some(),
            chassis.Some(),
            ProcessHitAsSender,
            new CauseFilter(ImpulseCause.HexCast)
        );

    // The stage text is the kind's own.
    public override bool ShowNewStageFeedback => false;

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        if (!IsSeen || !Chassis.IsValid || Chassis.IsKnownDead)
            return;

        var stage = change.New;
        if (stage >= OvereatStage)
        {
            // The words are picked before the poise breaks and the effect cures itself, and shown after.
            var text = LocRepo.GetAsEngineKeyRandom(AppLocKey.CombatEffect_Gluttony_OvereatMessages, []);
            // The break goes first and the cure second, in one call. The cure names only this
            // effect's key, so other staged effects stay. The local stage keeps its value through
            // this, and the announcement below still shows the stage that was reached.
            SendToSelf(PoiseBreakImpulse.Default, new StatStagedCureImpulse(StagedKey));
            Announce(text, stage, ImpulseFeedbackStyle.DefaultScary);
        }
        else if (stage > change.Old)
        {
            // Reached only on a rise that stays under the overeating stage, for example from 3 to
            // 4.
            Announce(
                LocRepo.GetAsEngineKeyRandom(AppLocKey.CombatEffect_Gluttony_YumMessages, []),
                stage,
                ImpulseFeedbackStyle.DefaultHappy
            );
        }
        else
        {
            // Covers a fall, and also a call in which the stage has not changed. A fall from 5 to
            // 4 reads as the title followed by "DOWN IV"; with no title set, the empty id is
            // looked up instead.
            Announce(
                $"{LocRepo.Get(TitleLocO | LocId.Empty, [])} DOWN {RomanNumerals.ToRomanNumeral(stage)}",
                stage,
                StageChangeStyle
            );
        }
    }

    /// <summary>
    /// Edits the payload of the hit it is given and returns that same hit. Casts that are not
    /// consumables, consumables other than food and drink, and pawns without the gluttony stat all
    /// pass through untouched.
    /// </summary>
    public EncounterHit ProcessHitAsSender(EncounterHit hit, IHitPipeHandle handle)
    {
        // Comes before the stat lookup, so that an ordinary cast on oneself cannot set off the
        // warning below.
        if (!GetConsumableType(handle.Context.Hex).HasValOut(out var consumable))
            return hit;
        if (!Chassis.Stats.Get(StagedKey, out var gluttony))
        {
            Log.Warning(
                $"{nameof(StagedGluttonyRule)}::{nameof(ProcessHitAsSender)} @ '{Chassis.DebugName}' "
                    + string.Format("failed to resolve stat @ {0}", StagedKey)
            );
            return hit;
        }

        // Only what is eaten or drunk fills the pawn up.
        if (consumable is not (ConsumableItemType.Drink or ConsumableItemType.Food))
            return hit;

        // The share of the effect that is left. With a malus of 0.1 a stage, stage 3 leaves 0.7
        // and stage 10 leaves 0; past that the value turns negative, which the loop treats like
        // zero.
        var scale = 1 - Constants.GluttonyConsumableMalusPerStage * gluttony.Stage;
        // Runs from the end because RemoveAt shifts the later items down; going forward would skip
        // the item after each one removed.
        for (var i = hit.Payload.Count - 1; i >= 0; i--)
        {
            // Parts that cannot be scaled are left whole. So are those that target gluttony
            // itself: otherwise a full pawn would gain ever less gluttony from eating and might
            // not reach the overeating stage.
            if (
                hit.Payload[i] is not IScaledImpulse part
                || (part is IStatTargetingImpulse<StagedStatValue> staged && staged.TargetStat == StagedKey)
            )
                continue;

            // A scale of zero or less removes the part, since a negative multiplier would turn
            // healing into its opposite.
            if (scale > 0)
                hit.Payload[i] = part.ScalarMult(scale);
            else
                hit.Payload.RemoveAt(i);
        }

        // Must follow the loop, so that what the hit derives from its payload matches the changed
        // parts.
        hit.RefreshMetadata();
        return hit;
    }

    /// <summary>
    /// The checks run in order: the reference is opened only once it is known to hold a value, and
    /// the hex is looked up only if it sits in the consumables loadout. Failing any of them gives
    /// the default.
    /// </summary>
    private Option<ConsumableItemType> GetConsumableType(Option<HexInstanceRef> hexRef) =>
        hexRef.HasVal
        && hexRef.Val.LoadoutKey == RuntimeStat.ConsumablesLoadout
        && Chassis.Stats.TryGetHex(hexRef).HasValOut(out var hex)
            ? hex.Config.ConsumableType
            : default;
}
