namespace Vexar.Core.App;

// Effects that rules and views play by name.
public partial interface IAppPrefabRepo
{
    [ManifestInstall]
    AppMono<SustainedFx> FxsLocusManaFloor => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> FxsLocusCelebrateItemCenter => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> FxsLocusCelebrateItem => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> FxsPortal => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> FxsMoveWaypoint => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> FxsCelebrateLevelUp => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> FxsCelebrateXp => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> FxsManaKabbalahFireInfluence => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> FxsManaKabbalahAirInfluence => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiCelebrateXpFinished => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiCelebrateItemIntro => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiCelebrateItemOutro => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiTeleportFromStargate => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiTeleportToStargate => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiHasteRush => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiScuffle => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiRitual => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPop => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPopUi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPuffUi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPuffUpUi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPuffDownUi => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiGoBack => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiGoBackExit => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiSliderValChange => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiClickStart => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiUiClickConfirm => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiBreachFlash => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiBaubleBreak => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGib => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibBurn => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibShock => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibPoison => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibCoins => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiGibFrozenSolid => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiResurrect => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiResurrectGhost => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPinSelect => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiPinSelectMinor => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiManaDefaultRegenPuff => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiManaCollect => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiWardBroken => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<SustainedFx> FxsHexDodgeDirection => Get<AppMono<SustainedFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiHexDodgeRush => Get<AppMono<ImpulseFx>>();

    [ManifestInstall]
    AppMono<ImpulseFx> FxiHexDodgeRushPerfect => Get<AppMono<ImpulseFx>>();
}
