/*
 * Gives pawn code one typed key for each stat that is not tied to the player, the AI, a status
 * effect or the battle's running state. The class holds keys only, never a pawn's values. Touching
 * any key first runs the static constructor, which passes the class to AllStats.Registry; nothing
 * here assigns the properties, so that call has to fill them through their private setters.
 * AllStats then offers the same keys by label, in one dictionary shared with the other pawn stat
 * classes, so a label must be unique across all of them.
 */
namespace Vexar.Core.Encounter;

/// <summary>The stats that any pawn may carry.</summary>
public static class CommonStat
{
    /// <summary>
    /// An explicit static constructor runs just before the first access to any member, so no caller
    /// can read a key ahead of this call. If it throws, for instance because CreateStatKey rejects
    /// a property type that is no IStatKey, every later access to the class fails with a
    /// TypeInitializationException.
    /// </summary>
    static CommonStat() => AllStats.Registry.Define(typeof(CommonStat));

    // Team
    public static StatKey<EncounterTeam> Team { get; private set; }
    /// <summary>
    /// Plain type arguments such as int, float and bool make different key types from IntStatValue
    /// or FloatStatValue. StatKey&lt;int&gt; and StatKey&lt;IntStatValue&gt; are unrelated to the
    /// compiler, so changing one to the other breaks each typed use of the key.
    /// </summary>
    public static StatKey<int> TeamTurfSize { get; private set; }
    /// <summary>
    /// The declaration does not fix whether a full board is 1 or 100; check the code that writes
    /// the value before comparing against it.
    /// </summary>
    public static StatKey<float> TeamTurfPercentOfBoard { get; private set; }
    public static StatKey<bool> IsCoreTeamMember { get; private set; }

    // Sauces
    public static StatKey<IntStatValue> SauceStrength { get; private set; }
    /// <summary>
    /// The sauce keys share one type, so the compiler will not notice when one is used in place of
    /// another.
    /// </summary>
    public static StatKey<IntStatValue> SauceAudacity { get; private set; }
    public static StatKey<IntStatValue> SauceUmami { get; private set; }
    public static StatKey<IntStatValue> SauceCool { get; private set; }
    public static StatKey<IntStatValue> SauceEnthusiasm { get; private set; }

    // Body
    public static StatKey<FloatStatValue> AnatomyScale { get; private set; }
    /// <summary>
    /// Carries an id and not the audio definition itself, so a reader still has to resolve it.
    /// </summary>
    public static StatKey<Id<PawnAudioDefinition>> PawnAudio { get; private set; }

    // Speed
    public static StatKey<MultiplierStatValue> MoveSpeedMulti { get; private set; }
    /// <summary>
    /// Kept apart from MoveSpeedMulti and CastSpeedMulti; nothing in this class folds one into
    /// another, so the code that reads speeds decides which of them apply.
    /// </summary>
    public static StatKey<MultiplierStatValue> GlobalSpeedMulti { get; private set; }

    // Primary
    public static StatKey<IntStatValue> MagicSkill { get; private set; }
    public static StatKey<IntStatValue> Accuracy { get; private set; }
    public static StatKey<IntStatValue> Evasion { get; private set; }
    /// <summary>
    /// In marks what the pawn receives and Out what it sends, here and in the damage, healing and
    /// stagger keys. Both directions have the same type, so a swapped pair still compiles.
    /// </summary>
    public static StatKey<MultiplierStatValue> GrazeHitInMulti { get; private set; }

    // Attack
    public static StatKey<IntStatValue> AttackPower { get; private set; }
    /// <summary>
    /// The percent part is a FloatStatValue and the flat part an IntStatValue, so the two cannot be
    /// exchanged by mistake without a type error.
    /// </summary>
    public static StatKey<FloatStatValue> AttackPenetrateDefensePercent { get; private set; }
    public static StatKey<IntStatValue> AttackPenetrateDefenseFlat { get; private set; }

