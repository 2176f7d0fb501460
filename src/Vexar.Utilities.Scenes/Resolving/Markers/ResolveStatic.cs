using System.Reflection;

namespace Vexar.Utilities;

/// <summary>
/// Fills a field with a registered object of its type. Among several, the one registered under the field's snake_case
/// name is taken. An interface must be <see cref="ResolvableAsStatic"/> to be found under any other name.
/// </summary>
public class ResolveStatic : AutoResolveBaseAttribute, IExternalAutoResolveAttribute
{
    private readonly bool _requireName = true;
    private readonly string? _targetName;

    // The name made from the last field asked about, kept because a marker is nearly always asked about its own.
    private FieldName? _fieldName;

    public ResolveStatic() { }

    public ResolveStatic(bool requireName) => _requireName = requireName;

    public ResolveStatic(string targetNameOverride) => _targetName = targetNameOverride;

    public override string GetInspectorReadout(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        BuildReadoutString(field, UnknownColorHex, $"{TargetName(field)} in {Scenes.Active.Name}");

    public override void Resolve(object subject, Option<SceneObject> subjectObject, FieldInfo field)
    {
        var found = _requireName
            ? Utilities.Resolve.Find(field.FieldType, TargetName(field))
            : Utilities.Resolve.Find(field.FieldType);
        if (!found.HasValOut(out var value))
            LogResolveError(
                field,
                subject,
                subjectObject,
                $"could not find {field.FieldType.Name} named '{TargetName(field)}'"
            );
        else
            field.SetValue(subject, value);
    }

    private string TargetName(FieldInfo field)
    {
        if (_targetName is not null)
            return _targetName;
        var known = _fieldName;
        if (known is null || known.Field != field)
            _fieldName = known = new(field, field.Name.ToSnakeCase());
        return known.Name;
    }

    private sealed record FieldName(FieldInfo Field, string Name);
}
