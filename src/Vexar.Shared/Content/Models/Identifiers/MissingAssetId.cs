namespace Vexar.Core.Content;

/// <summary>Placeholders for optional asset references. None of them is valid. The game adds those of its own prefabs.</summary>
public static class MissingAssetId
{
    public static readonly AssetId<Texture> Texture = new("", Folders.Texture);
    public static readonly AssetId<AudioClip> AudioClip = new("", Folders.SoundsSfx);
    public static readonly AssetId<Material> Material = new("", Folders.Material);
    public static readonly AssetId<Sprite> Sprite = new("", Folders.Sprite);
    public static readonly AssetId<Component> SceneComponent = new("", Folders.Prefab);
}
