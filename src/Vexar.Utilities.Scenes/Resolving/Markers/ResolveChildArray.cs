/*
 * Gathers components from below the subject's scene object into an array field. Search supplies
 * the filter and wording, while MarkerFinding.Collect checks the field's type and the bounds; a
 * refusal there leaves the field as it was.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills an array with the components on active descendants, or on those whose names have a prefix.</summary>
public class ResolveChildArray(string? prefix, int minimumCount, int maximumCount)
    : AutoResolveBaseAttribute,
        ILocalAutoResolveAttribute
{
    /// <summary>
    /// The default bounds ask for at least one component and set no upper limit. Pass a minimum of
    /// 0 where an empty array is acceptable.
    /// </summary>
    public ResolveChildArray()
        : this(null, 1, -1) { }

    public ResolveChildArray(string? prefix)
        : this(prefix, 1, -1) { }

    public ResolveChildArray(int minimumCount, int maximumCount)
        : this(null, minimumCount, maximumCount) { }

    private readonly Option<string> _prefix = prefix.Some();
    private readonly int _minimumCount = minimumCount;
    private readonly int _maximumCount = maximumCount;

    public override string ReadoutTypeName => "ResolveChild[]";

    public override bool IsValid(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Search(subject, subjectObject.ValOr(null), field).Problem is null;

    public override string GetInspectorReadout(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Readout(field, Search(subject, subjectObject.ValOr(null), field));

    public override void Resolve(object subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Fill(subject, subjectObject, field, Search(subject, subjectObject.ValOr(null), field));

    private MarkerFinding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        // Outside a scene there is nothing to search, and this finding empties the field, unlike a
        // breach of the bounds.
        if (subjectObject is null)
            return MarkerFinding.NotInScene;
        var label = _prefix.HasValOut(out var named) ? $"'{named}' childs" : "children";
        return MarkerFinding.Collect(
            field,
            _minimumCount,
            _maximumCount,
            type => subjectObject.ComponentsBelow(type).Where(IsWanted),
            label,
            label
        );

        // ComponentsBelow also yields the subject's own components, so they are dropped here. The
        // prefix is compared with the name of the object that holds the component, and case
        // counts: "slot" takes slot_1 but not Slot_1. An object with two matching components adds
        // two elements.
        bool IsWanted(Component found) =>
            found.SceneObject != subjectObject
            && found.SceneObject.Name.StartsWith(_prefix.ValOr(""), StringComparison.Ordinal);
    }
}
