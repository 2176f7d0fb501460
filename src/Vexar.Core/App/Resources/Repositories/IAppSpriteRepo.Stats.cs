/*
 * Names forty icons in three families: seven single stats, ten stat groups and twenty-three staged
 * effects. Readers see them through get-only interface properties, and the class behind it holds
 * the settable ones. Every property here is tagged ManifestInstall and starts as AppSprite.Empty,
 * so a read before installation yields that placeholder until a setter replaces it.
 */
namespace Vexar.Core.App;

// The icons of stats and staged effects.
public partial interface IAppSpriteRepo
{
    /// <summary>
    /// The seven names from here to IconStatLuck have no Group or Staged in them. They are separate
    /// from the group icons, so a stat and a group that seem related still need one sprite each.
    /// </summary>
    AppSprite IconStatHealth { get; }

    AppSprite IconStatAttack { get; }

    AppSprite IconStatDefense { get; }

    AppSprite IconStatMagicSkill { get; }

    AppSprite IconStatAccuracy { get; }

    AppSprite IconStatEvasion { get; }

    AppSprite IconStatLuck { get; }

    /// <summary>
    /// These ten icons stand for groups of stats. The interface does not say which stats belong to
    /// a group; a caller has to make that choice before it picks the property.
    /// </summary>
    AppSprite IconStatGroupAnatomy { get; }

    AppSprite IconStatGroupHex { get; }

    AppSprite IconStatGroupMana { get; }

    AppSprite IconStatGroupWard { get; }

    AppSprite IconStatGroupCritical { get; }

    AppSprite IconStatGroupPanache { get; }

    AppSprite IconStatGroupPoise { get; }

    AppSprite IconStatGroupProjectiles { get; }

    AppSprite IconStatGroupSpeed { get; }

    AppSprite IconStatGroupMinion { get; }

    /// <summary>
    /// The staged effects are one flat list, with nothing in the type or the tag to tell a helpful
    /// effect from a harmful one. There is also no lookup from an effect to its icon, so a new
    /// effect needs a new property here and a new case wherever callers choose between them.
    /// </summary>
    AppSprite IconStatStagedPhysical { get; }

    AppSprite IconStatStagedElemental { get; }

    AppSprite IconStatStagedSpiritual { get; }

    AppSprite IconStatStagedArmor { get; }

    AppSprite IconStatStagedSupercharge { get; }

    AppSprite IconStatStagedHaste { get; }

    AppSprite IconStatStagedInvisible { get; }

    AppSprite IconStatStagedEnlighten { get; }

    AppSprite IconStatStagedSloth { get; }

    AppSprite IconStatStagedDespair { get; }

    AppSprite IconStatStagedMuddle { get; }

    AppSprite IconStatStagedGluttony { get; }

    AppSprite IconStatStagedFragile { get; }

    AppSprite IconStatStagedBurn { get; }

    AppSprite IconStatStagedShock { get; }

    AppSprite IconStatStagedWet { get; }

    AppSprite IconStatStagedWound { get; }

    AppSprite IconStatStagedPoison { get; }

    AppSprite IconStatStagedDysentery { get; }

    AppSprite IconStatStagedBlind { get; }

    AppSprite IconStatStagedRoot { get; }

    AppSprite IconStatStagedFreeze { get; }

    AppSprite IconStatStagedRage { get; }
}

public sealed partial class AppSpriteRepo
{
    /// <summary>
    /// The tag is metadata and sets nothing by itself. The initializer runs when the repo is
    /// constructed, so the placeholder is in place before any installer can reach the object, and
    /// an entry that is never installed keeps it.
    /// </summary>
    [ManifestInstall]
    public AppSprite IconStatHealth { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatAttack { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatDefense { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatMagicSkill { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatAccuracy { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatEvasion { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatLuck { get; set; } = AppSprite.Empty;

    /// <summary>
    /// A group icon does not fall back to the icon of a single stat: if it is not installed, it
    /// stays AppSprite.Empty even when the seven icons above are present.
    /// </summary>
    [ManifestInstall]
    public AppSprite IconStatGroupAnatomy { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupHex { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupMana { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupWard { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupCritical { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupPanache { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupPoise { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupProjectiles { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupSpeed { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupMinion { get; set; } = AppSprite.Empty;

    /// <summary>
    /// The setters are plain and public, so a second assignment silently replaces the first and no
    /// reader is told. A view that kept an icon from an earlier read has to read the property again
    /// to see the new one.
    /// </summary>
    [ManifestInstall]
    public AppSprite IconStatStagedPhysical { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedElemental { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedSpiritual { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedArmor { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedSupercharge { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedHaste { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedInvisible { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedEnlighten { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedSloth { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedDespair { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedMuddle { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedGluttony { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedFragile { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedBurn { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedShock { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedWet { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedWound { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedPoison { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedDysentery { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedBlind { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedRoot { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedFreeze { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedRage { get; set; } = AppSprite.Empty;
}
