namespace Vexar.Core.App;

/// <summary>The file extension of each kind of asset.</summary>
public static class AssetExtension
{
    public const string Content = "json";
    public const string View = "prefab";
    public const string Prefab = "prefab";
    public const string Material = "mat";
    public const string Sprite = "png";
    public const string Texture = "png";
    public const string Sounds = "wav";
}
