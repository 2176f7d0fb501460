/*
 * Names text keys as compile-time constants, so that a misspelt name fails the build where a
 * misspelt string would not. A name maps to its path by rule: an underscore becomes a slash, and a
 * capital inside a segment starts a new word, so CombatHexStat_ManaCost is
 * "combat_hex_stat/mana_cost"; Combat_Damage alone departs from this. The values are copied into
 * the assemblies that use them, so a changed key reaches those only when they are rebuilt. The
 * class is partial, so a name must be unique across its declarations.
 */
namespace Vexar.Core.App;

/// <summary>The keys of the texts of battles and stats.</summary>
public static partial class AppLocKey
{
    /// <summary>
    /// The middle segment groups the reasons for one refusal; Unknown sits beside the two specific
    /// ones as the reason that names no cause.
    /// </summary>
    public const string Combat_HexCannotCast_NoMana = "combat/hex_cannot_cast/no_mana";
    public const string Combat_HexCannotCast_Unknown = "combat/hex_cannot_cast/unknown";
    public const string Combat_HexCannotCast_NoCharges = "combat/hex_cannot_cast/no_charges";
    /// <summary>
    /// Victory, Defeat and Flee are segments of their own, which leaves room for further texts
    /// under each, as Flee has with its Confirm.
    /// </summary>
    public const string Combat_Victory_Title = "combat/victory/title";
    public const string Combat_Defeat_Title = "combat/defeat/title";
    public const string Combat_Flee_Title = "combat/flee/title";
    public const string Combat_Flee_Confirm = "combat/flee/confirm";
    public const string Combat_ReturnToMap = "combat/return_to_map";
    public const string Combat_WatchAdForDoubleRewards = "combat/watch_ad_for_double_rewards";
    public const string Combat_WatchAdForResurrect = "combat/watch_ad_for_resurrect";
    public const string Combat_FreeResurrect = "combat/free_resurrect";

    /// <summary>
    /// Here "common" stands where the keys further down have the name of an effect, so these
    /// wordings belong to no single effect.
    /// </summary>
    public const string CombatEffect_Common_CanApply = "combat_effect/common/can_apply";
    public const string CombatEffect_Common_CanInflict = "combat_effect/common/can_inflict";
    /// <summary>
    /// The incoming multiplier has one key, while the outgoing one is split into apply and inflict,
    /// the same pair as in CanApply and CanInflict.
    /// </summary>
    public const string CombatEffect_Common_InMulti = "combat_effect/common/in_multi";
    public const string CombatEffect_Common_OutMultiApply = "combat_effect/common/out_multi_apply";
    public const string CombatEffect_Common_OutMultiInflict = "combat_effect/common/out_multi_inflict";
    public const string CombatEffect_Common_Decay = "combat_effect/common/decay";
    /// <summary>
    /// These three end at the name itself, without the "/title" that the effects from Armor on
    /// carry; a path built with that ending would match no constant here.
    /// </summary>
    public const string CombatEffect_Physical = "combat_effect/physical";
    public const string CombatEffect_Alchemical = "combat_effect/alchemical";
    public const string CombatEffect_Spiritual = "combat_effect/spiritual";
    /// <summary>
    /// From here to Wound the paths differ only in the middle segment, so a new effect follows the
    /// form "combat_effect/name/title".
    /// </summary>
    public const string CombatEffect_Armor_Title = "combat_effect/armor/title";
    public const string CombatEffect_Haste_Title = "combat_effect/haste/title";
    public const string CombatEffect_Invisibility_Title = "combat_effect/invisibility/title";
    public const string CombatEffect_Burn_Title = "combat_effect/burn/title";
    public const string CombatEffect_Fragile_Title = "combat_effect/fragile/title";
    public const string CombatEffect_Rot_Title = "combat_effect/rot/title";
    public const string CombatEffect_Blind_Title = "combat_effect/blind/title";
    public const string CombatEffect_Snare_Title = "combat_effect/snare/title";
    public const string CombatEffect_Chill_Title = "combat_effect/chill/title";
    public const string CombatEffect_Despair_Title = "combat_effect/despair/title";
    public const string CombatEffect_Muddle_Title = "combat_effect/muddle/title";
    public const string CombatEffect_Gluttony_Title = "combat_effect/gluttony/title";
    public const string CombatEffect_Poison_Title = "combat_effect/poison/title";
    public const string CombatEffect_Rage_Title = "combat_effect/rage/title";
    public const string CombatEffect_Enlighten_Title = "combat_effect/enlighten/title";
    public const string CombatEffect_Shock_Title = "combat_effect/shock/title";
    public const string CombatEffect_Sloth_Title = "combat_effect/sloth/title";
    public const string CombatEffect_Supercharge_Title = "combat_effect/supercharge/title";
    public const string CombatEffect_Wet_Title = "combat_effect/wet/title";
    public const string CombatEffect_Wound_Title = "combat_effect/wound/title";

