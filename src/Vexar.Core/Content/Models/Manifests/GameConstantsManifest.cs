/*
 * Holds the numbers that tune combat, the player's base stats and the status effects, as plain
 * data without logic. An initialiser gives the value that stays when the content record leaves a
 * property out, so a change here has no effect on a record that sets its own. Scales differ from
 * one property to the next: some values are points, some are fractions and some are multipliers,
 * so compare a value with its neighbours before tuning it.
 */
namespace Vexar.Core.Content;

/// <summary>The tuning of battles and of the base character. Times are in seconds.</summary>
public sealed class GameConstantsManifest : ContentRecord<GameConstantsManifest>, ISingularContent
{
    /// <summary>
    /// One property for each rarity from 0 to 5, without starting values, so a lookup needs a
    /// fallback such as ItemFrame.Default.
    /// </summary>
    public Id<ItemFrame> Rarity0Frame { get; set; }
    public Id<ItemFrame> Rarity1Frame { get; set; }
    public Id<ItemFrame> Rarity2Frame { get; set; }
    public Id<ItemFrame> Rarity3Frame { get; set; }
    public Id<ItemFrame> Rarity4Frame { get; set; }
    public Id<ItemFrame> Rarity5Frame { get; set; }

    /// <summary>
    /// At 0.3 seconds a tick, a little over three ticks pass each second.
    /// </summary>
    public float EncounterTickTime { get; set; } = 0.3f;
    /// <summary>
    /// A multiplier: 1 would leave the damage as it is, and 0 would remove it.
    /// </summary>
    public float FriendlyFireDamageMult { get; set; } = 0.5f;
    public float CorpseLifetimeDefault { get; set; } = 30;
    public float CorpseLifetimeGibFade { get; set; } = 3;
    public float CorpseFadeTime { get; set; } = 1;

    public int BasePlayerHealth { get; set; } = 100;
    public int BasePlayerPoise { get; set; } = 100;
    public float BasePlayerPoiseRegenPercent { get; set; } = 0.1f;
    /// <summary>
    /// Starts as an empty array, not null, so it can be looped over when content lists no crystals.
    /// </summary>
    public Id<ManaCrystal>[] BasePlayerManaInitialCrystals { get; set; } = [];
    public int BasePlayerManaCrystalCapacity { get; set; } = 10;
    public float BasePlayerManaRegenDelay { get; set; } = 1;
    /// <summary>
    /// At 0.2 a second, one whole mana takes 5 seconds, before anything that the next value adds.
    /// </summary>
    public float BasePlayerManaRegenSpeedPerSecond { get; set; } = 0.2f;
    public float BasePlayerManaRegenPerManaCollectedPerSecond { get; set; } = 0.1f;
    public float BasePlayerCastSpeed { get; set; } = 1;
    public float BasePlayerMoveMaxSpeed { get; set; } = 10;
    public float BasePlayerCritChance { get; set; } = 10;
    public float BasePlayerCritMulti { get; set; } = 1;
    public int BasePlayerAttack { get; set; } = 100;
    public int BasePlayerDefense { get; set; } = 100;
    public int BasePlayerAccuracy { get; set; } = 100;
    public int BasePlayerEvasion { get; set; } = 100;
    public int BasePlayerMagicSkill { get; set; } = 100;
    public int BasePlayerLuck { get; set; } = 100;
    public int BasePlayerChaos { get; set; } = 100;

    public int ManaSpawnBaseClockTickFrequency { get; set; } = 60;
    /// <summary>
    /// Created along with the manifest, so the table is there even when content gives none, and two
    /// manifests do not share one.
    /// </summary>
    public ManaCrystalSpawnTable DefaultManaSpawnTable { get; set; } = new();
    public float BaseWardRechargeDelay { get; set; } = 5;
    public float BaseWardRechargePercent { get; set; } = 0.1f;

