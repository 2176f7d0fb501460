namespace Vexar.Core.App;

// The icons of stats and staged effects.
public partial interface IAppSpriteRepo
{
    [ManifestInstall]
    AppSprite IconStatHealth => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatAttack => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatDefense => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatMagicSkill => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatAccuracy => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatEvasion => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatLuck => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupAnatomy => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupHex => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupMana => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupWard => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupCritical => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupPanache => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupPoise => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupProjectiles => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupSpeed => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatGroupMinion => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedPhysical => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedElemental => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedSpiritual => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedArmor => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedSupercharge => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedHaste => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedInvisible => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedEnlighten => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedSloth => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedDespair => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedMuddle => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedGluttony => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedFragile => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedBurn => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedShock => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedWet => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedWound => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedPoison => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedDysentery => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedBlind => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedRoot => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedFreeze => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IconStatStagedRage => Get<AppSprite>();
}
