namespace Vexar.Engine;

/// <summary>The few assets that are read at once by "folder/name", with no request and no handle.</summary>
public static class BuiltInResources
{
    public static AssetCatalogue Catalogue { get; set; } = new();

    public static T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T));

    /// <summary>The resource, or null. A template also answers for the components on its root.</summary>
    public static object? Load(string path, Type type) =>
        Catalogue.Find(path, type)?.Asset
        ?? (Catalogue.Find(path, typeof(SceneObject))?.Asset as SceneObject)?.Get(type);

    /// <summary>Every resource of a type in a folder and below it.</summary>
    public static T[] LoadAll<T>(string folder)
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        return
        [
            .. Catalogue
                .Entries.Select(entry => entry.Key)
                .Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
                .Distinct()
                .Select(key => Load(key, typeof(T)))
                .OfType<T>(),
        ];
    }
}