    /// <summary>
    /// The references and sounds of this group have no placeholder as a starting value, unlike
    /// those of ItemFrame, so readers must allow for unset ones.
    /// </summary>
    public Id<DeliveryDefinition> ManaSoulShrapnelDeliveryId { get; set; }
    public AudioIdSet ManaSoulShrapnelProjCreateAudio { get; set; }
    public AssetId<SustainedFx> ManaSoulShrapnelProjFxsId { get; set; }
    public AssetId<AudioClip> ManaSoulShrapnelProjAudio { get; set; }
    public AssetId<ImpulseFx> ManaSoulShrapnelHitFxiId { get; set; }
    public AudioIdSet ManaSoulShrapnelHitAudio { get; set; }

    /// <summary>
    /// Measured below zero, from the negative of maximum health, so a higher value calls for more
    /// damage past death.
    /// </summary>
    [ToolTip("what % of -maximum health is required to gib instead of normal death")]
    public float GibThreshold { get; set; } = 1;
    public int DefaultStageScale { get; set; } = 10;

    /// <summary>
    /// From here on the values are grouped by status effect. One named PerStage is the amount for a
    /// single stage: at 1 per stage, three stages of armour come to 3.
    /// </summary>
    public float ArmorDamageReductionFlatPerStage { get; set; } = 1;
    /// <summary>
    /// Armour, invisibility and burn start at 10 seconds, freeze, supercharge, wound and poison at
    /// 30, and the other effects at 60.
    /// </summary>
    public float ArmorStageDecayTime { get; set; } = 10;

    public float HasteMoveSpeedBonusPerStage { get; set; } = 0.5f;
    public float HasteCastSpeedBonusPerStage { get; set; } = 0.5f;
    public float HasteStagedDecayBonusPerStage { get; set; } = 0.25f;
    public float HasteStageDecayTime { get; set; } = 60;

    public float InvisibleEvasionBonusPerStage { get; set; } = 0.25f;
    /// <summary>
    /// An addition in points, beside the fraction above: against a BasePlayerEvasion of 100, one
    /// stage is worth 50 points.
    /// </summary>
    public float InvisibleEvasionAddPerStage { get; set; } = 50;
    public float InvisibleStageDecayTime { get; set; } = 10;

    public float BurnDamagePerSecond { get; set; } = 1;
    public float BurnStageDecayTime { get; set; } = 10;
    public float BurnThermalTraumaDamagePerStage { get; set; } = 10;

    /// <summary>
    /// A base and a share for each mana: with 3 mana they make 5 + 3 × 5 = 20.
    /// </summary>
    public float ShockPrimeEndDamageBase { get; set; } = 5;
    public float ShockPrimeEndDamagePerMana { get; set; } = 5;
    public float ShockStageDecayTime { get; set; } = 60;

    public float FragileDamageResistMalusPerStage { get; set; } = 0.1f;
    public float FragileStageDecayTime { get; set; } = 60;
    public float FragileRustedAttackMalusPerStage { get; set; } = 1;
    public float FragileRustedDefenseMalusPerStage { get; set; } = 1;

    public float DespairAttackMalusPerStage { get; set; } = 0.1f;
    public float DespairDefenseMalusPerStage { get; set; } = 0.1f;
    public float DespairHexChargeMalusPerStage { get; set; } = 0.1f;
    public float DespairStageDecayTime { get; set; } = 60;

    public float SlothGlobalSpeedMalusPerStage { get; set; } = 0.2f;
    public float SlothProjSpeedMalusPerStage { get; set; } = 0.2f;
    /// <summary>
    /// The counterpart of HasteStagedDecayBonusPerStage at the same 0.25, so changing one alone
    /// ends their balance.
    /// </summary>
    public float SlothStagedDecayMalusPerStage { get; set; } = 0.25f;
    public float SlothStageDecayTime { get; set; } = 60;
    public float SlothLullPoiseDamagePerStage { get; set; } = 10;

