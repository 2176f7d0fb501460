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

        Assert.Equal(lists, sounds.Count);
        Assert.All(sounds, field => Assert.Equal([], (AssetReference<AudioClip>[])field.GetValue(made)!));
    }
}
