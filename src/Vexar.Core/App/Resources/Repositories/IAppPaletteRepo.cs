/*
 * Gives forty-seven HexStyle values a name each, so that callers ask for a colour by its meaning.
 * The names fall into impulses, primary stats, staged interactions and stat groups, and the prefix
 * of a property tells its family. IAppPaletteRepo shows getters only; AppPaletteRepo carries the
 * same names with setters, each marked ManifestInstall for the installers. Every style starts as
 * HexStyle.Default, so a palette can be read before installation but does not yet tell its entries
 * apart.
 */
namespace Vexar.Core.App;

/// <summary>The colour styles of impulses, stats and staged effects.</summary>
public partial interface IAppPaletteRepo : IAppResourceRepoModule
{
    HexStyle ImpulseDamage { get; }

    HexStyle ImpulseHeal { get; }

    /// <summary>
    /// The six Primary styles are stored apart from the StatGroup ones below, so assigning
    /// PrimaryAttack leaves every StatGroup property as it was.
    /// </summary>
    HexStyle PrimaryAttack { get; }

    HexStyle PrimaryDefense { get; }

    HexStyle PrimaryAccuracy { get; }

    HexStyle PrimaryEvasion { get; }

    HexStyle PrimaryLuck { get; }

    HexStyle PrimaryMagicSkill { get; }

    /// <summary>
    /// These six belong to interactions and not to the effects themselves. ThermalTrauma,
    /// Extinguish and Rusted also have prefabs in IAppPrefabRepo, as StagedBurnThermalTraumaFxi,
    /// StagedBurnExtinguishFxi and StagedFragileRustedFxi, so a new look for one of them may need a
    /// change in both places to keep colour and effect in step.
    /// </summary>
    HexStyle StagedInteractThermalTrauma { get; }

    HexStyle StagedInteractExtinguish { get; }

    HexStyle StagedInteractRusted { get; }

    HexStyle StagedInteractAwake { get; }

    HexStyle StagedInteractLull { get; }

    HexStyle StagedInteractCalm { get; }

    /// <summary>
    /// Thirteen stat groups without the word Staged come first, from Health to Phylactery; the
    /// twenty after them are named for staged effects.
    /// </summary>
    HexStyle StatGroupHealth { get; }

    HexStyle StatGroupAnatomy { get; }

    HexStyle StatGroupHex { get; }

    HexStyle StatGroupMana { get; }

    /// <summary>
    /// Ward turns up in three repositories: this style, OverlayWard among the materials and
    /// FxiWardBroken among the prefabs.
    /// </summary>
    HexStyle StatGroupWard { get; }

    HexStyle StatGroupCrit { get; }

    HexStyle StatGroupPoise { get; }

    HexStyle StatGroupSpeed { get; }

    HexStyle StatGroupMinion { get; }

    HexStyle StatGroupProjectiles { get; }

    HexStyle StatGroupPanache { get; }

    HexStyle StatGroupBlood { get; }

    HexStyle StatGroupPhylactery { get; }

    /// <summary>
    /// From here on each name matches a family of prefabs: StatGroupStagedArmor goes with
    /// StagedArmorFxs and its stage-up and stage-down effects. The same twenty effects appear in
    /// both lists but in a different order, Gluttony coming after Muddle here and before Sloth
    /// there, so match them by name and not by position.
    /// </summary>
    HexStyle StatGroupStagedArmor { get; }

    HexStyle StatGroupStagedSupercharge { get; }

    HexStyle StatGroupStagedHaste { get; }

    HexStyle StatGroupStagedInvisible { get; }

    HexStyle StatGroupStagedEnlighten { get; }

    HexStyle StatGroupStagedSloth { get; }

    HexStyle StatGroupStagedDespair { get; }

    HexStyle StatGroupStagedMuddle { get; }

    HexStyle StatGroupStagedGluttony { get; }

    HexStyle StatGroupStagedFragile { get; }

    HexStyle StatGroupStagedBurn { get; }

    HexStyle StatGroupStagedShock { get; }

    HexStyle StatGroupStagedWet { get; }

    HexStyle StatGroupStagedWound { get; }

    HexStyle StatGroupStagedPoison { get; }

    HexStyle StatGroupStagedDysentery { get; }

    HexStyle StatGroupStagedBlind { get; }

    HexStyle StatGroupStagedRoot { get; }

    HexStyle StatGroupStagedFreeze { get; }

    HexStyle StatGroupStagedRage { get; }
}

public partial class AppPaletteRepo
{
    /// <summary>
    /// The initialiser runs while the repository is being constructed, before an installer can
    /// touch the object. An entry that no installer assigns therefore keeps HexStyle.Default.
    /// </summary>
    [ManifestInstall]
    public HexStyle ImpulseDamage { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle ImpulseHeal { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle PrimaryAttack { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle PrimaryDefense { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle PrimaryAccuracy { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle PrimaryEvasion { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle PrimaryLuck { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle PrimaryMagicSkill { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StagedInteractThermalTrauma { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StagedInteractExtinguish { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StagedInteractRusted { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StagedInteractAwake { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StagedInteractLull { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StagedInteractCalm { get; set; } = HexStyle.Default;

    /// <summary>
    /// These are plain auto-properties: a later assignment replaces the earlier style, and code
    /// that has already read the property is not told.
    /// </summary>
    [ManifestInstall]
    public HexStyle StatGroupHealth { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupAnatomy { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupHex { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupMana { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupWard { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupCrit { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupPoise { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupSpeed { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupMinion { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupProjectiles { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupPanache { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupBlood { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupPhylactery { get; set; } = HexStyle.Default;

    /// <summary>
    /// A further staged effect needs its getter in the interface and a property here of the same
    /// name and type; without the property the class no longer satisfies IAppPaletteRepo and the
    /// build stops.
    /// </summary>
    [ManifestInstall]
    public HexStyle StatGroupStagedArmor { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedSupercharge { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedHaste { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedInvisible { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedEnlighten { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedSloth { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedDespair { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedMuddle { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedGluttony { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedFragile { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedBurn { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedShock { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedWet { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedWound { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedPoison { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedDysentery { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedBlind { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedRoot { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedFreeze { get; set; } = HexStyle.Default;

    [ManifestInstall]
    public HexStyle StatGroupStagedRage { get; set; } = HexStyle.Default;
}

/// <summary>Holds what the installers put into <see cref="IAppPaletteRepo"/>.</summary>
public partial class AppPaletteRepo : IAppPaletteRepo;
