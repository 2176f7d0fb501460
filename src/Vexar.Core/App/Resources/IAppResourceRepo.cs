namespace Vexar.Core.App;

/// <summary>The game's named resources. They can be read from the systems' second pass on.</summary>
[ResolvableAsStatic]
public interface IAppResourceRepo
{
    IAppDataRepo Data { get; }
    IAppViewRepo Views { get; }
    IAppWidgetRepo Widgets { get; }
    IAppMaterialRepo Materials { get; }
    IAppAudioRepo Audio { get; }
    IAppSpriteRepo Sprites { get; }
    IAppPaletteRepo Palette { get; }
    IAppTextureRepo Textures { get; }
    IAppPrefabRepo Prefabs { get; }
}
