/*
 * Gives fixed property names to thirty-three single sprites, so a reader asks for a mark by member
 * and the compiler checks the name. The interface offers getters alone, while the class adds the
 * public setters through which the values arrive. AutoInstall only tags a property as one to be
 * filled; nothing in the class assigns it, so installation has to run before a reader uses these
 * sprites.
 */
namespace Vexar.Core.App;

// Emblems, logos, and the marks of the encounter and the mandala.
public partial interface IAppSpriteRepo
{
    AppSprite EmblemPayAttention { get; }

    AppSprite EmblemFlee { get; }

    AppSprite EmblemNoMoney { get; }

    AppSprite EncounterRadarEnemy { get; }

    AppSprite EncounterRadarMana { get; }

    AppSprite EncounterRadarFriendly { get; }

    AppSprite CrosshairNormal { get; }

    AppSprite CrosshairWeak { get; }

    AppSprite CrosshairStrong { get; }

    AppSprite LogoDiscord { get; }

    AppSprite LogoFacebook { get; }

    AppSprite LogoApple { get; }

    AppSprite LogoGoogle { get; }

    AppSprite LogoVexar { get; }

    AppSprite UiEyeNormal { get; }

    AppSprite UiEyeLookUp { get; }

    AppSprite UiEyeLookDown { get; }

    AppSprite UiEyeHappy { get; }

    AppSprite UiCombatPoiseIconLightning { get; }

    AppSprite UiCamModeTop { get; }

    AppSprite UiCamModeBack { get; }

    AppSprite UiCamModeClose { get; }

    AppSprite UiIconVideoPlay { get; }

    AppSprite UiHexUsageAimed { get; }

    AppSprite UiHexUsageMaintained { get; }

    /// <summary>
    /// Health and armour have a main, an overlay and a rim sprite, while the default look below has
    /// only an overlay and a rim. Code that picks a sprite by layer and look therefore needs its
    /// own answer for the main layer of the default look.
    /// </summary>
    AppSprite MandalaMainHealth { get; }

    AppSprite MandalaOverlayHealth { get; }

    AppSprite MandalaRimHealth { get; }

    AppSprite MandalaMainArmour { get; }

    AppSprite MandalaOverlayArmour { get; }

    AppSprite MandalaRimArmour { get; }

    AppSprite MandalaOverlayDefault { get; }

    AppSprite MandalaRimDefault { get; }
}

public sealed partial class AppSpriteRepo
{
    /// <summary>
    /// Without an initializer, an uninstalled property returns the default value of its type, which
    /// is null if AppSprite is a class.
    /// </summary>
    [AutoInstall]
    public AppSprite EmblemPayAttention { get; set; }

    [AutoInstall]
    public AppSprite EmblemFlee { get; set; }

    [AutoInstall]
    public AppSprite EmblemNoMoney { get; set; }

    [AutoInstall]
    public AppSprite EncounterRadarEnemy { get; set; }

    [AutoInstall]
    public AppSprite EncounterRadarMana { get; set; }

    [AutoInstall]
    public AppSprite EncounterRadarFriendly { get; set; }

    [AutoInstall]
    public AppSprite CrosshairNormal { get; set; }

    [AutoInstall]
    public AppSprite CrosshairWeak { get; set; }

    [AutoInstall]
    public AppSprite CrosshairStrong { get; set; }

    [AutoInstall]
    public AppSprite LogoDiscord { get; set; }

    [AutoInstall]
    public AppSprite LogoFacebook { get; set; }

    [AutoInstall]
    public AppSprite LogoApple { get; set; }

    [AutoInstall]
    public AppSprite LogoGoogle { get; set; }

    [AutoInstall]
    public AppSprite LogoVexar { get; set; }

    [AutoInstall]
    public AppSprite UiEyeNormal { get; set; }

    [AutoInstall]
    public AppSprite UiEyeLookUp { get; set; }

    [AutoInstall]
    public AppSprite UiEyeLookDown { get; set; }

    [AutoInstall]
    public AppSprite UiEyeHappy { get; set; }

    [AutoInstall]
    public AppSprite UiCombatPoiseIconLightning { get; set; }

    [AutoInstall]
    public AppSprite UiCamModeTop { get; set; }

    [AutoInstall]
    public AppSprite UiCamModeBack { get; set; }

    [AutoInstall]
    public AppSprite UiCamModeClose { get; set; }

    [AutoInstall]
    public AppSprite UiIconVideoPlay { get; set; }

    [AutoInstall]
    public AppSprite UiHexUsageAimed { get; set; }

    [AutoInstall]
    public AppSprite UiHexUsageMaintained { get; set; }

    /// <summary>
    /// The eight mandala sprites are stored separately, so installing a main layer does not bring
    /// its overlay or rim with it; a reader that stacks the layers depends on separate assignments.
    /// </summary>
    [AutoInstall]
    public AppSprite MandalaMainHealth { get; set; }

    [AutoInstall]
    public AppSprite MandalaOverlayHealth { get; set; }

    [AutoInstall]
    public AppSprite MandalaRimHealth { get; set; }

    [AutoInstall]
    public AppSprite MandalaMainArmour { get; set; }

    [AutoInstall]
    public AppSprite MandalaOverlayArmour { get; set; }

    [AutoInstall]
    public AppSprite MandalaRimArmour { get; set; }

    [AutoInstall]
    public AppSprite MandalaOverlayDefault { get; set; }

    [AutoInstall]
    public AppSprite MandalaRimDefault { get; set; }
}
