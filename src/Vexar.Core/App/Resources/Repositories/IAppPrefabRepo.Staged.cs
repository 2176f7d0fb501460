namespace Vexar.Core.App;

// What staged effects look like.
public partial interface IAppPrefabRepo
{
    [ManifestInstall]
    AppMono<SustainedFx> StagedArmorFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedArmorStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedArmorStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedArmorBlockFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedSuperchargeFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedSuperchargeStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedSuperchargeStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedHasteFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedHasteStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedHasteStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedInvisibleFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedInvisibleStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedInvisibleStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedEnlightenFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedEnlightenStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedEnlightenStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedGluttonyFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedGluttonyStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedGluttonyStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedSlothFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedSlothStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedSlothStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedDespairFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDespairStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDespairStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedMuddleFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedMuddleStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedMuddleStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedBurnFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBurnStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBurnStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBurnThermalTraumaFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBurnExtinguishFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedShockFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedShockStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedShockStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedShockZapFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedWetFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedWetStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedWetStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedFreezeFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedFreezeFrozenSolidFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeTapFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeFrozenSolidOnFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeFrozenSolidOffFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedWoundFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedWoundStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedWoundStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedPoisonFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedPoisonStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedPoisonStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedPoisonBurstFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedDysenteryFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDysenteryStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDysenteryStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDysenteryBurstFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedBlindFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBlindStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBlindStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedRootFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedRootStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedRootStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedFragileFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFragileStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFragileStageDownFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFragileRustedFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> StagedRageFxs => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedRageStageUpFxi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> StagedRageStageDownFxi => Get<AppMono<ImpulseFx>>();
}
