/*
 * Loads built-in resources by a key of the form folder/name, both for marked fields and for code
 * that calls the static Get methods. FolderFor picks the folder from the type unless the caller
 * names one. The marker path goes through Search and ends in a MarkerFinding, while the static
 * path returns an option or an array.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills a field with a built-in resource: by default the one with the field's name, in its type's folder.</summary>
public class ResolveResource : AutoResolveBaseAttribute, IExternalAutoResolveAttribute
{
    private const string PrefabFolder = "prefabs";

    // Resources are registered by key, so no kind has a file extension; only the folders are read.
    private static readonly Dictionary<Type, AssetTypeMeta> _typeMeta = new()
    {
        [typeof(Canvas)] = new(PrefabFolder, ""),
        [typeof(PixelTexture)] = new("sprites", ""),
        [typeof(Sprite)] = new("sprites", ""),
        [typeof(AudioClip)] = new("sounds", ""),
        [typeof(Material)] = new("materials", ""),
    };

    /// <summary>
    /// Null in either override means that Search derives that part from the field.
    /// </summary>
    private readonly string? _folderName;
    private readonly string? _assetName;

    public ResolveResource() { }

    public ResolveResource(string? folderOverride) => _folderName = folderOverride;

    public ResolveResource(string? folderOverride, string? assetNameOverride) =>
        (_folderName, _assetName) = (folderOverride, assetNameOverride);

    /// <summary>Where resources of one kind are kept.</summary>
    internal readonly struct AssetTypeMeta
    {
        public readonly string Folder;
        public readonly string Extension;

        public AssetTypeMeta(string folder, string extension)
        {
            Folder = folder;
            Extension = extension;
        }
    }

    public static Option<T> Get<T>(string fileName, bool expectingToFind) =>
        Get<T>(fileName, Option<string>.None, expectingToFind);

    /// <summary>
    /// Get&lt;Sprite&gt;("hero", true) loads "sprites/hero". A resource that is absent or not a T
    /// gives None either way; expectingToFind only decides whether that is logged as an error.
    /// </summary>
    public static Option<T> Get<T>(string fileName, Option<string> folderName, bool expectingToFind)
    {
        var path = $"{(folderName.HasValOut(out var folder) ? folder : FolderFor(typeof(T)))}/{fileName}";
        if (BuiltInResources.Load(path, typeof(T)) is T found)
            return found.Some();
        if (expectingToFind)
            Log.Error($"ResolveResource missing {typeof(T).Name} resource @ {path}!");
        return Option<T>.None;
    }

    public static T[] GetAll<T>() => GetAll<T>(FolderFor(typeof(T)));

    public static T[] GetAll<T>(string folder) => [.. BuiltInResources.LoadAll<T>($"{folder}/")];

    /// <summary>
    /// The folder is fixed here, so T may be a type for which FolderFor has no entry.
    /// </summary>
    public static Option<T> GetPrefab<T>(string fileName, bool expectingToFind) =>
        Get<T>(fileName, PrefabFolder.Some(), expectingToFind);

    /// <summary>
    /// Behaviours and data assets match by base type, so subclasses need no entry of their own. The
    /// table is looked up by exact type, so a new kind of resource must be added there, or its
    /// lookup logs an error.
    /// </summary>
    internal static string FolderFor(Type type)
    {
        if (type.IsAssignableTo(typeof(Behaviour)) || type == typeof(SceneObject))
            return PrefabFolder;
        if (type.IsAssignableTo(typeof(DataAsset)))
            return "scriptableassets";
        if (_typeMeta.TryGetValue(type, out var meta))
            return meta.Folder;
        Log.Error($"ResolveResource encountered unhandled resource type {type.Name}!");
        return "";
    }

    public override bool IsValid(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Search(subject, subjectObject.ValOr(null), field).Problem is null;

    public override string GetInspectorReadout(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Readout(field, Search(subject, subjectObject.ValOr(null), field));

    public override void Resolve(object subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Fill(subject, subjectObject, field, Search(subject, subjectObject.ValOr(null), field));

    /// <summary>
    /// Neither subject parameter is used, so this marker also works for a subject outside a scene.
    /// </summary>
    private MarkerFinding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        // A folder override keeps FolderFor from being called, and with it the error for an
        // unhandled type. A Sprite field whose name converts to hero_idle loads
        // "sprites/hero_idle" by default.
        var path = $"{_folderName ?? FolderFor(field.FieldType)}/{_assetName ?? field.Name.ToSnakeCase()}";
        // A missing resource leaves the field untouched, so a value assigned beforehand stays in
        // place.
        return BuiltInResources.Load(path, field.FieldType) is { } found
            ? MarkerFinding.Found(found, path)
            : MarkerFinding.Refused($"missing {field.FieldType.Name} resource @ {path}", $"missing resource {path}");
    }
}
