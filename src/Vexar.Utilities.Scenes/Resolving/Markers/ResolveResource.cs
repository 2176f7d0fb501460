using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills a field with a built-in resource: by default the one with the field's name, in its type's folder.</summary>
public sealed class ResolveResource(string? folderOverride = null, string? assetNameOverride = null)
    : SearchingMarker,
        IExternalAutoResolveAttribute
{
    private const string PrefabFolder = "prefabs";

    private static readonly (Type Type, string Folder)[] Folders =
    [
        (typeof(Component), PrefabFolder),
        (typeof(SceneObject), PrefabFolder),
        (typeof(DataAsset), "scriptableassets"),
        (typeof(Texture), "sprites"),
        (typeof(Sprite), "sprites"),
        (typeof(AudioClip), "sounds"),
        (typeof(Material), "materials"),
    ];

    public static T? Get<T>(string fileName, bool expectingToFind = true)
        where T : class => Get<T>(fileName, null, expectingToFind);

    public static T? Get<T>(string fileName, string? folderName, bool expectingToFind = true)
        where T : class
    {
        var path = $"{folderName ?? FolderFor(typeof(T))}/{fileName}";
        var found = (T?)BuiltInResources.Load(path, typeof(T));
        if (found is null && expectingToFind)
            Log.Error($"ResolveResource missing {typeof(T).Name} resource @ {path}!");
        return found;
    }

    public static T[] GetAll<T>(string? folder = null)
        where T : class => [.. BuiltInResources.LoadAll<T>($"{folder ?? FolderFor(typeof(T))}/")];

    public static T? GetPrefab<T>(string fileName, bool expectingToFind = true)
        where T : class => Get<T>(fileName, PrefabFolder, expectingToFind);

    internal static string FolderFor(Type type)
    {
        if (Folders.AnyGet(entry => type.IsAssignableTo(entry.Type), out var known))
            return known.Folder;
        Log.Error($"ResolveResource encountered unhandled resource type {type.Name}!");
        return "";
    }

    private protected override Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        var path = $"{folderOverride ?? FolderFor(field.FieldType)}/{assetNameOverride ?? field.Name.ToSnakeCase()}";
        return BuiltInResources.Load(path, field.FieldType) is { } found
            ? Finding.Found(found, path)
            : Finding.Refused($"missing {field.FieldType.Name} resource @ {path}", $"missing resource {path}");
    }
}
