/*
 * Gives forty-five effect prefabs fixed names on IAppPrefabRepo, with matching settable properties
 * on AppPrefabRepo. Ten are SustainedFx and carry the prefix Fxs; the other thirty-five are
 * ImpulseFx with the prefix Fxi. Every property is marked AutoInstall and has no initialiser, so
 * in a fresh repository each holds the default value of its AppMono type until something assigns
 * it. Callers choose an effect by naming a property, with neither a lookup nor a fallback in
 * between.
 */
namespace Vexar.Core.App;

// Effects that rules and views play by name.
public partial interface IAppPrefabRepo
{
    AppMono<SustainedFx> FxsLocusManaFloor { get; }

    /// <summary>
    /// Four prefabs serve the item celebration: this one and FxsLocusCelebrateItem are sustained,
    /// while FxiCelebrateItemIntro and FxiCelebrateItemOutro are impulses. A change to that look
    /// may touch all four.
    /// </summary>
    AppMono<SustainedFx> FxsLocusCelebrateItemCenter { get; }

    AppMono<SustainedFx> FxsLocusCelebrateItem { get; }

    AppMono<SustainedFx> FxsPortal { get; }

    AppMono<SustainedFx> FxsMoveWaypoint { get; }

    AppMono<SustainedFx> FxsCelebrateLevelUp { get; }

    /// <summary>
    /// The xp celebration spans two types: this sustained effect, and the impulse
    /// FxiCelebrateXpFinished for its end.
    /// </summary>
    AppMono<SustainedFx> FxsCelebrateXp { get; }

    /// <summary>
    /// This list has influence effects for fire and air only, so a caller cannot count on one for
    /// another element.
    /// </summary>
    AppMono<SustainedFx> FxsManaKabbalahFireInfluence { get; }

    AppMono<SustainedFx> FxsManaKabbalahAirInfluence { get; }

    AppMono<ImpulseFx> FxiCelebrateXpFinished { get; }

    AppMono<ImpulseFx> FxiCelebrateItemIntro { get; }

    AppMono<ImpulseFx> FxiCelebrateItemOutro { get; }

    /// <summary>
    /// From and To have the same type, so swapping the two compiles and shows only when the effect
    /// plays.
    /// </summary>
    AppMono<ImpulseFx> FxiTeleportFromStargate { get; }

    AppMono<ImpulseFx> FxiTeleportToStargate { get; }

    AppMono<ImpulseFx> FxiHasteRush { get; }

    AppMono<ImpulseFx> FxiScuffle { get; }

    AppMono<ImpulseFx> FxiRitual { get; }

    /// <summary>
    /// Pop has a UI twin in FxiPopUi, while Puff appears in this list only as UI effects: plain, up
    /// and down.
    /// </summary>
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

    /// <summary>
    /// FxiGib has five variants: Burn, Shock, Poison, Coins and FrozenSolid. Each is a property of
    /// its own and nothing here picks among them, so the caller has to map a cause to a name and
    /// decide when plain FxiGib applies.
    /// </summary>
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

    /// <summary>
    /// This is the tenth SustainedFx, set among impulses to stay with the other hex dodge effects,
    /// so it cannot be handed to code that wants an ImpulseFx prefab.
    /// </summary>
    AppMono<SustainedFx> FxsHexDodgeDirection { get; }

    AppMono<ImpulseFx> FxiHexDodgeRush { get; }

    AppMono<ImpulseFx> FxiHexDodgeRushPerfect { get; }
}

public sealed partial class AppPrefabRepo
{
    /// <summary>
    /// No initialiser follows, in contrast to the ManifestInstall singles, which begin as Empty. An
    /// AutoInstall property relies on an assignment after construction to hold anything but the
    /// default.
    /// </summary>
    [AutoInstall]
    public AppMono<SustainedFx> FxsLocusManaFloor { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsLocusCelebrateItemCenter { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsLocusCelebrateItem { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsPortal { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsMoveWaypoint { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsCelebrateLevelUp { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsCelebrateXp { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsManaKabbalahFireInfluence { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsManaKabbalahAirInfluence { get; set; }

    /// <summary>
    /// From here to FxiWardBroken the type argument is ImpulseFx. It matches the getter of the same
    /// name, as it must, because C# lets a property implement an interface member only when both
    /// name and type agree.
    /// </summary>
    [AutoInstall]
    public AppMono<ImpulseFx> FxiCelebrateXpFinished { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiCelebrateItemIntro { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiCelebrateItemOutro { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiTeleportFromStargate { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiTeleportToStargate { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiHasteRush { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiScuffle { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiRitual { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPop { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPopUi { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPuffUi { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPuffUpUi { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPuffDownUi { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiGoBack { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiGoBackExit { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiSliderValChange { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiClickStart { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiClickConfirm { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiBreachFlash { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiBaubleBreak { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGib { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibBurn { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibShock { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibPoison { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibCoins { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibFrozenSolid { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiResurrect { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiResurrectGhost { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPinSelect { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPinSelectMinor { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiManaDefaultRegenPuff { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiManaCollect { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiWardBroken { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsHexDodgeDirection { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiHexDodgeRush { get; set; }

    /// <summary>
    /// The perfect dodge is a full prefab of its own and not a flag on FxiHexDodgeRush, so the
    /// caller picks one of the two.
    /// </summary>
    [AutoInstall]
    public AppMono<ImpulseFx> FxiHexDodgeRushPerfect { get; set; }
}