    // Defence
    public static StatKey<IntStatValue> DefensePower { get; private set; }
    /// <summary>
    /// These cover kinds of damage next to the general DefensePower. Defences against single status
    /// effects are in StagedStat, under the same DefenseVs prefix and the same value type.
    /// </summary>
    public static StatKey<IntStatValue> DefenseVsPhysical { get; private set; }
    public static StatKey<IntStatValue> DefenseVsElemental { get; private set; }
    public static StatKey<IntStatValue> DefenseVsSpiritual { get; private set; }

    // Casting
    public static StatKey<PreventionSetStatValue> CanCast { get; private set; }
    /// <summary>
    /// The keys that grant leave, such as CanCast, CanDie and CanMove, carry a
    /// PreventionSetStatValue where state flags such as IsAlive carry a bool. One cannot be passed
    /// where the other kind of key is expected.
    /// </summary>
    public static StatKey<MultiplierStatValue> CastSpeedMulti { get; private set; }
    public static StatKey<MultiplierStatValue> CastProficiencyMulti { get; private set; }

    // Hex cost and charge
    public static StatKey<IntStatValue> HexCostAdd { get; private set; }
    /// <summary>
    /// No order between this and HexCostAdd is set here, and it matters: a cost of 10 with an add
    /// of 2 and a factor of 1.5 is 18 if the add comes first and 17 if it comes last.
    /// </summary>
    public static StatKey<MultiplierStatValue> HexCostMulti { get; private set; }
    /// <summary>
    /// The pawn's side of passive charging; HexStat.ChargePassiveInMulti is the hex's own key and
    /// lives in a separate registry.
    /// </summary>
    public static StatKey<MultiplierStatValue> HexChargePassiveInMulti { get; private set; }

    // Hex power
    public static StatKey<MultiplierStatValue> PerfectCastPowerMulti { get; private set; }
    /// <summary>
    /// Belongs to the pawn, while HexStat.PerfectTimingGraceMulti belongs to a single hex, so a
    /// change to one leaves the other as it was.
    /// </summary>
    public static StatKey<MultiplierStatValue> GlobalPerfectTimingGraceMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HexConsumablePowerMulti { get; private set; }
    /// <summary>
    /// The throwable, potion and food keys stand beside the general HexConsumablePowerMulti and do
    /// not include it; code that wants both factors has to read both keys.
    /// </summary>
    public static StatKey<MultiplierStatValue> HexConsumableThrowablePowerMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HexConsumablePotionPowerMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HexConsumableFoodAndDrinkPowerMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HexInnatePowerMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HexHostileMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HexFriendlyMulti { get; private set; }

    // Health
    public static StatKey<IntWithMaxStatValue> Health { get; private set; }
    /// <summary>
    /// Health, CanDie and IsAlive are three independent entries, and no rule here keeps them in
    /// step. Dodged and Blocked are raised under Health, but Resurrected under IsAlive, so a
    /// listener must choose the matching key.
    /// </summary>
    public static StatKey<PreventionSetStatValue> CanDie { get; private set; }
    public static StatKey<IntStatValue> DamageResist { get; private set; }
    public static StatKey<MultiplierStatValue> DamageOutMulti { get; private set; }
    public static StatKey<MultiplierStatValue> DamageInMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HealHealthOutMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HealHealthInMulti { get; private set; }

    // Death and corpse
    public static StatKey<bool> IsAlive { get; private set; }
    public static StatKey<PreventionSetStatValue> CanBeGibbed { get; private set; }
    /// <summary>
    /// An asset id, as with the ward material and the ward break effect below: the key names the
    /// asset and does not hold it.
    /// </summary>
    public static StatKey<AssetId<ImpulseFx>> DefaultGibFxi { get; private set; }
    public static StatKey<AudioIdSet> DefaultGibAudio { get; private set; }
    public static StatKey<PreventionSetStatValue> CorpseCanDecay { get; private set; }
    /// <summary>
    /// Separate from Lifetime further down, so extending one does not extend the other.
    /// </summary>
    public static StatKey<FloatWithMaxStatValue> CorpseLifetime { get; private set; }
    public static StatKey<IntWithMaxStatValue> ExtraLives { get; private set; }

