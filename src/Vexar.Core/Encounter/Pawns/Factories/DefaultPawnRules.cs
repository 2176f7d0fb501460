/*
 * Builds the default rule models from the game constants. From sets the common rules around the
 * list that StagedEffects makes, and each call creates new models. PawnFactory gives the result to
 * its rules processor and keeps that processor, so changed constants take effect only after the
 * processor is reset and built again.
 */
namespace Vexar.Core.Encounter;

/// <summary>The rules that an enemy has unless its definition brings its own of the same kind.</summary>
public static class DefaultPawnRules
{
    /// <summary>
    /// The staged effects are spread into the same flat array, after the dye rule and before the
    /// thoughts rule. MinionLimit and the staged effects are the parts that read the constants.
    /// </summary>
    public static PawnRuleModel[] From(GameConstantsManifest constants)
    {
        return
        [
            new CommonStatMathRuleModel(),
            new CommonProjectileMechanicsRuleModel(),
            new ScalesWithLevelRuleModel(1, ScalesWithLevelRuleModel.DefaultBaddyScaling),
            new HasMandalaRuleModel(),
            new DamageRuleModel(),
            new DyeRuleModel(),
            .. StagedEffects(constants),
            new ExpressThoughtsRuleModel(showThoughts: true),
            new StagedEffectInteractionsRuleModel(),
            new CanHaveMinionsRuleModel { MinionLimit = constants.MinionCapacity },
            new HasBaddyRewardStatsRuleModel(),
        ];
    }

    /// <summary>One model of every kind of staged effect.</summary>
    public static PawnRuleModel[] StagedEffects(GameConstantsManifest constants)
    {
        // Some constants go by another name than their model: rot reads the dysentery time,
        // entangle the root time and cold the freeze time. A new staged effect needs its own entry
        // here to become a default.
        return
        [
            Staged<StagedArmorRuleModel>(constants.ArmorStageDecayTime),
            Staged<StagedSuperchargeRuleModel>(constants.SuperchargeStageDecayTime),
            Staged<StagedHasteRuleModel>(constants.HasteStageDecayTime),
            Staged<StagedInvisibleRuleModel>(constants.InvisibleStageDecayTime),
            Staged<StagedEnlightenRuleModel>(constants.EnlightenStageDecayTime),
            Staged<StagedMuddleRuleModel>(constants.MuddleStageDecayTime),
            Staged<StagedDespairRuleModel>(constants.DespairStageDecayTime),
            Staged<StagedSlothRuleModel>(constants.SlothStageDecayTime),
            Staged<StagedShockRuleModel>(constants.ShockStageDecayTime),
            Staged<StagedBurnRuleModel>(constants.BurnStageDecayTime),
            Staged<StagedWetRuleModel>(constants.WetStageDecayTime),
            Staged<StagedWoundRuleModel>(constants.WoundStageDecayTime),
            Staged<StagedPoisonRuleModel>(constants.PoisonStageDecayTime),
            Staged<StagedFragileRuleModel>(constants.FragileStageDecayTime),
            Staged<StagedRotRuleModel>(constants.DysenteryStageDecayTime),
            Staged<StagedBlindRuleModel>(constants.BlindStageDecayTime),
            Staged<StagedEntangleRuleModel>(constants.RootStageDecayTime),
            Staged<StagedColdRuleModel>(constants.FreezeStageDecayTime),
            Staged<StagedGluttonyRuleModel>(constants.GluttonyStageDecayTime),
            Staged<StagedRageRuleModel>(constants.RageStageDecayTime),
        ];

        // All the effects share one stage scale and differ only in type and decay time.
        T Staged<T>(float decayTime)
            where T : StagedPawnRuleModel, new() =>
            new() { StageScale = constants.DefaultStageScale, DecayTime = decayTime };
    }
}
