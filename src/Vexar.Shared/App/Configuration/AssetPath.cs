using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Turns an asset's type and name into its key.</summary>
public static class AssetPath
{
    public static readonly IReadOnlyDictionary<Type, TypeAssetPathInfo> TypeMetas = new TypeAssetPathInfo[]
    {
        new(typeof(Canvas), AssetExtension.Prefab, Folders.Prefab),
        new(typeof(Texture), AssetExtension.Texture, Folders.Sprite),
        new(typeof(Sprite), AssetExtension.Sprite, Folders.Sprite),
        new(typeof(AudioClip), AssetExtension.Sounds, Folders.SoundsSfx),
        new(typeof(Material), AssetExtension.Material, Folders.Material),
    }.ToDictionary(info => info.Type);

    public static string GetAssetNameFromPropertyInfo(PropertyInfo property) => property.Name.ToSnakeCase();

    public static string? GetFolderPath(Type type)
    {
        if (
            type.IsAssignableTo(typeof(Component))
            || type == typeof(SceneObject)
            || type.IsAssignableTo(typeof(IPrefabKind))
        )
            return Folders.Prefab;
        if (type.IsAssignableTo(typeof(DataAsset)))
            return Folders.ScriptableObject;
        if (TypeMetas.TryGetValue(type, out var info))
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
