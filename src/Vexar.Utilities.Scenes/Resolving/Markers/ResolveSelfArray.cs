/*
 * Gathers the components on the subject's own scene object that fit an array field's element type.
 * Search hands the lookup to MarkerFinding.Collect, which also checks the field's shape and the
 * bounds.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills an array with the components on the subject's own scene object.</summary>
public class ResolveSelfArray(int minimumCount, int maximumCount) : AutoResolveBaseAttribute, ILocalAutoResolveAttribute
{
    private readonly int _minimumCount = minimumCount;
    private readonly int _maximumCount = maximumCount;

    /// <summary>
    /// At least one component is required by default, with no upper limit.
    /// </summary>
    public ResolveSelfArray()
        : this(1, -1) { }

    public override string ReadoutTypeName => "ResolveSelf[]";

    public override bool IsValid(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Search(subject, subjectObject.ValOr(null), field).Problem is null;

    public override string GetInspectorReadout(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Readout(field, Search(subject, subjectObject.ValOr(null), field));

    public override void Resolve(object subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Fill(subject, subjectObject, field, Search(subject, subjectObject.ValOr(null), field));

    /// <summary>
    /// A subject outside a scene has its field emptied, whereas a wrong field type or a count out
    /// of bounds leaves the field as it was. Matching is by instance, so an element type that is a
    /// base class or an interface also collects the components derived from it.
    /// </summary>
    private MarkerFinding Search(object? subject, SceneObject? subjectObject, FieldInfo field) =>
        subjectObject is null
            ? MarkerFinding.NotInScene
            : MarkerFinding.Collect(
                field,
                _minimumCount,
                _maximumCount,
                subjectObject.ComponentsOf,
                "items",
                "components",
                "invalid non-array"
            );
}
