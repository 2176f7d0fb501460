using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Turns an asset's type and name into its key.</summary>
public static class AssetPath
{
    // Types are filed by their kind, which the engine's classes of assets and the game's prefabs implement, so that
    // this code needs to know none of those classes.
    public static readonly IReadOnlyList<TypeAssetPathInfo> TypeMetas =
    [
        new(typeof(ITextureKind), AssetExtension.Texture, Folders.Sprite),
        new(typeof(ISpriteKind), AssetExtension.Sprite, Folders.Sprite),
        new(typeof(ISoundKind), AssetExtension.Sounds, Folders.SoundsSfx),
        new(typeof(IMaterialKind), AssetExtension.Material, Folders.Material),
    ];

    public static string GetAssetNameFromPropertyInfo(PropertyInfo property) => property.Name.ToSnakeCase();

    public static string? GetFolderPath(Type type)
    {
        if (type.IsAssignableTo(typeof(IPrefabKind)))
            return Folders.Prefab;
        if (type.IsAssignableTo(typeof(IDataKind)))
            return Folders.ScriptableObject;
        foreach (var info in TypeMetas)
            if (type.IsAssignableTo(info.Type))
                return info.Folder;
        Log.Error($"AssetPath encountered unhandled resource type {type.Name}!");
        return null;
    }

    public static string GetPath(Type type, string assetName, string? folderName = null) =>
        $"{folderName ?? GetFolderPath(type)}/{assetName}";

    public static string GetPath(PropertyInfo property, string? folderName = null) =>
        GetPath(property.PropertyType, GetAssetNameFromPropertyInfo(property), folderName);
}

/// <summary>Where assets of one type are kept.</summary>
public readonly record struct TypeAssetPathInfo(Type Type, string Extension, string Folder);
