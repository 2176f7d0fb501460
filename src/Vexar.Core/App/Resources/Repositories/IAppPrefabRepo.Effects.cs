namespace Vexar.Core.App;

// Effects that rules and views play by name.
public partial interface IAppPrefabRepo
{
    AppMono<SustainedFx> FxsLocusManaFloor { get; }

    AppMono<SustainedFx> FxsLocusCelebrateItemCenter { get; }

    AppMono<SustainedFx> FxsLocusCelebrateItem { get; }

    AppMono<SustainedFx> FxsPortal { get; }

    AppMono<SustainedFx> FxsMoveWaypoint { get; }

    AppMono<SustainedFx> FxsCelebrateLevelUp { get; }

    AppMono<SustainedFx> FxsCelebrateXp { get; }

    AppMono<SustainedFx> FxsManaKabbalahFireInfluence { get; }

    AppMono<SustainedFx> FxsManaKabbalahAirInfluence { get; }

    AppMono<ImpulseFx> FxiCelebrateXpFinished { get; }

    AppMono<ImpulseFx> FxiCelebrateItemIntro { get; }

    AppMono<ImpulseFx> FxiCelebrateItemOutro { get; }

    AppMono<ImpulseFx> FxiTeleportFromStargate { get; }

    AppMono<ImpulseFx> FxiTeleportToStargate { get; }

    AppMono<ImpulseFx> FxiHasteRush { get; }

    AppMono<ImpulseFx> FxiScuffle { get; }

    AppMono<ImpulseFx> FxiRitual { get; }

    AppMono<ImpulseFx> FxiPop { get; }

    AppMono<ImpulseFx> FxiPopUi { get; }

    AppMono<ImpulseFx> FxiPuffUi { get; }

    AppMono<ImpulseFx> FxiPuffUpUi { get; }

    AppMono<ImpulseFx> FxiPuffDownUi { get; }

    AppMono<ImpulseFx> FxiUiGoBack { get; }

    AppMono<ImpulseFx> FxiUiGoBackExit { get; }

    AppMono<ImpulseFx> FxiUiSliderValChange { get; }

    AppMono<ImpulseFx> FxiUiClickStart { get; }

    AppMono<ImpulseFx> FxiUiClickConfirm { get; }

    AppMono<ImpulseFx> FxiBreachFlash { get; }

    AppMono<ImpulseFx> FxiBaubleBreak { get; }

    AppMono<ImpulseFx> FxiGib { get; }

    AppMono<ImpulseFx> FxiGibBurn { get; }

    AppMono<ImpulseFx> FxiGibShock { get; }

    AppMono<ImpulseFx> FxiGibPoison { get; }

    AppMono<ImpulseFx> FxiGibCoins { get; }

    AppMono<ImpulseFx> FxiGibFrozenSolid { get; }

    AppMono<ImpulseFx> FxiResurrect { get; }

    AppMono<ImpulseFx> FxiResurrectGhost { get; }

    AppMono<ImpulseFx> FxiPinSelect { get; }

    AppMono<ImpulseFx> FxiPinSelectMinor { get; }

    AppMono<ImpulseFx> FxiManaDefaultRegenPuff { get; }

    AppMono<ImpulseFx> FxiManaCollect { get; }

    AppMono<ImpulseFx> FxiWardBroken { get; }

    AppMono<SustainedFx> FxsHexDodgeDirection { get; }

    AppMono<ImpulseFx> FxiHexDodgeRush { get; }

    AppMono<ImpulseFx> FxiHexDodgeRushPerfect { get; }
}

public sealed partial class AppPrefabRepo
{
    [ManifestInstall]
    public AppMono<SustainedFx> FxsLocusManaFloor { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> FxsLocusCelebrateItemCenter { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> FxsLocusCelebrateItem { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> FxsPortal { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> FxsMoveWaypoint { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> FxsCelebrateLevelUp { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> FxsCelebrateXp { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> FxsManaKabbalahFireInfluence { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> FxsManaKabbalahAirInfluence { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiCelebrateXpFinished { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiCelebrateItemIntro { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiCelebrateItemOutro { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiTeleportFromStargate { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiTeleportToStargate { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiHasteRush { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiScuffle { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiRitual { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiPop { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiPopUi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiPuffUi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiPuffUpUi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiPuffDownUi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiUiGoBack { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiUiGoBackExit { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiUiSliderValChange { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiUiClickStart { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiUiClickConfirm { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiBreachFlash { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiBaubleBreak { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiGib { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiGibBurn { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiGibShock { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiGibPoison { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiGibCoins { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiGibFrozenSolid { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiResurrect { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiResurrectGhost { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiPinSelect { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiPinSelectMinor { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiManaDefaultRegenPuff { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiManaCollect { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiWardBroken { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> FxsHexDodgeDirection { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiHexDodgeRush { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> FxiHexDodgeRushPerfect { get; set; } = AppMono<ImpulseFx>.Empty;
}
