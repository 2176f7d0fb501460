namespace Vexar.Core.App;

/// <summary>The colour styles, which start with plain defaults.</summary>
public sealed class CommonPaletteManifest : ResourceManifest
{
    public CommonPaletteManifest()
    {
        Entries[nameof(IAppPaletteRepo.ImpulseDamage)] = Style(1, 0.5f, 0.5f);
        Entries[nameof(IAppPaletteRepo.ImpulseHeal)] = Style(1, 1, 1);
        Entries[nameof(IAppPaletteRepo.PrimaryAttack)] = Style(1, 0.92156863f, 0.015686275f);
        Entries[nameof(IAppPaletteRepo.PrimaryDefense)] = Style(1, 0.64509803f, 0.010980393f);
        Entries[nameof(IAppPaletteRepo.PrimaryAccuracy)] = Style(1, 0.18431371f, 0.0031372551f);
        Entries[nameof(IAppPaletteRepo.PrimaryEvasion)] = Style(0.7f, 0, 1);
        Entries[nameof(IAppPaletteRepo.PrimaryLuck)] = Style(0, 0.8f, 0.19999999f);
        Entries[nameof(IAppPaletteRepo.PrimaryMagicSkill)] = Style(0.2f, 0, 1);
        Entries[nameof(IAppPaletteRepo.StagedInteractThermalTrauma)] = Style(1, 1, 1);
        Entries[nameof(IAppPaletteRepo.StagedInteractExtinguish)] = Style(1, 1, 1);
        Entries[nameof(IAppPaletteRepo.StagedInteractRusted)] = Style(1, 1, 1);
        Entries[nameof(IAppPaletteRepo.StagedInteractAwake)] = Style(1, 1, 1);
        Entries[nameof(IAppPaletteRepo.StagedInteractLull)] = Style(1, 1, 1);
        Entries[nameof(IAppPaletteRepo.StagedInteractCalm)] = Style(1, 1, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupHealth)] = new HexStyle(
            Palette.HealthColor,
            Palette.HealthColor,
            Palette.HealthDarkColor
        );
        Entries[nameof(IAppPaletteRepo.StatGroupAnatomy)] = Style(0.5f, 0.5f, 0.5f);
        Entries[nameof(IAppPaletteRepo.StatGroupHex)] = Style(0.5f, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupMana)] = Style(0.5f, 1, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupWard)] = Style(0.5f, 1, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupCrit)] = Style(1, 0.5f, 0.5f);
        Entries[nameof(IAppPaletteRepo.StatGroupPoise)] = new HexStyle(ColorMore.ColorFromHex("CF9C19"));
        Entries[nameof(IAppPaletteRepo.StatGroupSpeed)] = Style(0.5f, 1, 0.5f);
        Entries[nameof(IAppPaletteRepo.StatGroupMinion)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupProjectiles)] = Style(1, 0.96078432f, 0.50784314f);
        Entries[nameof(IAppPaletteRepo.StatGroupPanache)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupBlood)] = Style(1, 0.18431373f, 0.0031372551f);
        Entries[nameof(IAppPaletteRepo.StatGroupPhylactery)] = Style(0.5f, 0, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedArmor)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedSupercharge)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedHaste)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedInvisible)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedEnlighten)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedSloth)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedDespair)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedMuddle)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedGluttony)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedFragile)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedBurn)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedShock)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedWet)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedWound)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedPoison)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedDysentery)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedBlind)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedRoot)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedFreeze)] = Style(1, 0.5f, 1);
        Entries[nameof(IAppPaletteRepo.StatGroupStagedRage)] = Style(1, 0.5f, 1);
    }

    public Color HappyGreen { get; init; } = Palette.HappyGreen;
    public Color ScaryRed { get; init; } = Palette.ScaryRed;

    private static HexStyle Style(float r, float g, float b) => new(new Color(r, g, b, 1));
}
