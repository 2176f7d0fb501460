namespace Vexar.Core.App;

// Effects that rules and views play by name.
public partial interface IAppPrefabRepo
{
    [ManifestInstall]
    AppMono<SustainedFx> FxsLocusManaFloor => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> FxsLocusCelebrateItemCenter => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> FxsLocusCelebrateItem => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> FxsPortal => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> FxsMoveWaypoint => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> FxsCelebrateLevelUp => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> FxsCelebrateXp => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> FxsManaKabbalahFireInfluence => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> FxsManaKabbalahAirInfluence => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiCelebrateXpFinished => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiCelebrateItemIntro => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiCelebrateItemOutro => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiTeleportFromStargate => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiTeleportToStargate => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiHasteRush => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiScuffle => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiRitual => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPop => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPopUi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPuffUi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPuffUpUi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPuffDownUi => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiGoBack => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiGoBackExit => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiSliderValChange => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiClickStart => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiClickConfirm => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiBreachFlash => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiBaubleBreak => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGib => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibBurn => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibShock => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibPoison => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibCoins => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibFrozenSolid => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiResurrect => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiResurrectGhost => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPinSelect => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPinSelectMinor => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiManaDefaultRegenPuff => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiManaCollect => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiWardBroken => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<SustainedFx> FxsHexDodgeDirection => Get<AppMono<SustainedFx>?>() ?? AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiHexDodgeRush => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    AppMono<ImpulseFx> FxiHexDodgeRushPerfect => Get<AppMono<ImpulseFx>?>() ?? AppMono<ImpulseFx>.Empty;
}