    // Ward
    public static StatKey<IntWithMaxStatValue> Ward { get; private set; }
    public static StatKey<AssetId<Material>> WardOverlayMat { get; private set; }
    public static StatKey<AssetId<ImpulseFx>> WardBrokenFxi { get; private set; }
    public static StatKey<MultiplierStatValue> WardRegenInMulti { get; private set; }
    /// <summary>
    /// Regeneration has a flat rate that ignores the size of the pool and a rate relative to its
    /// maximum. The second needs the maximum that Ward's IntWithMaxStatValue carries.
    /// </summary>
    public static StatKey<FloatStatValue> WardRegenPerSecondFlat { get; private set; }
    public static StatKey<FloatStatValue> WardRegenPerSecondAsPercentOfMax { get; private set; }
    public static StatKey<FloatStatValue> WardRegenDelay { get; private set; }

    // Poise and stagger
    public static StatKey<IntWithMaxStatValue> Poise { get; private set; }
    /// <summary>
    /// Poise repeats the ward's regeneration keys under its own names, so a change to how one pool
    /// regenerates usually has to be weighed for the other. LightStaggered and HeavyStaggered are
    /// raised under Poise itself, not under these rates.
    /// </summary>
    public static StatKey<FloatStatValue> PoiseRegenPerSecondFlat { get; private set; }
    public static StatKey<FloatStatValue> PoiseRegenPerSecondAsPercentOfMax { get; private set; }
    public static StatKey<MultiplierStatValue> PoiseRegenInMulti { get; private set; }
    public static StatKey<FloatStatValue> PoiseRegenDelay { get; private set; }
    public static StatKey<FloatStatValue> StaggerGraceTime { get; private set; }
    public static StatKey<MultiplierStatValue> StaggerInMulti { get; private set; }
    public static StatKey<MultiplierStatValue> StaggerOutMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HealPoiseOutMulti { get; private set; }
    public static StatKey<MultiplierStatValue> HealPoiseInMulti { get; private set; }
    /// <summary>
    /// A key of its own beside StaggerInMulti; whoever computes stagger on a moving pawn has to
    /// read it explicitly.
    /// </summary>
    public static StatKey<MultiplierStatValue> StaggerInMultiWhileMoving { get; private set; }

    // Mana
    public static StatKey<IntStatValue> ManaPoolCapacity { get; private set; }
    public static StatKey<ManaSpawnTableStatValue> ManaSpawnTable { get; private set; }
    /// <summary>
    /// A FloatStatValue despite the Mult ending, unlike the neighbouring MultiplierStatValue keys,
    /// so it does not fit code written for StatKey&lt;MultiplierStatValue&gt;.
    /// </summary>
    public static StatKey<FloatStatValue> ManaSpawnFrequencyMult { get; private set; }
    public static StatKey<MultiplierStatValue> ManaEffectMulti { get; private set; }
    public static StatKey<FloatStatValue> ManaRegenDelay { get; private set; }
    public static StatKey<FloatStatValue> ManaRegenPerSecondFlat { get; private set; }
    /// <summary>
    /// The rate is per mana collected as well as per second, so it needs a collected count that
    /// ManaRegenPerSecondFlat does not.
    /// </summary>
    public static StatKey<FloatStatValue> ManaRegenPerManaCollectedPerSecondFlat { get; private set; }
    public static StatKey<MultiplierStatValue> ManaRegenInMulti { get; private set; }
    public static StatKey<PreventionSetStatValue> CanRegenMana { get; private set; }

    // Level
    public static StatKey<int> Level { get; private set; }

    // Crits and luck
    public static StatKey<FloatStatValue> CritChance { get; private set; }
    public static StatKey<MultiplierStatValue> CritMulti { get; private set; }
    public static StatKey<IntStatValue> Luck { get; private set; }
    /// <summary>
    /// The two HitIn keys sit on the pawn that is hit, while CritChance and CritMulti sit on the
    /// one that hits. Both are multipliers, even though CritChance is a FloatStatValue.
    /// </summary>
    public static StatKey<MultiplierStatValue> HitInCritChanceMod { get; private set; }
    public static StatKey<MultiplierStatValue> HitInCritMultiMod { get; private set; }

