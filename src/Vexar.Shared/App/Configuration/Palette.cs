/*
 * Keeps the interface's colours, wallpapers, hues and brightness levels in one place, and derives
 * the mandala shades from any colour given. Most colours are parsed from hex text once, when the
 * class is initialised, and stay fixed afterwards. Several fields are computed from earlier ones,
 * so their order matters: a field moved above its source would read a default colour without any
 * error. The mandala methods hold no state and only apply the saturation and value constants
 * declared above them.
 */
namespace Vexar.Core.App;

/// <summary>The named colours of the interface.</summary>
public static class Palette
{
    public static readonly Color UiGradientTopColor = ColorMore.ColorFromHex("#001547");
    public static readonly Color UiGradientBottomColor = ColorMore.ColorFromHex("#48003D");
    /// <summary>
    /// CategoryDeselectedColor is mixed from this, and PlayerNavigationOptionDeselectedCode from
    /// that in turn, so a change here moves all three.
    /// </summary>
    public static readonly Color CategorySelectedColor = ColorMore.ColorFromHex("#FFFFFF");
    public static readonly Color WhiteTextColor = ColorMore.ColorFromHex("#FFFFFF");
    public static readonly Color BlackTextColor = ColorMore.ColorFromHex("#191C25");
    public static readonly Color HealthColor = ColorMore.ColorFromHex("#9C1D23");
    public static readonly Color HealthDarkColor = ColorMore.ColorFromHex("#261D25");
    public static readonly Color PanacheColor = ColorMore.ColorFromHex("#7CFFBC");
    public static readonly Color PanacheDarkColor = ColorMore.ColorFromHex("#284849");
    public static readonly Color ArmourColor = ColorMore.ColorFromHex("#54525e");
    public static readonly Color ArmourDarkColor = ColorMore.ColorFromHex("#36363A");
    public static readonly Color ManaColor = ColorMore.ColorFromHex("#38C88E");
    public static readonly Color ManaSecondaryColor = ColorMore.ColorFromHex("#2DACA8");
    public static readonly Color ManaDarkColor = ColorMore.ColorFromHex("#1E2630");
    /// <summary>
    /// The hex text is passed here without the leading # that its neighbours have.
    /// </summary>
    public static readonly Color NearBlackBackgroundColor = ColorMore.ColorFromHex("100017");
    public static readonly Color NotificationWhiteColor = ColorMore.ColorFromHex("#FFFFFF");
    public static readonly Color NotificationGrayColor = ColorMore.ColorFromHex("#ECEDF5");
    public static readonly Color NotificationPurpleColor = ColorMore.ColorFromHex("#C6B4CB");
    public static readonly Color NotificationBlueColor = ColorMore.ColorFromHex("#B9ECFF");
    public static readonly Color White = ColorMore.ColorFromHex("#ffffff");
    public static readonly Color QuestionBlue = ColorMore.ColorFromHex("#72C8FF");
    public static readonly Color HappyGreen = ColorMore.ColorFromHex("#4AE5A2");
    public static readonly Color QuantityBlue = ColorMore.ColorFromHex("#4CA2EE");
    public static readonly Color ScaryRed = ColorMore.ColorFromHex("#f45942");
    /// <summary>
    /// Also the bright colour of HexStyle.WarningDefault, so a change here recolours warnings too.
    /// </summary>
    public static readonly Color WarningYellow = ColorMore.ColorFromHex("#fcc44b");
    public static readonly Color SelectionCyanColor = ColorMore.ColorFromHex("#5fc6be");
    public static readonly Color SelectionSalmonColor = ColorMore.ColorFromHex("#FF4E77");
    public static readonly Color DayColor = ColorMore.ColorFromHex("#FFFFFF");
    public static readonly Color NightColor = ColorMore.ColorFromHex("#9C9BD6");
    public static readonly Color SubtlePurpleColor = ColorMore.ColorFromHex("#78718E");
    public static readonly Color DefaultFrameSlotColor = ColorMore.ColorFromHex("#161616");
    public static readonly Color DefaultFrameBackgroundColor = ColorMore.ColorFromHex("#212121");
    public static readonly Color DefaultFrameShineColor = ColorMore.ColorFromHex("#ffffff");