    /// <summary>
    /// These are headings of categories, under a prefix apart from the stats:
    /// "combat_stat_cat/primary/title" is a heading, while "combat_primary_stat/attack" is a stat.
    /// </summary>
    public const string CombatStatCat_Primary_Title = "combat_stat_cat/primary/title";
    public const string CombatStatCat_CoreDefenses_Title = "combat_stat_cat/core_defenses/title";
    public const string CombatStatCat_AdditionalDefenses_Title = "combat_stat_cat/additional_defenses/title";
    public const string CombatStatCat_CombatEffects_Title = "combat_stat_cat/combat_effects/title";
    public const string CombatStatCat_Misc_Title = "combat_stat_cat/misc/title";

    /// <summary>
    /// This group has no Title constant of its own, unlike most of the stat groups below, and no
    /// sauce category stands among the headings above.
    /// </summary>
    public const string CombatSauceStat_Strength = "combat_sauce_stat/strength";
    public const string CombatSauceStat_Audacity = "combat_sauce_stat/audacity";
    public const string CombatSauceStat_Umami = "combat_sauce_stat/umami";
    public const string CombatSauceStat_Cool = "combat_sauce_stat/cool";
    public const string CombatSauceStat_Enthusiasm = "combat_sauce_stat/enthusiasm";

    /// <summary>
    /// No Title here either; the word "primary" has its heading in CombatStatCat_Primary_Title.
    /// Attack and Defense occur again under the minion prefix, so the prefix is what tells the two
    /// pairs apart.
    /// </summary>
    public const string CombatPrimaryStat_Attack = "combat_primary_stat/attack";
    public const string CombatPrimaryStat_Defense = "combat_primary_stat/defense";
    public const string CombatPrimaryStat_MagicSkill = "combat_primary_stat/magic_skill";
    public const string CombatPrimaryStat_Luck = "combat_primary_stat/luck";
    public const string CombatPrimaryStat_Accuracy = "combat_primary_stat/accuracy";
    public const string CombatPrimaryStat_Evasion = "combat_primary_stat/evasion";

    public const string CombatHealthStat_Title = "combat_health_stat/title";
    public const string CombatHealthStat_Maximum = "combat_health_stat/maximum";
    /// <summary>
    /// Out and In are separate keys, for healing given and healing received; the poise group
    /// repeats the pair with "poise_" in front.
    /// </summary>
    public const string CombatHealthStat_HealOutMulti = "combat_health_stat/heal_out_multi";
    public const string CombatHealthStat_HealInMulti = "combat_health_stat/heal_in_multi";

    public const string CombatHexStat_Title = "combat_hex_stat/title";
    public const string CombatHexStat_ManaCost = "combat_hex_stat/mana_cost";
    public const string CombatHexStat_ChargeRate = "combat_hex_stat/charge_rate";
    /// <summary>
    /// Power is split by friendly and hostile hexes, and there is no joint key for both.
    /// </summary>
    public const string CombatHexStat_FriendlyHexPower = "combat_hex_stat/friendly_hex_power";
    public const string CombatHexStat_HostileHexPower = "combat_hex_stat/hostile_hex_power";

    public const string CombatConsumableStat_Title = "combat_consumable_stat/title";
    /// <summary>
    /// The general power stands beside the three narrower ones for potions, food and drink, and
    /// throwables, so the word "consumable" appears in both segments of this path.
    /// </summary>
    public const string CombatConsumableStat_ConsumablePower = "combat_consumable_stat/consumable_power";
    public const string CombatConsumableStat_PotionPower = "combat_consumable_stat/potion_power";
    public const string CombatConsumableStat_FoodAndDrinkPower = "combat_consumable_stat/food_and_drink_power";
    public const string CombatConsumableStat_ThrowablePower = "combat_consumable_stat/throwable_power";

    public const string CombatManaStat_Title = "combat_mana_stat/title";
    /// <summary>
    /// The upper bound is called pool_capacity here, whereas health, ward and poise use "maximum";
    /// a path guessed from those groups would miss.
    /// </summary>
    public const string CombatManaStat_PoolCapacity = "combat_mana_stat/pool_capacity";
    public const string CombatManaStat_RegenFlat = "combat_mana_stat/regen_flat";
    /// <summary>
    /// Particular to mana: ward and poise have a percentage and a delay for regeneration where this
    /// group has an amount per mana collected.
    /// </summary>
    public const string CombatManaStat_RegenPerManaCollected = "combat_mana_stat/regen_per_mana_collected";
    public const string CombatManaStat_RegenInMulti = "combat_mana_stat/regen_in_multi";
    public const string CombatManaStat_SpawnFrequency = "combat_mana_stat/spawn_frequency";
    public const string CombatManaStat_EffectMulti = "combat_mana_stat/effect_multi";

