namespace Vexar.Core.App;

/// <summary>The colour styles of impulses, stats and staged effects.</summary>
public partial interface IAppPaletteRepo : IAppResourceRepoModule
{
    [ManifestInstall]
    HexStyle ImpulseDamage => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle ImpulseHeal => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle PrimaryAttack => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle PrimaryDefense => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle PrimaryAccuracy => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle PrimaryEvasion => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle PrimaryLuck => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle PrimaryMagicSkill => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StagedInteractThermalTrauma => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StagedInteractExtinguish => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StagedInteractRusted => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StagedInteractAwake => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StagedInteractLull => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StagedInteractCalm => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupHealth => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupAnatomy => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupHex => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupMana => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupWard => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupCrit => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupPoise => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupSpeed => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupMinion => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupProjectiles => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupPanache => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupBlood => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupPhylactery => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedArmor => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedSupercharge => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedHaste => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedInvisible => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedEnlighten => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedSloth => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedDespair => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedMuddle => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedGluttony => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedFragile => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedBurn => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedShock => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedWet => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedWound => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedPoison => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedDysentery => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedBlind => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedRoot => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedFreeze => Get<HexStyle?>() ?? HexStyle.Default;

    [ManifestInstall]
    HexStyle StatGroupStagedRage => Get<HexStyle?>() ?? HexStyle.Default;
}

/// <summary>Holds what the installers put into <see cref="IAppPaletteRepo"/>.</summary>
public sealed class AppPaletteRepo : AppResourceRepoModule<IAppPaletteRepo>, IAppPaletteRepo;