    /// <summary>
    /// Each of these ten colours has a text colour of the same ending in the next block. Change
    /// them in pairs, or the text may become unreadable on its colour.
    /// </summary>
    public static readonly Color KabbalahColorEarth = ColorMore.ColorFromHex("#177f55");
    public static readonly Color KabbalahColorFire = ColorMore.ColorFromHex("#ef912e");
    public static readonly Color KabbalahColorWater = ColorMore.ColorFromHex("#d8b337");
    public static readonly Color KabbalahColorAir = ColorMore.ColorFromHex("#595c8e");
    public static readonly Color KabbalahColorSoul = ColorMore.ColorFromHex("#ee3f33");
    public static readonly Color KabbalahColorSpirit = ColorMore.ColorFromHex("#539bc0");
    public static readonly Color KabbalahColorBody = ColorMore.ColorFromHex("#3255a4");
    /// <summary>
    /// Black, which is why KabbalahTextColorSun is the one white text colour among the ten.
    /// </summary>
    public static readonly Color KabbalahColorSun = ColorMore.ColorFromHex("#000000");
    public static readonly Color KabbalahColorMoon = ColorMore.ColorFromHex("#6f6f70");
    public static readonly Color KabbalahColorPhilosophersStone = ColorMore.ColorFromHex("#FFFFFF");

    public static readonly Color KabbalahTextColorEarth = ColorMore.ColorFromHex("#000000");
    public static readonly Color KabbalahTextColorFire = ColorMore.ColorFromHex("#000000");
    public static readonly Color KabbalahTextColorWater = ColorMore.ColorFromHex("#000000");
    public static readonly Color KabbalahTextColorAir = ColorMore.ColorFromHex("#000000");
    public static readonly Color KabbalahTextColorSoul = ColorMore.ColorFromHex("#000000");
    public static readonly Color KabbalahTextColorSpirit = ColorMore.ColorFromHex("#000000");
    public static readonly Color KabbalahTextColorBody = ColorMore.ColorFromHex("#000000");
    public static readonly Color KabbalahTextColorSun = ColorMore.ColorFromHex("#FFFFFF");
    public static readonly Color KabbalahTextColorMoon = ColorMore.ColorFromHex("#000000");
    public static readonly Color KabbalahTextColorPhilosophersStone = ColorMore.ColorFromHex("#000000");

    /// <summary>
    /// A mid grey with an alpha of 1, so the colour itself is opaque.
    /// </summary>
    public static readonly Color HalfClearColor = new(0.5f, 0.5f, 0.5f, 1);
    /// <summary>
    /// The same grey as text, for places that take a colour code. It must stay below
    /// HalfClearColor, from which it is computed.
    /// </summary>
    public static readonly string HalfClearCode = "#" + ColorMore.ToHex(HalfClearColor);

    // The selected colour taken 30 % of the way to black: (0.7, 0.7, 0.7).
    public static readonly Color CategoryDeselectedColor = Color.Mix(
        CategorySelectedColor,
        new Color(0, 0, 0, 1),
        0.3f
    );
    /// <summary>
    /// The text form of the 0.7 grey above, computed once at initialisation.
    /// </summary>
    public static readonly string PlayerNavigationOptionDeselectedCode = "#" + ColorMore.ToHex(CategoryDeselectedColor);
    /// <summary>
    /// Slightly blue, and at an alpha of 0.3 mostly see-through.
    /// </summary>
    public static readonly Color WashedGray = new(0.5f, 0.5f, 0.6f, 0.3f);
    /// <summary>
    /// Only the hue is kept. The colour measured is red 255, green 235, blue 4 in bytes, a yellow
    /// leaning slightly to orange.
    /// </summary>
    public static readonly float YellowHue = new Color(1, 0.92156863f, 0.015686275f, 1).GetHue();
    public static readonly float BlueHue = new Color(0, 0, 1, 1).GetHue();

