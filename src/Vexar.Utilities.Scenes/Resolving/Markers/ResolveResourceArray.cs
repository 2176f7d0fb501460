using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills an array with the built-in resources name_0, name_1 and so on, up to the first gap.</summary>
public sealed class ResolveResourceArray(
    string? baseNameOverride,
    string? folderNameOverride,
    int minimumCount,
    int maximumCount
) : ArrayMarker(minimumCount, maximumCount)
{
    public ResolveResourceArray()
        : this(null, null, 1, -1) { }

    public ResolveResourceArray(string? baseNameOverride, string? folderNameOverride)
        : this(baseNameOverride, folderNameOverride, 1, -1) { }

    public ResolveResourceArray(int minimumCount, int maximumCount)
        : this(null, null, minimumCount, maximumCount) { }

    private readonly string? _baseName = baseNameOverride;
    private readonly string? _folderName = folderNameOverride;

    private protected override Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        var baseName = _baseName ?? field.Name.ToSnakeCase();
        return Collect(field, LoadNumbered, "items", $"{baseName}_#");

        IEnumerable<object> LoadNumbered(Type type)
        {
            var folder = _folderName ?? ResolveResource.FolderFor(type);
            for (var i = 0; BuiltInResources.Load($"{folder}/{baseName}_{i}", type) is { } found; i++)
                yield return found;
        }
    }
}