    public float RageAttackBonusPerStage { get; set; } = 0.1f;
    public float RageAnatomyScaleBonusPerStage { get; set; } = 0.1f;
    /// <summary>
    /// Caps the growth that the value above gives: at 0.1 per stage, a bonus of 2 is reached at 20
    /// stages.
    /// </summary>
    public float RageAnatomyScaleBonusMax { get; set; } = 2;
    public float RageDefenseMalusPerStage { get; set; } = 0.1f;
    public float RageStageDecayTime { get; set; } = 60;

    public float EnlightenAccuracyBonusPerStage { get; set; } = 0.25f;
    public float EnlightenCritChanceBonusPerStage { get; set; } = 0.25f;
    public float EnlightenStageDecayTime { get; set; } = 60;

    public float MuddleManaRegenMalusPerStage { get; set; } = 0.1f;
    public float MuddleAiPauseTimeBonusPerStage { get; set; } = 0.1f;
    public float MuddleStageDecayTime { get; set; } = 60;

    public float GluttonyConsumableMalusPerStage { get; set; } = 0.1f;
    public float GluttonyStageDecayTime { get; set; } = 60;

    public float WetPoiseRegenMalusPerStage { get; set; } = 0.1f;
    public float WetShockDamageInBonusPerStage { get; set; } = 0.1f;
    public float WetFrozenSolidTapHealthBonusPerStage { get; set; } = 0.25f;
    public float WetStageDecayTime { get; set; } = 60;

    public float DysenteryFrequency { get; set; } = 5;
    /// <summary>
    /// What the effect does is itself content, a list of impulses. The empty array means that there
    /// is nothing to apply until a record fills it.
    /// </summary>
    public IEncounterImpulse[] DysenteryPayload { get; set; } = [];
    public float DysenteryStageDecayTime { get; set; } = 60;

    public float BlindAccuracyMalusPerStage { get; set; } = 0.25f;
    public float BlindCritChanceMalusPerStage { get; set; } = 0.25f;
    public float BlindStageDecayTime { get; set; } = 60;

    /// <summary>
    /// Four stages add up to a malus of 1, against five for Sloth's global speed at 0.2 and ten for
    /// Freeze's cast speed at 0.1.
    /// </summary>
    public float RootMoveSpeedMalusPerStage { get; set; } = 0.25f;
    /// <summary>
    /// At 20 times the usual decay, the 60 seconds below shrink to 3 for a pawn that keeps moving.
    /// </summary>
    public float RootStageDecayMultiWhileMoving { get; set; } = 20;
    public float RootStageDecayTime { get; set; } = 60;

    public float FreezeCastSpeedMalusPerStage { get; set; } = 0.1f;
    /// <summary>
    /// Grows with the stages: two of them call for 10 taps.
    /// </summary>
    public float FreezeFrozenTapsRequiredPerStage { get; set; } = 5;
    public float FreezeStageDecayTime { get; set; } = 30;

    public float SuperchargeManaRegenBonusPerStage { get; set; } = 0.1f;
    public float SuperchargeHexChargeBonusPerStage { get; set; } = 0.1f;
    public float SuperchargeStageDecayTime { get; set; } = 30;

    /// <summary>
    /// About one point of damage every 3 seconds, or one a second with the multiplier for moving,
    /// as 0.333 × 3 is 0.999.
    /// </summary>
    public float WoundDamagePerSecond { get; set; } = 0.333f;
    public float WoundDamageWhileMovingMult { get; set; } = 3;
    public float WoundStageDecayTime { get; set; } = 30;

    public float PoisonBurstDamagePerStage { get; set; } = 5;
    /// <summary>
    /// Over the 30 seconds of PoisonStageDecayTime this comes to about 10 damage, the same as the
    /// burst of two stages.
    /// </summary>
    public float PoisonDamagePerSecond { get; set; } = 0.333f;
    public float PoisonStageDecayTime { get; set; } = 30;

    /// <summary>
    /// Small beside the loss on a hit: one hit costs 10, as much as 100 ticks of this decay.
    /// </summary>
    public float BasePanacheDecayPerTick { get; set; } = 0.1f;
    public int PanacheLossOnHit { get; set; } = 10;
    public int MinionCapacity { get; set; } = 1;
}
