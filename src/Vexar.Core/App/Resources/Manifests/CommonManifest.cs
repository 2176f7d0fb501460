namespace Vexar.Core.App;

/// <summary>The manifests that are the same on every platform.</summary>
public sealed class CommonManifest : DataAsset, IResourceManifest
{
    public CommonSpriteManifest SpriteManifest { get; init; } = new();
    public CommonAudioManifest AudioManifest { get; init; } = new();
    public CommonTextureManifest TextureManifest { get; init; } = new();
    public CommonPrefabManifest PrefabManifest { get; init; } = new();
    public CommonMaterialManifest MaterialManifest { get; init; } = new();
    public CommonPaletteManifest PaletteManifest { get; init; } = new();
    public CombatMusicPlaylistManifest[] CombatMusicPlaylists { get; init; } = [];

    /// <summary>By the name of the template property that each fills.</summary>
    public Dictionary<string, HexCastFxManifest> HexCastFx { get; init; } = [];

    /// <inheritdoc cref="HexCastFx"/>
    public Dictionary<string, KabbalahNodeManifest> KabbalahNodes { get; init; } = [];

    /// <summary>The data assets themselves, which need no loading.</summary>
    public ResourceManifest Data { get; init; } = new();

    public override string ToString() => $"{nameof(CommonManifest)} {Name}";
}