    public const string CombatWardStat_Title = "combat_ward_stat/title";
    /// <summary>
    /// Maximum and the four regeneration keys below have the same last segments as in the poise
    /// group, so only the prefix separates the two sets.
    /// </summary>
    public const string CombatWardStat_Maximum = "combat_ward_stat/maximum";
    public const string CombatWardStat_RegenFlat = "combat_ward_stat/regen_flat";
    public const string CombatWardStat_RegenPercent = "combat_ward_stat/regen_percent";
    public const string CombatWardStat_RegenInMulti = "combat_ward_stat/regen_in_multi";
    public const string CombatWardStat_RegenDelay = "combat_ward_stat/regen_delay";

    public const string CombatCritStat_Title = "combat_crit_stat/title";
    public const string CombatCritStat_Chance = "combat_crit_stat/chance";
    public const string CombatCritStat_Multiplier = "combat_crit_stat/multiplier";

    public const string CombatPoiseStat_Title = "combat_poise_stat/title";
    public const string CombatPoiseStat_Maximum = "combat_poise_stat/maximum";
    public const string CombatPoiseStat_RegenFlat = "combat_poise_stat/regen_flat";
    public const string CombatPoiseStat_RegenPercent = "combat_poise_stat/regen_percent";
    public const string CombatPoiseStat_RegenInMulti = "combat_poise_stat/regen_in_multi";
    public const string CombatPoiseStat_RegenDelay = "combat_poise_stat/regen_delay";
    public const string CombatPoiseStat_PoiseDamageInMulti = "combat_poise_stat/poise_damage_in_multi";
    /// <summary>
    /// The longest path of the group, a narrower form of the key above it: the same incoming
    /// multiplier, limited to damage taken while moving.
    /// </summary>
    public const string CombatPoiseStat_PoiseDamageWhileMovingInMulti =
        "combat_poise_stat/poise_damage_while_moving_in_multi";
    public const string CombatPoiseStat_PoiseDamageGraceTime = "combat_poise_stat/poise_damage_grace_time";
    public const string CombatPoiseStat_PoiseHealOutMulti = "combat_poise_stat/poise_heal_out_multi";
    public const string CombatPoiseStat_PoiseHealInMulti = "combat_poise_stat/poise_heal_in_multi";

    public const string CombatSpeedStat_Title = "combat_speed_stat/title";
    /// <summary>
    /// Base stands beside Move and Cast as a key of its own, not as a heading; the heading is
    /// Title.
    /// </summary>
    public const string CombatSpeedStat_Base = "combat_speed_stat/base";
    public const string CombatSpeedStat_Move = "combat_speed_stat/move";
    public const string CombatSpeedStat_Cast = "combat_speed_stat/cast";

    public const string CombatMinionStat_Title = "combat_minion_stat/title";
    /// <summary>
    /// Limit is also the last segment of a panache key, and Speed of a projectile key, so a last
    /// segment alone does not identify a text.
    /// </summary>
    public const string CombatMinionStat_Limit = "combat_minion_stat/limit";
    public const string CombatMinionStat_Health = "combat_minion_stat/health";
    public const string CombatMinionStat_Attack = "combat_minion_stat/attack";
    public const string CombatMinionStat_Defense = "combat_minion_stat/defense";
    public const string CombatMinionStat_Speed = "combat_minion_stat/speed";

    /// <summary>
    /// The only key under this prefix, with no Title; the headings for defenses are the two in the
    /// CombatStatCat group.
    /// </summary>
    public const string CombatDefensesStat_Vs = "combat_defenses_stat/vs";

    /// <summary>
    /// The exception to the naming rule: the path is "combat_damage" with an underscore, not
    /// "combat/damage", so it cannot be derived from the constant's name.
    /// </summary>
    public const string Combat_Damage = "combat_damage";

    public const string CombatCharacterStat_Title = "combat_character_stat/title";
    public const string CombatCharacterStat_Size = "combat_character_stat/size";
    public const string CombatCharacterStat_StepForce = "combat_character_stat/step_force";

    public const string CombatPanacheStat_Title = "combat_panache_stat/title";
    public const string CombatPanacheStat_Limit = "combat_panache_stat/limit";
    /// <summary>
    /// Shares its last segment with CombatEffect_Common_Decay but is a separate text, so changing
    /// one leaves the other as it was.
    /// </summary>
    public const string CombatPanacheStat_Decay = "combat_panache_stat/decay";

    public const string CombatProjectileStat_Title = "combat_projectile_stat/title";
    public const string CombatProjectileStat_Speed = "combat_projectile_stat/speed";
    /// <summary>
    /// The two Extra keys name additions to a count and to a pierce; the group has no key for the
    /// base amount of either.
    /// </summary>
    public const string CombatProjectileStat_ExtraCount = "combat_projectile_stat/extra_count";
    public const string CombatProjectileStat_ExtraPierce = "combat_projectile_stat/extra_pierce";
}
