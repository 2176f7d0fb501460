/*
 * Pins what resource manifests hold straight after construction: empty sound lists, palette
 * colours compared as exact floats, and the text that ToString gives. Each test builds its own
 * manifests and shares nothing with the others. The sound test finds its fields by reflection, so
 * it also pins how many there are.
 */
namespace Vexar.Core.Tests;

public sealed class ManifestDefaultsTests
{
    // The composite installers walk these lists as they stand, so a new manifest holds empty ones, never none.
    [Theory]
    [InlineData(typeof(CombatMusicPlaylistManifest), 12)]
    [InlineData(typeof(HexCastFxManifest), 8)]
    public void A_new_composite_manifest_holds_an_empty_list_of_sounds_in_every_sound_field(Type manifest, int lists)
    {
        var made = Activator.CreateInstance(manifest)!;
        var sounds = manifest
            .GetFields()
            .Where(field => field.FieldType == typeof(AssetReference<AudioClip>[]))
            .ToList();

        // Assert.All passes on an empty list, so without this count a field that changed type or
        // stopped being public would drop out unnoticed.
        Assert.Equal(lists, sounds.Count);
        Assert.All(sounds, field => Assert.Equal([], (AssetReference<AudioClip>[])field.GetValue(made)!));
    }

    [Fact]
    public void A_new_palette_starts_with_its_authored_defaults_to_the_last_place()
    {
        var palette = new CommonPaletteManifest();

        Assert.Equal(Palette.HappyGreen, palette.HappyGreen);
        Assert.Equal(Palette.ScaryRed, palette.ScaryRed);
        Assert.Equal(Style(1, 0.18431371f, 0.0031372551f), palette.PrimaryAccuracy);
        Assert.Equal(Style(1, 0.18431373f, 0.0031372551f), palette.StatGroupBlood);
        // The two differ only in the eighth decimal of green, 0.18431371 against 0.18431373, so
        // rounding either default would fail here.
        Assert.NotEqual(palette.PrimaryAccuracy, palette.StatGroupBlood);
        Assert.Equal(Style(0, 0.8f, 0.19999999f), palette.PrimaryLuck);
        // Compares the bare float, so this holds whatever HexStyle counts as equal.
        Assert.True(palette.PrimaryLuck.Color.B < 0.2f);
        Assert.Equal(
            new HexStyle(Palette.HealthColor, Palette.HealthColor, Palette.HealthDarkColor),
            palette.StatGroupHealth
        );
        Assert.Equal(new HexStyle(ColorMore.ColorFromHex("CF9C19")), palette.StatGroupPoise);
        Assert.Equal(Style(1, 0.5f, 1), palette.StatGroupStagedRage);
    }

    [Fact]
    public void The_root_manifests_are_told_by_their_class_and_their_asset_s_name()
    {
        Assert.Equal("CommonManifest main", new CommonManifest { Name = "main" }.ToString());
        Assert.Equal("PlatformResourceManifest ios", new PlatformResourceManifest { Name = "ios" }.ToString());
    }

    private static HexStyle Style(float r, float g, float b) => new(new Color(r, g, b, 1));
}
