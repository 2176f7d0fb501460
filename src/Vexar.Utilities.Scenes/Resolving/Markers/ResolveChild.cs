using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills a field with a child's scene object, or a component on it, named by the field unless named here.</summary>
public sealed class ResolveChild(string? childName = null) : SearchingMarker, ILocalAutoResolveAttribute
{
    private const char Slash = '/';

    private readonly string? _childName = childName;

    // A name that ends in a slash is a path to follow with the field's own name.
    private readonly bool _endsInSlash = childName?.EndsWith(Slash) ?? false;

    private protected override Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        if (subjectObject is null)
            return NotInScene;
        var (path, type) = (
            (_childName is null || _endsInSlash ? _childName + field.Name.ToSnakeCase() : _childName),
            field.FieldType
        );
        if (subjectObject.Transform.Find(path) is not { } child)
            return Finding.Missing($"{subject?.GetType().Name} has no child named {path}", $"no child named {path}");
        return child.SceneObject.SelfOrComponent(type) is { } found
            ? Finding.Found(found, path)
            : Finding.Missing(
                $"child named {path} has no {type.Name} component",
                $"{path} has no {type.Name} component"
            );
    }
}
