/*
 * Looks up a child of the subject by path and takes from it what the field's type asks for.
 * IsValid, GetInspectorReadout and Resolve each run Search afresh, so they follow the scene as it
 * is at that moment.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills a field with a child's scene object, or a component on it, named by the field unless named here.</summary>
public class ResolveChild : AutoResolveBaseAttribute, ILocalAutoResolveAttribute
{
    private const char Slash = '/';

    private readonly string? _childName;

    // A name that ends in a slash is a path to follow with the field's own name.
    private readonly bool _endsInSlash;

    public ResolveChild() { }

    /// <summary>
    /// A null name counts as not ending in a slash; Search then uses the field's name alone.
    /// </summary>
    public ResolveChild(string? childName) =>
        (_childName, _endsInSlash) = (childName, childName?.EndsWith(Slash) ?? false);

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
        // If the field's name converts to health_bar, no given name yields "health_bar", "ui/"
        // yields "ui/health_bar", and "ui/bar" is used as it stands.
        var (path, type) = (
            (_childName is null || _endsInSlash ? _childName + field.Name.ToSnakeCase() : _childName),
            field.FieldType
        );
        // Missing empties the field, so a value it held before does not survive a failed lookup.
        // The subject may be null when validating or reading out, hence the conditional access.
        if (subjectObject.Transform.Find(path) is not { } child)
            return MarkerFinding.Missing(
                $"{subject?.GetType().Name} has no child named {path}",
                $"no child named {path}"
            );
        return child.SceneObject.SelfOrComponent(type) is { } found
            ? MarkerFinding.Found(found, path)
            : MarkerFinding.Missing(
                $"child named {path} has no {type.Name} component",
                $"{path} has no {type.Name} component"
            );
    }
}
