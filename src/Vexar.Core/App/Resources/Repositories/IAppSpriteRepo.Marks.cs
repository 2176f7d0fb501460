namespace Vexar.Core.App;

// Emblems, logos, and the marks of the encounter and the mandala.
public partial interface IAppSpriteRepo
{
    [AutoInstall]
    AppSprite EmblemPayAttention => Get<AppSprite>();

    [AutoInstall]
    AppSprite EmblemFlee => Get<AppSprite>();

    [AutoInstall]
    AppSprite EmblemNoMoney => Get<AppSprite>();

    [AutoInstall]
    AppSprite EncounterRadarEnemy => Get<AppSprite>();

    [AutoInstall]
    AppSprite EncounterRadarMana => Get<AppSprite>();

    [AutoInstall]
    AppSprite EncounterRadarFriendly => Get<AppSprite>();

    [AutoInstall]
    AppSprite CrosshairNormal => Get<AppSprite>();

    [AutoInstall]
    AppSprite CrosshairWeak => Get<AppSprite>();

    [AutoInstall]
    AppSprite CrosshairStrong => Get<AppSprite>();

    [AutoInstall]
    AppSprite LogoDiscord => Get<AppSprite>();

    [AutoInstall]
    AppSprite LogoFacebook => Get<AppSprite>();

    [AutoInstall]
    AppSprite LogoApple => Get<AppSprite>();

    [AutoInstall]
    AppSprite LogoGoogle => Get<AppSprite>();

    [AutoInstall]
    AppSprite LogoVexar => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiEyeNormal => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiEyeLookUp => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiEyeLookDown => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiEyeHappy => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiCombatPoiseIconLightning => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiCamModeTop => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiCamModeBack => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiCamModeClose => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiIconVideoPlay => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiHexUsageAimed => Get<AppSprite>();

    [AutoInstall]
    AppSprite UiHexUsageMaintained => Get<AppSprite>();

    [AutoInstall]
    AppSprite MandalaMainHealth => Get<AppSprite>();

    [AutoInstall]
    AppSprite MandalaOverlayHealth => Get<AppSprite>();

    [AutoInstall]
    AppSprite MandalaRimHealth => Get<AppSprite>();

    [AutoInstall]
    AppSprite MandalaMainArmour => Get<AppSprite>();

    [AutoInstall]
    AppSprite MandalaOverlayArmour => Get<AppSprite>();

    [AutoInstall]
    AppSprite MandalaRimArmour => Get<AppSprite>();

    [AutoInstall]
    AppSprite MandalaOverlayDefault => Get<AppSprite>();

    [AutoInstall]
    AppSprite MandalaRimDefault => Get<AppSprite>();
}