    // Board
    public static StatKey<BoardTransformStatValue> BoardTransform { get; private set; }
    /// <summary>
    /// WalkedOn and BoardChunkChanged are raised under BoardTransform, not under this flag or the
    /// ones below.
    /// </summary>
    public static StatKey<bool> HoldsTurf { get; private set; }
    public static StatKey<bool> BlocksMovement { get; private set; }
    /// <summary>
    /// Keeps the offset from poise out of BoardTransform, so a reader of the transform key alone
    /// does not get it.
    /// </summary>
    public static StatKey<BoardOffsetStatValue> PoiseBoardOffset { get; private set; }
    /// <summary>
    /// Moving and facing have separate prevention sets, so holding a pawn in place does not by
    /// itself stop it from turning.
    /// </summary>
    public static StatKey<PreventionSetStatValue> CanMove { get; private set; }
    public static StatKey<PreventionSetStatValue> CanFace { get; private set; }

    // Steps
    public static StatKey<PreventionSetStatValue> UseDefaultStepAudio { get; private set; }
    public static StatKey<PreventionSetStatValue> UseDefaultStepFx { get; private set; }
    public static StatKey<FloatStatValue> StepForce { get; private set; }
    public static StatKey<int> BoardRowsTravelled { get; private set; }
    public static StatKey<FloatStatValue> MoveMaxSpeed { get; private set; }

    // Projectiles
    public static StatKey<IntStatValue> ProjectilesAddedCount { get; private set; }
    public static StatKey<MultiplierStatValue> ProjectilesSpeedMulti { get; private set; }
    public static StatKey<IntStatValue> ProjectilesAddedPierce { get; private set; }

    // Minions
    public static StatKey<MultiplierStatValue> MinionHealthPercentMulti { get; private set; }
    public static StatKey<MultiplierStatValue> MinionAttackPercentMulti { get; private set; }
    public static StatKey<MultiplierStatValue> MinionDefensePercentMulti { get; private set; }
    public static StatKey<MultiplierStatValue> MinionGlobalSpeedPercentMulti { get; private set; }
    /// <summary>
    /// The limit only. The current number is RuntimeStat.ActiveMinionCount, which has the same
    /// type, so mixing up the two compiles.
    /// </summary>
    public static StatKey<IntStatValue> MinionCapacity { get; private set; }

    // Lifetime
    public static StatKey<FloatWithMaxStatValue> Lifetime { get; private set; }
    /// <summary>
    /// A switch apart from the Lifetime value, so a pawn can carry a lifetime that is not running
    /// down.
    /// </summary>
    public static StatKey<bool> IsTickingLifetime { get; private set; }

    // Panache
    public static StatKey<IntWithMaxStatValue> Panache { get; private set; }
    public static StatKey<FloatStatValue> PanacheDecayPerTick { get; private set; }

    // Special pools
    public static StatKey<IntWithMaxStatValue> VampiricBlood { get; private set; }
    public static StatKey<IntWithMaxStatValue> Phylactery { get; private set; }

    // Cage
    public static StatKey<bool> IsCaged { get; private set; }
    /// <summary>
    /// A pool of its own with its own maximum; it does not draw on Health.
    /// </summary>
    public static StatKey<IntWithMaxStatValue> CageHealth { get; private set; }

    // Rewards of a defeated enemy
    public static StatKey<MultiplierStatValue> BaddyRewardLootRarity { get; private set; }
    /// <summary>
    /// These describe the enemy's side of a reward. The player's side is in PlayerStat, which also
    /// has a CurrencyQuantity without a counterpart here.
    /// </summary>
    public static StatKey<MultiplierStatValue> BaddyRewardItemQuantity { get; private set; }
    public static StatKey<MultiplierStatValue> BaddyRewardGoldQuantity { get; private set; }
    public static StatKey<MultiplierStatValue> BaddyRewardXpQuantity { get; private set; }

    // Named item
    public static StatKey<IntWithMaxStatValue> ManekiNekoHappy { get; private set; }
}
