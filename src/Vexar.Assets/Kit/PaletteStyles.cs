/*
 * Registers colour styles with the asset registrar, each under the name of a property of
 * IAppPaletteRepo. A static table pairs property names with single colours, and Register turns
 * each pair into a HexStyle, then adds the health style, which takes three colours and so has no
 * place in the table. The class keeps no state of its own beyond that constant table, so its whole
 * effect is on the registrar passed in.
 */
namespace Vexar.Assets;

/// <summary>The styles that differ from the palette's defaults, so that each is its own and can be read on indigo.</summary>
internal sealed class PaletteStyles : IAssetSource
{
    /// <summary>
    /// Names come from nameof, so renaming or removing a palette property breaks the build here
    /// instead of leaving a style under a stale name. Colours are packed as 0xRRGGBB with no alpha:
    /// 0xFFD84A is red 255, green 216, blue 74.
    /// </summary>
    private static readonly (string Property, uint Rgb)[] Colors =
    [
        (nameof(IAppPaletteRepo.ImpulseDamage), 0xFF6B6B),
        (nameof(IAppPaletteRepo.ImpulseHeal), 0x7CFFBC),
        (nameof(IAppPaletteRepo.PrimaryAttack), 0xFFD84A),
        (nameof(IAppPaletteRepo.PrimaryDefense), 0xFFA53D),
        (nameof(IAppPaletteRepo.PrimaryAccuracy), 0xFF7561),
        (nameof(IAppPaletteRepo.PrimaryEvasion), 0xC98BFF),
        (nameof(IAppPaletteRepo.PrimaryLuck), 0x5FE07A),
        (nameof(IAppPaletteRepo.PrimaryMagicSkill), 0x8F9BFF),
        (nameof(IAppPaletteRepo.StagedInteractThermalTrauma), 0xFFB8A0),
        (nameof(IAppPaletteRepo.StagedInteractExtinguish), 0xBFDCEB),
        (nameof(IAppPaletteRepo.StagedInteractRusted), 0xD98A55),
        (nameof(IAppPaletteRepo.StagedInteractAwake), 0xFFF3A0),
        (nameof(IAppPaletteRepo.StagedInteractLull), 0xB5A8F0),
        (nameof(IAppPaletteRepo.StagedInteractCalm), 0xA0F0DC),
        (nameof(IAppPaletteRepo.StatGroupAnatomy), 0xE3BE86),
        (nameof(IAppPaletteRepo.StatGroupHex), 0xA99BFF),
        (nameof(IAppPaletteRepo.StatGroupMana), 0x4AE5C0),
        (nameof(IAppPaletteRepo.StatGroupWard), 0x72C8FF),
        (nameof(IAppPaletteRepo.StatGroupPoise), 0xE8B93C),
        (nameof(IAppPaletteRepo.StatGroupPanache), 0x7CFFBC),
        (nameof(IAppPaletteRepo.StatGroupBlood), 0xFF6070),
        (nameof(IAppPaletteRepo.StatGroupPhylactery), 0xBB80FF),
        (nameof(IAppPaletteRepo.StatGroupStagedArmor), 0xB8C4DC),
        (nameof(IAppPaletteRepo.StatGroupStagedSupercharge), 0x5CFFE0),
        (nameof(IAppPaletteRepo.StatGroupStagedHaste), 0x7DF58A),
        (nameof(IAppPaletteRepo.StatGroupStagedInvisible), 0xDCD4FF),
        (nameof(IAppPaletteRepo.StatGroupStagedEnlighten), 0xFFF6C2),
        (nameof(IAppPaletteRepo.StatGroupStagedSloth), 0xC2AE8C),
        (nameof(IAppPaletteRepo.StatGroupStagedDespair), 0x8C9BE8),
        (nameof(IAppPaletteRepo.StatGroupStagedMuddle), 0xFF8FE0),
        (nameof(IAppPaletteRepo.StatGroupStagedGluttony), 0xFFB085),
        (nameof(IAppPaletteRepo.StatGroupStagedFragile), 0xF0C4D8),
        (nameof(IAppPaletteRepo.StatGroupStagedBurn), 0xFF8A3D),
        (nameof(IAppPaletteRepo.StatGroupStagedShock), 0xFFE53D),
        (nameof(IAppPaletteRepo.StatGroupStagedWet), 0x55AEFF),
        (nameof(IAppPaletteRepo.StatGroupStagedWound), 0xFF6B85),
        (nameof(IAppPaletteRepo.StatGroupStagedPoison), 0xA9E34B),
        (nameof(IAppPaletteRepo.StatGroupStagedDysentery), 0xCC9A52),
        (nameof(IAppPaletteRepo.StatGroupStagedBlind), 0xA59FBD),
        (nameof(IAppPaletteRepo.StatGroupStagedRoot), 0x5DBE7A),
        (nameof(IAppPaletteRepo.StatGroupStagedFreeze), 0xA8ECFF),
        (nameof(IAppPaletteRepo.StatGroupStagedRage), 0xFF5F4A),
    ];

    public void Register(AssetRegistrar assets)
    {
        // A new single-colour style needs only a new row in the table, since the property name is
        // itself the key it is registered under.
        foreach (var (property, rgb) in Colors)
            assets.Style(property, new HexStyle(Color.FromRgb(rgb)));
        // Health passes two further colours to HexStyle, which a row of one name and one number
        // can't carry, so it is registered by hand.
        assets.Style(
            nameof(IAppPaletteRepo.StatGroupHealth),
            new HexStyle(Color.FromRgb(0xFF5470), Hues.Blood, Palette.HealthDarkColor)
        );
    }
}
