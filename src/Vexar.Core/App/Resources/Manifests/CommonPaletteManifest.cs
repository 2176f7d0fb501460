/*
 * Supplies default colours for effects, primary stats and stat groups, which the palette
 * repository takes over by field name. Most styles pass through the Style helper, which turns
 * three channels into one opaque colour; health and poise build their HexStyle directly. The
 * initialisers run whenever an instance is constructed, so each manifest begins with its own full
 * set of styles. Every number is written out, so no style follows another when that one is
 * changed.
 */
namespace Vexar.Core.App;

/// <summary>
/// The colour styles of the palette repository, each under the name of the property that it fills. A new manifest
/// starts with these plain defaults; the two colours are read by name and not installed.
/// </summary>
public class CommonPaletteManifest : DataAsset, IResourceManifest
{
    /// <summary>
    /// Taken from the shared Palette class when the manifest is constructed. It has no resource
    /// mark, which is what keeps it and ScaryRed out of the installation.
    /// </summary>
    public Color HappyGreen = Palette.HappyGreen;

    public Color ScaryRed = Palette.ScaryRed;

    [AppManifestResource]
    public HexStyle ImpulseDamage = Style(1, 0.5f, 0.5f);

    [AppManifestResource]
    public HexStyle ImpulseHeal = Style(1, 1, 1);

    [AppManifestResource]
    public HexStyle PrimaryAttack = Style(1, 0.92156863f, 0.015686275f);

    /// <summary>
    /// Red stays at 1 while green and blue are 0.7 times those of PrimaryAttack: 0.92156863 × 0.7 =
    /// 0.64509803. PrimaryAccuracy uses 0.2 in the same way, giving 0.18431371, so the three run
    /// from yellow towards red.
    /// </summary>
    [AppManifestResource]
    public HexStyle PrimaryDefense = Style(1, 0.64509803f, 0.010980393f);

    [AppManifestResource]
    public HexStyle PrimaryAccuracy = Style(1, 0.18431371f, 0.0031372551f);

    [AppManifestResource]
    public HexStyle PrimaryEvasion = Style(0.7f, 0, 1);

    [AppManifestResource]
    public HexStyle PrimaryLuck = Style(0, 0.8f, 0.19999999f);

    [AppManifestResource]
    public HexStyle PrimaryMagicSkill = Style(0.2f, 0, 1);

    [AppManifestResource]
    public HexStyle StagedInteractThermalTrauma = Style(1, 1, 1);

    [AppManifestResource]
    public HexStyle StagedInteractExtinguish = Style(1, 1, 1);

    [AppManifestResource]
    public HexStyle StagedInteractRusted = Style(1, 1, 1);

    [AppManifestResource]
    public HexStyle StagedInteractAwake = Style(1, 1, 1);

    [AppManifestResource]
    public HexStyle StagedInteractLull = Style(1, 1, 1);

    [AppManifestResource]
    public HexStyle StagedInteractCalm = Style(1, 1, 1);

    /// <summary>
    /// Uses the constructor with three colours, giving the same colour twice and then the dark one,
    /// where Style passes a single colour.
    /// </summary>
    [AppManifestResource]
    public HexStyle StatGroupHealth = new HexStyle(Palette.HealthColor, Palette.HealthColor, Palette.HealthDarkColor);

    [AppManifestResource]
    public HexStyle StatGroupAnatomy = Style(0.5f, 0.5f, 0.5f);

    [AppManifestResource]
    public HexStyle StatGroupHex = Style(0.5f, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupMana = Style(0.5f, 1, 1);

    [AppManifestResource]
    public HexStyle StatGroupWard = Style(0.5f, 1, 1);

    [AppManifestResource]
    public HexStyle StatGroupCrit = Style(1, 0.5f, 0.5f);

    /// <summary>
    /// Built from a hex string instead of through Style, so its alpha comes from ColorFromHex and
    /// not from the fixed 1 in the helper.
    /// </summary>
    [AppManifestResource]
    public HexStyle StatGroupPoise = new HexStyle(ColorMore.ColorFromHex("CF9C19"));

    [AppManifestResource]
    public HexStyle StatGroupSpeed = Style(0.5f, 1, 0.5f);

    [AppManifestResource]
    public HexStyle StatGroupMinion = Style(1, 0.5f, 1);

    /// <summary>
    /// Each channel lies halfway between PrimaryAttack and 1: (0.92156863 + 1) / 2 = 0.96078432 and
    /// (0.015686275 + 1) / 2 = 0.50784314.
    /// </summary>
    [AppManifestResource]
    public HexStyle StatGroupProjectiles = Style(1, 0.96078432f, 0.50784314f);

    [AppManifestResource]
    public HexStyle StatGroupPanache = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupBlood = Style(1, 0.18431373f, 0.0031372551f);

    [AppManifestResource]
    public HexStyle StatGroupPhylactery = Style(0.5f, 0, 1);

    /// <summary>
    /// All twenty staged groups begin with the same colour, so they cannot be told apart by style
    /// until the asset gives them their own.
    /// </summary>
    [AppManifestResource]
    public HexStyle StatGroupStagedArmor = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedSupercharge = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedHaste = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedInvisible = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedEnlighten = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedSloth = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedDespair = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedMuddle = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedGluttony = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedFragile = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedBurn = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedShock = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedWet = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedWound = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedPoison = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedDysentery = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedBlind = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedRoot = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedFreeze = Style(1, 0.5f, 1);

    [AppManifestResource]
    public HexStyle StatGroupStagedRage = Style(1, 0.5f, 1);

    /// <summary>
    /// Channels are fractions from 0 to 1, not bytes, and alpha is fixed at 1. Style(1, 0.5f, 0.5f)
    /// thus gives an opaque light red. It is static because instance field initialisers cannot call
    /// instance methods.
    /// </summary>
    private static HexStyle Style(float r, float g, float b) => new(new Color(r, g, b, 1));
}
