/*
 * Holds one settable group for each kind of resource, and each starts as an empty instance, so a
 * group can be read before anything is installed into it. AppResourceRepoSystem hands these same
 * groups out once SetRegistry has given it the registry.
 */
namespace Vexar.Core.App;

/// <summary>The nine groups of named resources, as the installers see them.</summary>
public class AppResourcesRegistry
{
    public AppDataRepo RawDataRepo { get; set; } = new();

    [AutoInstallModule("Resources", "Views")]
    public AppViewRepo RawViewRepo { get; set; } = new();

    [AutoInstallModule("Resources", Folders.Widget)]
    public AppWidgetRepo RawWidgetRepo { get; set; } = new();

    [AutoInstallModule("Resources", Folders.Material)]
    public AppMaterialRepo RawMaterialRepo { get; set; } = new();

    /// <summary>
    /// Shares its module and folder with the materials above, so only the property's type tells the
    /// two apart.
    /// </summary>
    [AutoInstallModule("Resources", Folders.Material)]
    public AppPaletteRepo RawPaletteRepo { get; set; } = new();

    [AutoInstallModule("Resources_Add", Folders.SoundsSfx)]
    public AppAudioRepo RawAudioRepo { get; set; } = new();

    [AutoInstallModule("Resources_Add", Folders.Sprite)]
    public AppSpriteRepo RawSpriteRepo { get; set; } = new();

    [AutoInstallModule("Resources_Add", Folders.Texture)]
    public AppTextureRepo RawTexturesRepo { get; set; } = new();

    [AutoInstallModule("Resources_Add", Folders.Prefab)]
    public AppPrefabRepo RawPrefabRepo { get; set; } = new();
}
