namespace Vexar.Core.App;

/// <summary>Offers the registry to the game once the installers have filled it.</summary>
[ResolvableAsStatic]
public sealed class AppResourceRepoSystem : IAppResourceRepo
{
    private AppResourcesRegistry? _reg;

    // The service says nothing of what is read through it.
    public bool ShowLog => false;

    public IAppDataRepo Data => Registry.RawDataRepo;
    public IAppViewRepo Views => Registry.RawViewRepo;
    public IAppWidgetRepo Widgets => Registry.RawWidgetRepo;
    public IAppMaterialRepo Materials => Registry.RawMaterialRepo;
    public IAppAudioRepo Audio => Registry.RawAudioRepo;
    public IAppSpriteRepo Sprites => Registry.RawSpriteRepo;
    public IAppPaletteRepo Palette => Registry.RawPaletteRepo;
    public IAppTextureRepo Textures => Registry.RawTexturesRepo;
    public IAppPrefabRepo Prefabs => Registry.RawPrefabRepo;

    private AppResourcesRegistry Registry =>
        _reg ?? throw new InvalidOperationException("A resource was read before the resources were installed.");

    public void SetRegistry(AppResourcesRegistry registry) => _reg = registry;
}
