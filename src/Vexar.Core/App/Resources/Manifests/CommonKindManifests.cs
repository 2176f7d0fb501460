namespace Vexar.Core.App;

/// <summary>The sounds that the audio repository lists, by its properties' names.</summary>
public sealed class CommonAudioManifest : ResourceManifest;

/// <summary>The sprites that the sprite repository lists, by its properties' names.</summary>
public sealed class CommonSpriteManifest : ResourceManifest;

/// <summary>The textures that the texture repository lists, by its properties' names.</summary>
public sealed class CommonTextureManifest : ResourceManifest;

/// <summary>The templates that the object-template repository lists, by its properties' names.</summary>
public sealed class CommonPrefabManifest : ResourceManifest;

/// <summary>The materials that the material repository lists, by its properties' names.</summary>
public sealed class CommonMaterialManifest : ResourceManifest;
