/*
 * Loads a numbered series of built-in resources into an array field. Search settles the base name
 * and passes LoadNumbered to MarkerFinding.Collect, which calls it with the array's element type
 * and then checks the count. The subject's scene object plays no part in the search.
 */
using System.Globalization;
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills an array with the built-in resources name_0, name_1 and so on, up to the first gap.</summary>
public class ResolveResourceArray(
    string? baseNameOverride,
    string? folderNameOverride,
    int minimumCount,
    int maximumCount
) : AutoResolveBaseAttribute, ILocalAutoResolveAttribute
{
    /// <summary>
    /// By default at least one resource must exist and there is no upper limit.
    /// </summary>
    public ResolveResourceArray()
        : this(null, null, 1, -1) { }

    public ResolveResourceArray(string? baseNameOverride, string? folderNameOverride)
        : this(baseNameOverride, folderNameOverride, 1, -1) { }

    public ResolveResourceArray(int minimumCount, int maximumCount)
        : this(null, null, minimumCount, maximumCount) { }

    private readonly string? _baseName = baseNameOverride;
    private readonly string? _folderName = folderNameOverride;
    private readonly int _minimumCount = minimumCount;
    private readonly int _maximumCount = maximumCount;

    public override string ReadoutTypeName => "ResolveResource[]";

    public override bool IsValid(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Search(subject, subjectObject.ValOr(null), field).Problem is null;

    public override string GetInspectorReadout(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Readout(field, Search(subject, subjectObject.ValOr(null), field));

    public override void Resolve(object subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Fill(subject, subjectObject, field, Search(subject, subjectObject.ValOr(null), field));

    private MarkerFinding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        var baseName = _baseName ?? field.Name.ToSnakeCase();
        return MarkerFinding.Collect(field, _minimumCount, _maximumCount, LoadNumbered, "items", $"{baseName}_#");

        // This runs lazily, as Collect copies the items, so nothing is loaded for a field that is
        // not a one-dimensional array. Without an override the folder follows the element type,
        // not the array type.
        IEnumerable<object> LoadNumbered(Type type)
        {
            var folder = _folderName ?? ResolveResource.FolderFor(type);
            // Numbering must start at 0 without holes: with hero_0, hero_1 and hero_3 the result
            // has two items, and without hero_0 it has none. The maximum does not stop the loop; a
            // longer series is loaded in full and then refused.
            for (
                var i = 0;
                BuiltInResources.Load($"{folder}/{baseName}_{i.ToString(CultureInfo.InvariantCulture)}", type)
                    is { } found;
                i++
            )
                yield return found;
        }
    }
}
