namespace Vexar.Core.App;

// The icons of stats and staged effects.
public partial interface IAppSpriteRepo
{
    [ManifestInstall]
    AppSprite IconStatHealth => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatAttack => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatDefense => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatMagicSkill => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatAccuracy => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatEvasion => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatLuck => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupAnatomy => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupHex => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupMana => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupWard => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupCritical => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupPanache => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupPoise => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupProjectiles => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupSpeed => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatGroupMinion => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedPhysical => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedElemental => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedSpiritual => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedArmor => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedSupercharge => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedHaste => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedInvisible => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedEnlighten => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedSloth => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedDespair => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedMuddle => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedGluttony => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedFragile => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedBurn => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedShock => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedWet => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedWound => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedPoison => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedDysentery => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedBlind => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedRoot => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedFreeze => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IconStatStagedRage => Get<AppSprite?>() ?? AppSprite.Empty;
}
