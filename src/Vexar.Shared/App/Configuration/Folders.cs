/*
 * Names the asset folders once, as bare names without slashes, so the caller adds the separators
 * when joining them into a key.
 */
namespace Vexar.Core.App;

/// <summary>The folders that asset keys begin with.</summary>
public static class Folders
{
    public const string Assets = "Assets";
    public const string Resources = "Resources";
    public const string Content = "Content";
    /// <summary>
    /// The name is singular but the folder is plural, as with Font, Material and others.
    /// </summary>
    public const string Prefab = "Prefabs";
    public const string Font = "Fonts";
    public const string Material = "Materials";
    public const string Sprite = "Sprites";
    public const string SoundsSfx = "SoundsSfx";
    public const string Texture = "Textures";
    public const string Widget = "Widgets";
    public const string Scenes = "Scenes";
    public const string ScriptableObject = "ScriptableObjects";
}
