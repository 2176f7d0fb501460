using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills a field with the subject's own scene object, or a component on it.</summary>
public sealed class ResolveSelf : SearchingMarker, ILocalAutoResolveAttribute
{
    private protected override Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        if (subjectObject is null)
            return NotInScene;
        var type = field.FieldType;
        if (subjectObject.SelfOrComponent(type) is not { } found)
            return Finding.Missing(
                $"{subjectObject.Name} has no {type.Name} component",
                $"has no {type.Name} component"
            );
        return subjectObject.ComponentsOf(type).Count() > 1
            ? Finding.Found(found, "self (with ambiguity)") with
            {
                ColorHex = WarningColorHex,
            }
            : Finding.Found(found, "self");
    }
}
