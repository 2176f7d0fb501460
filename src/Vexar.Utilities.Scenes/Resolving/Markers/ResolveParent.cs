using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills a field with the direct parent's scene object, or a component on it.</summary>
public sealed class ResolveParent : SearchingMarker, IExternalAutoResolveAttribute
{
    private protected override Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        if (subjectObject is null)
            return NotInScene;
        if (subjectObject.Transform.Parent?.SceneObject is not { } parent)
            return Finding.Refused($"{subjectObject.Name} has no parent", "no parent");
        var type = field.FieldType;
        return parent.SelfOrComponent(type) is { } found
            ? Finding.Found(found, parent.Name)
            : Finding.Missing(
                $"parent {parent.Name} has no ${type.Name} component",
                $"parent has no {type.Name} component"
            );
    }
}
