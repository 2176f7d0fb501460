using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Turns an asset's type and name into its key.</summary>
public static class AssetPath
{
    // Types are filed by their kind, which the engine's classes of assets and the game's prefabs implement, so that
    // this code needs to know none of those classes.
    public static readonly IReadOnlyDictionary<Type, TypeAssetPathInfo> TypeMetas = new[]
    {
        // The canvas of a view is a prefab, which the kind of prefabs stands for here.
        new TypeAssetPathInfo(typeof(IPrefabKind), AssetExtension.Prefab, Folders.Prefab),
        new TypeAssetPathInfo(typeof(ITextureKind), AssetExtension.Texture, Folders.Sprite),
        new TypeAssetPathInfo(typeof(ISpriteKind), AssetExtension.Sprite, Folders.Sprite),
        new TypeAssetPathInfo(typeof(ISoundKind), AssetExtension.Sounds, Folders.SoundsSfx),
        new TypeAssetPathInfo(typeof(IMaterialKind), AssetExtension.Material, Folders.Material),
    }.ToDictionary(info => info.Type);

    public static string GetAssetNameFromPropertyInfo(PropertyInfo property) => property.Name.ToSnakeCase();

    public static Option<string> GetFolderPath(Type type)
    {
        if (type.IsAssignableTo(typeof(IPrefabKind)))
            return Folders.Prefab.Some();
        if (type.IsAssignableTo(typeof(IDataKind)))
            return Folders.ScriptableObject.Some();
        foreach (var info in TypeMetas.Values)
            if (type.IsAssignableTo(info.Type))
                return info.Folder.Some();
        Log.Error($"AssetPath encountered unhandled resource type {type.Name}!");
        return Option<string>.None;
    }

    /// <summary>The given folder, else the type's own; a type without one leaves the key's folder empty.</summary>
    public static string GetPath(Type type, string assetName, Option<string> folderName) =>
        $"{(folderName.HasValOut(out var given) ? given : GetFolderPath(type).ValOr(""))}/{assetName}";

    public static string GetPath(PropertyInfo property, Option<string> folderName) =>
        GetPath(property.PropertyType, GetAssetNameFromPropertyInfo(property), folderName);
}

/// <summary>Where assets of one type are kept.</summary>
public readonly struct TypeAssetPathInfo(Type type, string extension, string folder)
{
    public readonly Type Type = type;
    public readonly string Extension = extension;
    public readonly string Folder = folder;
}
