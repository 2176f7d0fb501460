using System.Reflection;

namespace Vexar.Core.Tests;

// The service reads every group from the registry it was last given, so a group swapped in is seen at once.
public sealed class AppResourceRepoTests
{
    [Fact]
    public void EachGroupIsTheOneTheRegistryHoldsNow()
    {
        var registry = new AppResourcesRegistry();
        var service = new AppResourceRepoSystem();
        service.SetRegistry(registry);

        // The service's order differs from the registry's: the palette and the textures must not change places.
        Assert.Same(registry.RawPaletteRepo, service.Palette);
        Assert.Same(registry.RawTexturesRepo, service.Textures);
        Assert.Same(registry.RawDataRepo, service.Data);

        // A group read once is read from the registry again, not kept.
        Assert.Same(registry.RawAudioRepo, service.Audio);
        var sounds = new AppAudioRepo();
        registry.RawAudioRepo = sounds;
        Assert.Same(sounds, service.Audio);

        var later = new AppResourcesRegistry();
        service.SetRegistry(later);
        Assert.Same(later.RawPrefabRepo, service.Prefabs);
        Assert.NotSame(registry.RawPrefabRepo, service.Prefabs);
    }

    // The automatic installer loads each marked group's resources from the folder its mark names; the data group has
    // no mark and is left to the manifests.
    [Fact]
    public void EachGroupIsMarkedWithTheFolderItsResourcesLoadFrom()
    {
        var marks = typeof(AppResourcesRegistry)
            .GetProperties()
            .Select(property =>
                (
                    property.Name,
                    property.GetCustomAttribute<AutoInstallModule>() is { } mark
                        ? $"{mark.ResourcesFolder.Val}/{mark.TargetFolders.Val}"
                        : null
                )
            );

        Assert.Equal(
            [
                ("RawDataRepo", null),
                ("RawViewRepo", "Resources/Views"),
                ("RawWidgetRepo", "Resources/Widgets"),
                ("RawMaterialRepo", "Resources/Materials"),
                ("RawPaletteRepo", "Resources/Materials"),
                ("RawAudioRepo", "Resources_Add/SoundsSfx"),
                ("RawSpriteRepo", "Resources_Add/Sprites"),
                ("RawTexturesRepo", "Resources_Add/Textures"),
                ("RawPrefabRepo", "Resources_Add/Prefabs"),
            ],
            marks
        );
    }
}
