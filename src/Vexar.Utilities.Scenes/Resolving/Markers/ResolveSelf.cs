/*
 * Fills a field from the scene object that the subject itself sits on. Search looks for one match
 * and then counts the candidates, so that an ambiguous choice shows in the readout.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills a field with the subject's own scene object, or a component on it.</summary>
public class ResolveSelf : AutoResolveBaseAttribute, ILocalAutoResolveAttribute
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
        var type = field.FieldType;
        // Outside a scene, or without a match, the field is emptied and the problem is logged by
        // Fill.
        if (subjectObject.SelfOrComponent(type) is not { } found)
            return MarkerFinding.Missing(
                $"{subjectObject.Name} has no {type.Name} component",
                $"has no {type.Name} component"
            );
        // Two components that fit the field's type still count as success: Problem stays null, so
        // IsValid is true and Resolve stores the one that SelfOrComponent returned. Only the
        // readout's text and colour change.
        return subjectObject.ComponentsOf(type).Count() > 1
            ? MarkerFinding.Found(found, "self (with ambiguity)") with
            {
                ColorHex = WarningColorHex,
            }
            : MarkerFinding.Found(found, "self");
    }
}
