/*
 * Declares thirty-one fallback effects on IAppPrefabRepo and the properties of AppPrefabRepo that
 * store them. Singles are typed AppMono and sets are typed AppMonoArray, and both wrap either a
 * SustainedFx or an ImpulseFx. All of them are marked ManifestInstall and are filled through their
 * setters. Nothing here decides when a fallback applies; that is left to the code that reads them.
 */
namespace Vexar.Core.App;

// Effects that stand wherever the content names none of its own.
public partial interface IAppPrefabRepo
{
    /// <summary>
    /// The array type gives its elements no names, and nothing here says which element stands for
    /// which weather. Check the code that reads it before changing the order or the count.
    /// </summary>
    AppMonoArray<SustainedFx> HorizonWeathers { get; }

    AppMonoArray<SustainedFx> MapPinInRangeFxs { get; }

    /// <summary>
    /// Item discovery is split into four effects: Start, Success and Failure are ImpulseFx, and
    /// only Loop is a SustainedFx. A caller that plays the whole sequence therefore handles two
    /// prefab types.
    /// </summary>
    AppMono<ImpulseFx> ItemDiscoveryStartDefault { get; }

    AppMono<SustainedFx> ItemDiscoveryLoopDefault { get; }

    AppMono<ImpulseFx> ItemDiscoverySuccessDefault { get; }

    AppMono<ImpulseFx> ItemDiscoveryFailureDefault { get; }

    /// <summary>
    /// The craft trio is split the same way: the loop is a SustainedFx, and the effects for an
    /// added input and for the output are ImpulseFx.
    /// </summary>
    AppMono<SustainedFx> CraftInputLoopDefault { get; }

    AppMono<ImpulseFx> CraftAddInputDefault { get; }

    AppMono<ImpulseFx> CraftOutputDefault { get; }

    /// <summary>
    /// The ending of a name follows its type: Fxs goes with SustainedFx and Fxi with ImpulseFx.
    /// Keep to that in new members, so that a reader can tell the type from the name alone.
    /// </summary>
    AppMono<SustainedFx> DefaultLocusFxs { get; }

    AppMono<SustainedFx> DefaultBeamFxs { get; }

    AppMono<SustainedFx> DefaultCursorFxs { get; }

    AppMono<SustainedFx> DefaultLootShineFxs { get; }

    AppMono<ImpulseFx> DefaultHitFxi { get; }

    AppMono<ImpulseFx> UiFeedbackFxi { get; }

    /// <summary>
    /// Item frames have eight defaults for three uses: one for selection, three for rewards and
    /// four for equipping.
    /// </summary>
    AppMono<ImpulseFx> ItemFrameDefaultSelectFxi { get; }

    AppMono<ImpulseFx> ItemFrameDefaultRewardSpawnFxi { get; }

    AppMono<SustainedFx> ItemFrameDefaultRewardLoopFxs { get; }

    AppMono<ImpulseFx> ItemFrameDefaultRewardCollectFxi { get; }

    AppMono<ImpulseFx> ItemFrameDefaultEquipPickUpFxi { get; }

    AppMono<SustainedFx> ItemFrameDefaultEquipLoopFxs { get; }

    AppMono<ImpulseFx> ItemFrameDefaultEquipSuccessFxi { get; }

    AppMono<ImpulseFx> ItemFrameDefaultEquipFailureFxi { get; }

    /// <summary>
    /// Unknown and TerrainDefault are two separate sets, so code that picks a footstep has to
    /// decide between them when the terrain is not park, barren, shore, shallow water, deep water
    /// or snow.
    /// </summary>
    AppMonoArray<ImpulseFx> AvatarFootstepUnknown { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainDefault { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainPark { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainBarren { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainShore { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainShallowWater { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainDeepWater { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainSnow { get; }
}

public sealed partial class AppPrefabRepo
{
    /// <summary>
    /// The array properties have no initialiser, unlike the singles below, so before installation
    /// they hold the default value of AppMonoArray and not an Empty.
    /// </summary>
    [ManifestInstall]
    public AppMonoArray<SustainedFx> HorizonWeathers { get; set; }

    [ManifestInstall]
    public AppMonoArray<SustainedFx> MapPinInRangeFxs { get; set; }

    /// <summary>
    /// Empty is taken from the same constructed type as the property, because AppMono of ImpulseFx
    /// and AppMono of SustainedFx are different types to the compiler.
    /// </summary>
    [ManifestInstall]
    public AppMono<ImpulseFx> ItemDiscoveryStartDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> ItemDiscoveryLoopDefault { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemDiscoverySuccessDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemDiscoveryFailureDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> CraftInputLoopDefault { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> CraftAddInputDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> CraftOutputDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> DefaultLocusFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> DefaultBeamFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> DefaultCursorFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> DefaultLootShineFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> DefaultHitFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> UiFeedbackFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultSelectFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultRewardSpawnFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> ItemFrameDefaultRewardLoopFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultRewardCollectFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultEquipPickUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> ItemFrameDefaultEquipLoopFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultEquipSuccessFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultEquipFailureFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// A footstep set that the installers leave alone stays at its type's default; the property
    /// does not turn to AvatarFootstepTerrainDefault by itself.
    /// </summary>
    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepUnknown { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainDefault { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainPark { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainBarren { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainShore { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainShallowWater { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainDeepWater { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainSnow { get; set; }
}
