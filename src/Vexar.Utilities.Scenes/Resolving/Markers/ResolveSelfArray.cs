using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills an array with the components on the subject's own scene object.</summary>
public sealed class ResolveSelfArray(int minimumCount = 1, int maximumCount = -1)
    : ArrayMarker(minimumCount, maximumCount)
{
    private protected override Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field) =>
        subjectObject is null
            ? NotInScene
            : Collect(field, subjectObject.ComponentsOf, "items", "components", "invalid non-array");
}
