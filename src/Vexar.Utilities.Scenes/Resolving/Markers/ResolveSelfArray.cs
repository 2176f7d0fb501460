using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills an array with the components on the subject's own scene object.</summary>
public sealed class ResolveSelfArray(int minimumCount, int maximumCount) : ArrayMarker(minimumCount, maximumCount)
{
    public ResolveSelfArray()
        : this(1, -1) { }

    private protected override Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field) =>
        subjectObject is null
            ? NotInScene
            : Collect(field, subjectObject.ComponentsOf, "items", "components", "invalid non-array");
}
