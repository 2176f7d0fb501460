using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills an array with the components on active descendants, or on those whose names have a prefix.</summary>
public sealed class ResolveChildArray(string? prefix, int minimumCount, int maximumCount)
    : ArrayMarker(minimumCount, maximumCount)
{
    public ResolveChildArray()
        : this(null, 1, -1) { }

    public ResolveChildArray(string? prefix)
        : this(prefix, 1, -1) { }

    public ResolveChildArray(int minimumCount, int maximumCount)
        : this(null, minimumCount, maximumCount) { }

    private readonly Option<string> _prefix = prefix.Some();

    private protected override Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        if (subjectObject is null)
            return NotInScene;
        var label = _prefix.HasValOut(out var named) ? $"'{named}' childs" : "children";
        return Collect(field, type => subjectObject.ComponentsBelow(type).Where(IsWanted), label, label);

        bool IsWanted(Component found) =>
            found.SceneObject != subjectObject
            && found.SceneObject.Name.StartsWith(_prefix.ValOr(""), StringComparison.Ordinal);
    }
}
