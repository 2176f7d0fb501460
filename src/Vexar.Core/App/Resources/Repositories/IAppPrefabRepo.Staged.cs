/*
 * Sets out the look of twenty staged effects on IAppPrefabRepo and stores the prefabs in
 * AppPrefabRepo. Each effect has a core of three: a SustainedFx whose name ends in Fxs, and two
 * ImpulseFx for a stage gained and a stage lost. Armor, Burn, Shock, Freeze, Poison, Dysentery and
 * Fragile add prefabs for events of their own, which brings the total to seventy-one. Everything
 * is marked ManifestInstall and starts as Empty. Nothing here tracks a stage or plays an effect;
 * code that does so reads these properties by name.
 */
namespace Vexar.Core.App;

// What staged effects look like.
public partial interface IAppPrefabRepo
{
    /// <summary>
    /// Armor shows the pattern: this is the sustained look, and the next two mark changes of stage.
    /// No property carries a stage number, so a rise from 1 to 2 gets the same prefab as a rise
    /// from 2 to 3.
    /// </summary>
    AppMono<SustainedFx> StagedArmorFxs { get; }

    AppMono<ImpulseFx> StagedArmorStageUpFxi { get; }

    AppMono<ImpulseFx> StagedArmorStageDownFxi { get; }

    /// <summary>
    /// Block is stored apart from StagedArmorStageDownFxi, so a blocked hit and a lost stage can be
    /// given different looks.
    /// </summary>
    AppMono<ImpulseFx> StagedArmorBlockFxi { get; }

    /// <summary>
    /// Thirteen of the effects, this one first, have the core three and nothing more.
    /// </summary>
    AppMono<SustainedFx> StagedSuperchargeFxs { get; }

    AppMono<ImpulseFx> StagedSuperchargeStageUpFxi { get; }

    AppMono<ImpulseFx> StagedSuperchargeStageDownFxi { get; }

    AppMono<SustainedFx> StagedHasteFxs { get; }

    AppMono<ImpulseFx> StagedHasteStageUpFxi { get; }

    AppMono<ImpulseFx> StagedHasteStageDownFxi { get; }

    AppMono<SustainedFx> StagedInvisibleFxs { get; }

    AppMono<ImpulseFx> StagedInvisibleStageUpFxi { get; }

    AppMono<ImpulseFx> StagedInvisibleStageDownFxi { get; }

    AppMono<SustainedFx> StagedEnlightenFxs { get; }

    AppMono<ImpulseFx> StagedEnlightenStageUpFxi { get; }

    AppMono<ImpulseFx> StagedEnlightenStageDownFxi { get; }

    AppMono<SustainedFx> StagedGluttonyFxs { get; }

    AppMono<ImpulseFx> StagedGluttonyStageUpFxi { get; }

    AppMono<ImpulseFx> StagedGluttonyStageDownFxi { get; }

    AppMono<SustainedFx> StagedSlothFxs { get; }

    AppMono<ImpulseFx> StagedSlothStageUpFxi { get; }

    AppMono<ImpulseFx> StagedSlothStageDownFxi { get; }

    AppMono<SustainedFx> StagedDespairFxs { get; }

    AppMono<ImpulseFx> StagedDespairStageUpFxi { get; }

    AppMono<ImpulseFx> StagedDespairStageDownFxi { get; }

    AppMono<SustainedFx> StagedMuddleFxs { get; }

    AppMono<ImpulseFx> StagedMuddleStageUpFxi { get; }

    AppMono<ImpulseFx> StagedMuddleStageDownFxi { get; }

    /// <summary>
    /// Burn also has a material, OverlayStagedBurn in IAppMaterialRepo, as do Shock, Poison and
    /// Freeze under their own names. A full change of look for one of these four touches the
    /// prefabs, the materials and the style in the palette.
    /// </summary>
    AppMono<SustainedFx> StagedBurnFxs { get; }

    AppMono<ImpulseFx> StagedBurnStageUpFxi { get; }

    AppMono<ImpulseFx> StagedBurnStageDownFxi { get; }

    /// <summary>
    /// The palette holds the colours of this interaction and the next as
    /// StagedInteractThermalTrauma and StagedInteractExtinguish, without the word Burn, so a search
    /// for the prefab's name does not find them.
    /// </summary>
    AppMono<ImpulseFx> StagedBurnThermalTraumaFxi { get; }

    AppMono<ImpulseFx> StagedBurnExtinguishFxi { get; }

    AppMono<SustainedFx> StagedShockFxs { get; }

    AppMono<ImpulseFx> StagedShockStageUpFxi { get; }

    AppMono<ImpulseFx> StagedShockStageDownFxi { get; }

    /// <summary>
    /// Zap is an event besides the stage changes, and with a prefab to itself it can differ from
    /// both of them.
    /// </summary>
    AppMono<ImpulseFx> StagedShockZapFxi { get; }

    AppMono<SustainedFx> StagedWetFxs { get; }

    AppMono<ImpulseFx> StagedWetStageUpFxi { get; }

    AppMono<ImpulseFx> StagedWetStageDownFxi { get; }

    /// <summary>
    /// Freeze has the largest family, seven prefabs. Besides its core three there is a Tap impulse,
    /// and a further state, FrozenSolid, with a sustained look of its own and one impulse each for
    /// On and Off.
    /// </summary>
    AppMono<SustainedFx> StagedFreezeFxs { get; }

    AppMono<ImpulseFx> StagedFreezeStageUpFxi { get; }

    AppMono<ImpulseFx> StagedFreezeStageDownFxi { get; }

    /// <summary>
    /// Being a second SustainedFx, this can replace StagedFreezeFxs or play along with it; which of
    /// the two happens is not settled here.
    /// </summary>
    AppMono<SustainedFx> StagedFreezeFrozenSolidFxs { get; }

