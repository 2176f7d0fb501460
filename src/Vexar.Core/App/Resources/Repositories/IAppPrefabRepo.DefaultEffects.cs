namespace Vexar.Core.App;

// Effects that stand wherever the content names none of its own.
public partial interface IAppPrefabRepo
{
    [ManifestInstall]
    AppMonoArray<SustainedFx> HorizonWeathers => Get<AppMonoArray<SustainedFx>>();

    [ManifestInstall]
    AppMonoArray<SustainedFx> MapPinInRangeFxs => Get<AppMonoArray<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> ItemDiscoveryStartDefault => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> ItemDiscoveryLoopDefault => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> ItemDiscoverySuccessDefault => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> ItemDiscoveryFailureDefault => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> CraftInputLoopDefault => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> CraftAddInputDefault => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> CraftOutputDefault => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> DefaultLocusFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> DefaultBeamFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> DefaultCursorFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> DefaultLootShineFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> DefaultHitFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> UiFeedbackFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> ItemFrameDefaultSelectFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> ItemFrameDefaultRewardSpawnFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> ItemFrameDefaultRewardLoopFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> ItemFrameDefaultRewardCollectFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> ItemFrameDefaultEquipPickUpFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> ItemFrameDefaultEquipLoopFxs => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> ItemFrameDefaultEquipSuccessFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> ItemFrameDefaultEquipFailureFxi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMonoArray<ImpulseFx> AvatarFootstepUnknown => Get<AppMonoArray<ImpulseFx>>();

    [ManifestInstall]
    AppMonoArray<ImpulseFx> AvatarFootstepTerrainDefault => Get<AppMonoArray<ImpulseFx>>();

    [ManifestInstall]
    AppMonoArray<ImpulseFx> AvatarFootstepTerrainPark => Get<AppMonoArray<ImpulseFx>>();

    [ManifestInstall]
    AppMonoArray<ImpulseFx> AvatarFootstepTerrainBarren => Get<AppMonoArray<ImpulseFx>>();

    [ManifestInstall]
    AppMonoArray<ImpulseFx> AvatarFootstepTerrainShore => Get<AppMonoArray<ImpulseFx>>();

    [ManifestInstall]
    AppMonoArray<ImpulseFx> AvatarFootstepTerrainShallowWater => Get<AppMonoArray<ImpulseFx>>();

    [ManifestInstall]
    AppMonoArray<ImpulseFx> AvatarFootstepTerrainDeepWater => Get<AppMonoArray<ImpulseFx>>();

    [ManifestInstall]
    AppMonoArray<ImpulseFx> AvatarFootstepTerrainSnow => Get<AppMonoArray<ImpulseFx>>();
}
