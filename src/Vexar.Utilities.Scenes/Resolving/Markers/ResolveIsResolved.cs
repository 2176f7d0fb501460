/*
 * Sets a bool field to true when Resolve is called on it, without checking how other fields fared.
 * The readout shows the flag's current value.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Sets a flag when the injection reaches it; declare it after the other marked fields.</summary>
public class ResolveIsResolved : AutoResolveBaseAttribute
{
    /// <summary>
    /// There is nothing to search for, so the marker counts as valid even before the flag is set.
    /// </summary>
    public override bool IsValid(object? subject, Option<SceneObject> subjectObject, FieldInfo field) => true;

    public override string GetInspectorReadout(object? subject, Option<SceneObject> subjectObject, FieldInfo field)
    {
        // Reading an instance field by reflection needs a subject, so null is answered first.
        if (subject is null)
            return BuildReadoutString(field, BadColorHex, "null subject");
        if (field.FieldType != typeof(bool))
            return BuildReadoutString(field, BadColorHex, $"invalid field type '{field.FieldType}'");
        return field.GetValue(subject) is true
            ? BuildReadoutString(field, GoodColorHex, "true")
            : BuildReadoutString(field, UnknownColorHex, "false");
    }

    public override void Resolve(object subject, Option<SceneObject> subjectObject, FieldInfo field)
    {
        // Setting true on a field of an unrelated type would throw, so a wrong type is logged
        // instead.
        if (field.FieldType == typeof(bool))
            field.SetValue(subject, true);
        else
            Log.Error(
                $"{GetType().Name}::Resolve cannot be applied to field '{field.Name}' of type '{field.FieldType.FullName}'"
            );
    }
}