    /// <summary>
    /// Both ends are the default colour. The first argument names its type so that the colour form
    /// of the constructor is chosen, not the one that the hex texts below use.
    /// </summary>
    public static readonly WallpaperPalette WallClear = new(default(Color), default);
    public static readonly WallpaperPalette WallDefault = new("#080816", "#000000");
    public static readonly WallpaperPalette WallStore = new("#3F2445", "#050405");
    public static readonly WallpaperPalette WallSettings = new("#3F2445", "#050405");
    /// <summary>
    /// The alpha differs between the ends: 0 at the first, and 128 / 255, about half, at the
    /// second.
    /// </summary>
    public static readonly WallpaperPalette WallPopUpNebula = new(
        new Color(0.1019607f, 0.1098038f, 0.1450979f, 0),
        new Color(0.117647f, 0.1492156f, 0.2078431f, 0.5019608f)
    );

    /// <summary>
    /// All three colours are given, because the one-colour constructor keeps the hue, and here the
    /// middle colour turns from orange to pink.
    /// </summary>
    public static readonly HexStyle TeleportStyle = new(
        new Color(1, 0.7f, 0.5f, 1),
        new Color(1, 0.5f, 0.9f, 1),
        new Color(0.7f, 0.3f, 0.5f, 1)
    );

    // Mandala colours keep their hue. A negative target keeps that component too.
    public const float FlashSat = -1f;
    /// <summary>
    /// Values are targets, not factors: a dim and a bright colour both end at 0.95.
    /// </summary>
    public const float FlashVal = 0.95f;
    public const float MainSat = -1f;
    public const float MainVal = 0.95f;
    public const float DarkSat = 0.45f;
    public const float DarkVal = 0.35f;
    public const float RimSat = 0.7f;
    public const float RimVal = 1.0f;
    public const float OverlaySat = 0.5f;
    public const float OverlayVal = 0.3f;
    /// <summary>
    /// The methods below leave the hue alone and do not apply these three limits. Code that shifts
    /// the hue has to apply them itself.
    /// </summary>
    public const float DarkMaxHueShiftDistance = 25f;
    public const float RimMaxHueShiftDistance = 30f;
    public const float OverlayMaxHueShiftDistance = 10f;

    // The brightness of buttons and of their backgrounds, by state.
    public const float UiInertExposure = 1.1f;
    /// <summary>
    /// On a click the button brightens in steps, 1.1 to 1.5 to 3.0, while its background first dims
    /// from 1.0 to 0.6 and then rises to 1.1.
    /// </summary>
    public const float UiClickStartExposure = 1.5f;
    public const float UiClickConfirmExposure = 3.0f;
    public const float UiBgInertExposure = 1.0f;
    public const float UiBgClickStartExposure = 0.6f;
    public const float UiBgClickConfirmExposure = 1.1f;
    /// <summary>
    /// The background of a button that cannot be used follows the same dip and rise, 0.75 to 0.5 to
    /// 0.9, and stays below the usable one in each state.
    /// </summary>
    public const float UiBgNotInteractableClickStartExposure = 0.5f;
    public const float UiBgNotInteractableClickConfirmExposure = 0.9f;
    public const float UiBgNotInteractableInertExposure = 0.75f;

    public static Color GetMandalaFlashColor(Color color) =>
        color.GetAsAdjustedForSaturationAndValue(FlashSat, FlashVal);

    /// <summary>
    /// Gives the same result as GetMandalaFlashColor as long as the Main and Flash constants are
    /// equal. Changing one pair separates them.
    /// </summary>
    public static Color GetMandalaLightColor(Color color) => color.GetAsAdjustedForSaturationAndValue(MainSat, MainVal);

    /// <summary>
    /// Replaces both components: pure red becomes about (0.35, 0.19, 0.19), since the lowest
    /// channel is 0.35 × (1 − 0.45).
    /// </summary>
    public static Color GetMandalaDarkColor(Color color) => color.GetAsAdjustedForSaturationAndValue(DarkSat, DarkVal);

    /// <summary>
    /// Full value with a softened saturation: pure red becomes (1, 0.3, 0.3).
    /// </summary>
    public static Color GetMandalaRimColor(Color color) => color.GetAsAdjustedForSaturationAndValue(RimSat, RimVal);

    /// <summary>
    /// The darkest of these shades, with a value of 0.3: pure red becomes (0.3, 0.15, 0.15).
    /// </summary>
    public static Color GetMandalaOverlayColor(Color color) =>
        color.GetAsAdjustedForSaturationAndValue(OverlaySat, OverlayVal);
}