    AppMono<ImpulseFx> StagedFreezeTapFxi { get; }

    /// <summary>
    /// On and Off are named for the frozen-solid state as a whole, and are stored apart from the
    /// StageUp and StageDown impulses, so code that enters or leaves that state has to ask for them
    /// by name.
    /// </summary>
    AppMono<ImpulseFx> StagedFreezeFrozenSolidOnFxi { get; }

    AppMono<ImpulseFx> StagedFreezeFrozenSolidOffFxi { get; }

    AppMono<SustainedFx> StagedWoundFxs { get; }

    AppMono<ImpulseFx> StagedWoundStageUpFxi { get; }

    AppMono<ImpulseFx> StagedWoundStageDownFxi { get; }

    AppMono<SustainedFx> StagedPoisonFxs { get; }

    AppMono<ImpulseFx> StagedPoisonStageUpFxi { get; }

    AppMono<ImpulseFx> StagedPoisonStageDownFxi { get; }

    /// <summary>
    /// Poison and Dysentery each have a Burst beside their stage changes. The two are separate
    /// properties, so assigning this one leaves StagedDysenteryBurstFxi as it is.
    /// </summary>
    AppMono<ImpulseFx> StagedPoisonBurstFxi { get; }

    AppMono<SustainedFx> StagedDysenteryFxs { get; }

    AppMono<ImpulseFx> StagedDysenteryStageUpFxi { get; }

    AppMono<ImpulseFx> StagedDysenteryStageDownFxi { get; }

    AppMono<ImpulseFx> StagedDysenteryBurstFxi { get; }

    AppMono<SustainedFx> StagedBlindFxs { get; }

    AppMono<ImpulseFx> StagedBlindStageUpFxi { get; }

    AppMono<ImpulseFx> StagedBlindStageDownFxi { get; }

    AppMono<SustainedFx> StagedRootFxs { get; }

    AppMono<ImpulseFx> StagedRootStageUpFxi { get; }

    AppMono<ImpulseFx> StagedRootStageDownFxi { get; }

    AppMono<SustainedFx> StagedFragileFxs { get; }

    AppMono<ImpulseFx> StagedFragileStageUpFxi { get; }

    AppMono<ImpulseFx> StagedFragileStageDownFxi { get; }

    /// <summary>
    /// Rusted is filed under Fragile here, while its colour is StagedInteractRusted in the palette,
    /// a name that gives no hint of the effect it goes with.
    /// </summary>
    AppMono<ImpulseFx> StagedFragileRustedFxi { get; }

    AppMono<SustainedFx> StagedRageFxs { get; }

    AppMono<ImpulseFx> StagedRageStageUpFxi { get; }

    AppMono<ImpulseFx> StagedRageStageDownFxi { get; }
}

public sealed partial class AppPrefabRepo
{
    /// <summary>
    /// Installers fill these through the setters, and code that holds the repository as
    /// IAppPrefabRepo can only read them. An effect that is never assigned stays at Empty.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedArmorFxs { get; set; } = AppMono<SustainedFx>.Empty;

    /// <summary>
    /// StageUp and StageDown have the same type in every family, so the compiler does not catch a
    /// pair assigned the wrong way round; a rise in stage would then show the prefab meant for a
    /// fall.
    /// </summary>
    [ManifestInstall]
    public AppMono<ImpulseFx> StagedArmorStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedArmorStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedArmorBlockFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedSuperchargeFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedSuperchargeStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedSuperchargeStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedHasteFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedHasteStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedHasteStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedInvisibleFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedInvisibleStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedInvisibleStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedEnlightenFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedEnlightenStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedEnlightenStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedGluttonyFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedGluttonyStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedGluttonyStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// Each property is independent: assigning StagedSlothFxs does not touch its two stage
    /// impulses, so the repository can hold a new sustained look beside older impulses until all
    /// three are assigned.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedSlothFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedSlothStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedSlothStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedDespairFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDespairStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDespairStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedMuddleFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedMuddleStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedMuddleStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// Burn takes five assignments to be complete: the core three, and the ThermalTrauma and
    /// Extinguish impulses after them.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedBurnFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBurnStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBurnStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBurnThermalTraumaFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBurnExtinguishFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// Shock takes four, Zap being the last.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedShockFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedShockStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedShockStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedShockZapFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedWetFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedWetStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedWetStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// The seven Freeze properties do not stand in for one another. If only the core three are
    /// supplied, the frozen-solid state is left with Empty for its look and for its On and Off
    /// impulses.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedFreezeFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// This is the one SustainedFx outside the twenty cores, which makes twenty-one sustained
    /// effects and fifty impulses in all.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedFreezeFrozenSolidFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeTapFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeFrozenSolidOnFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeFrozenSolidOffFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedWoundFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedWoundStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedWoundStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedPoisonFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedPoisonStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedPoisonStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedPoisonBurstFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// Dysentery has the same shape as Poison, a core of three and then a Burst, so code written
    /// for one family can serve the other with only the names changed.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedDysenteryFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDysenteryStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDysenteryStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDysenteryBurstFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedBlindFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBlindStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBlindStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedRootFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedRootStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedRootStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// Fragile has four prefabs, the core three and Rusted; the last is an interaction and not a
    /// change of stage, so assigning the core alone leaves it at Empty.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedFragileFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFragileStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFragileStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFragileRustedFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// The class keeps the order of the interface down to this last family, which lets a maintainer
    /// check the two lists side by side. Put a new effect at the same place in both.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedRageFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedRageStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedRageStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;
}
