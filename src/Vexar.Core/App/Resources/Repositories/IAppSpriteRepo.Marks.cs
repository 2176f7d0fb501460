namespace Vexar.Core.App;

// Emblems, logos, and the marks of the encounter and the mandala.
public partial interface IAppSpriteRepo
{
    [ManifestInstall]
    AppSprite EmblemPayAttention => Get<AppSprite>();

    [ManifestInstall]
    AppSprite EmblemFlee => Get<AppSprite>();

    [ManifestInstall]
    AppSprite EmblemNoMoney => Get<AppSprite>();

    [ManifestInstall]
    AppSprite EncounterRadarEnemy => Get<AppSprite>();

    [ManifestInstall]
    AppSprite EncounterRadarMana => Get<AppSprite>();

    [ManifestInstall]
    AppSprite EncounterRadarFriendly => Get<AppSprite>();

    [ManifestInstall]
    AppSprite CrosshairNormal => Get<AppSprite>();

    [ManifestInstall]
    AppSprite CrosshairWeak => Get<AppSprite>();

    [ManifestInstall]
    AppSprite CrosshairStrong => Get<AppSprite>();

    [ManifestInstall]
    AppSprite LogoDiscord => Get<AppSprite>();

    [ManifestInstall]
    AppSprite LogoFacebook => Get<AppSprite>();

    [ManifestInstall]
    AppSprite LogoApple => Get<AppSprite>();

    [ManifestInstall]
    AppSprite LogoGoogle => Get<AppSprite>();

    [ManifestInstall]
    AppSprite LogoVexar => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiEyeNormal => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiEyeLookUp => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiEyeLookDown => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiEyeHappy => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiCombatPoiseIconLightning => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiCamModeTop => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiCamModeBack => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiCamModeClose => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiIconVideoPlay => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiHexUsageAimed => Get<AppSprite>();

    [ManifestInstall]
    AppSprite UiHexUsageMaintained => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MandalaMainHealth => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MandalaOverlayHealth => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MandalaRimHealth => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MandalaMainArmour => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MandalaOverlayArmour => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MandalaRimArmour => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MandalaOverlayDefault => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MandalaRimDefault => Get<AppSprite>();
}
