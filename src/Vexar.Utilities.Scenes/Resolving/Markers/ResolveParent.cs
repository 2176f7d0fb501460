/*
 * Takes the scene object directly above the subject, or a component on it, for the field;
 * grandparents are not tried. Search decides the outcome once per call, and the three public
 * methods test, show or apply it.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills a field with the direct parent's scene object, or a component on it.</summary>
public class ResolveParent : AutoResolveBaseAttribute, IExternalAutoResolveAttribute
{
    public override bool IsValid(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Search(subject, subjectObject.ValOr(null), field).Problem is null;

    public override string GetInspectorReadout(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Readout(field, Search(subject, subjectObject.ValOr(null), field));

    public override void Resolve(object subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        Fill(subject, subjectObject, field, Search(subject, subjectObject.ValOr(null), field));

    private MarkerFinding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        if (subjectObject is null)
            return MarkerFinding.NotInScene;
        // A subject at the top of its scene keeps the field's present value, since Refused does
        // not write. A parent that lacks the component gives Missing below, which sets the field
        // to null.
        if (subjectObject.Transform.Parent?.SceneObject is not { } parent)
            return MarkerFinding.Refused($"{subjectObject.Name} has no parent", "no parent");
        var type = field.FieldType;
        // A field of type SceneObject receives the parent itself; for other types the parent is
        // asked for a component.
        return parent.SelfOrComponent(type) is { } found
            ? MarkerFinding.Found(found, parent.Name)
            : MarkerFinding.Missing(
                $"parent {parent.Name} has no ${type.Name} component",
                $"parent has no {type.Name} component"
            );
    }
}
