using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills a field with a child's scene object, or a component on it. See <see cref="FieldTargets.PathFor"/> for the path.</summary>
public sealed class ResolveChild(string? childName = null) : SearchingMarker, ILocalAutoResolveAttribute
{
    private protected override Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        if (subjectObject is null)
            return NotInScene;
        var (path, type) = (FieldTargets.PathFor(field, childName), field.FieldType);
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
