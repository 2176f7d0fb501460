namespace Vexar.Core.App;

/// <summary>Offers the registry to the game once the installers have filled it.</summary>
[ResolvableAsStatic]
public class AppResourceRepoSystem : IAppResourceRepo
{
    private AppResourcesRegistry? _reg;

    // The service says nothing of what is read through it.
    public bool ShowLog => false;

    public virtual IAppDataRepo Data => Registry.RawDataRepo;
    public virtual IAppViewRepo Views => Registry.RawViewRepo;
    public virtual IAppWidgetRepo Widgets => Registry.RawWidgetRepo;
    public virtual IAppMaterialRepo Materials => Registry.RawMaterialRepo;
    public virtual IAppAudioRepo Audio => Registry.RawAudioRepo;
    public virtual IAppSpriteRepo Sprites => Registry.RawSpriteRepo;
    public virtual IAppPaletteRepo Palette => Registry.RawPaletteRepo;
    public virtual IAppTextureRepo Textures => Registry.RawTexturesRepo;
    public virtual IAppPrefabRepo Prefabs => Registry.RawPrefabRepo;

    private AppResourcesRegistry Registry =>
        _reg ?? throw new InvalidOperationException("A resource was read before the resources were installed.");

    public void SetRegistry(AppResourcesRegistry registry) => _reg = registry;
}
