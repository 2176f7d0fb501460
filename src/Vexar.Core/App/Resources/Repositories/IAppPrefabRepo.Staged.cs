namespace Vexar.Core.App;

// What staged effects look like.
public partial interface IAppPrefabRepo
{
    [ManifestInstall]
    AppMono<SustainedFx> StagedArmorFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedArmorStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedArmorStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedArmorBlockFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedSuperchargeFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedSuperchargeStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedSuperchargeStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedHasteFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedHasteStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedHasteStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedInvisibleFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedInvisibleStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedInvisibleStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedEnlightenFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedEnlightenStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedEnlightenStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedGluttonyFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedGluttonyStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedGluttonyStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedSlothFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedSlothStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedSlothStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedDespairFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDespairStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDespairStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedMuddleFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedMuddleStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedMuddleStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedBurnFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBurnStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBurnStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBurnThermalTraumaFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBurnExtinguishFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedShockFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedShockStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedShockStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedShockZapFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedWetFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedWetStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedWetStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedFreezeFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedFreezeFrozenSolidFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeTapFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeFrozenSolidOnFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFreezeFrozenSolidOffFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedWoundFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedWoundStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedWoundStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedPoisonFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedPoisonStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedPoisonStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedPoisonBurstFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedDysenteryFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDysenteryStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDysenteryStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedDysenteryBurstFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedBlindFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBlindStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedBlindStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedRootFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedRootStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedRootStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedFragileFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFragileStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFragileStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedFragileRustedFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> StagedRageFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedRageStageUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> StagedRageStageDownFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;
}
