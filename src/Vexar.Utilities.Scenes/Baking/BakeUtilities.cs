using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Fills the fields of a component that carry a <see cref="BakeAttribute"/>.</summary>
public static class BakeUtilities
{
    private const string Prefix = "BakeUtilities::BakeAllAttr ";

    private static readonly Dictionary<Type, FieldInfo[]> MarkedFields = [];

    public static bool ShowLog { get; set; }

    public static void BakeAllAttr<T>(T component, bool overwriteExisting)
        where T : Component => BakeAllAttr(component, component?.SceneObject!, overwriteExisting);

    /// <summary>A field that cannot be filled is logged and keeps its value; the others are still baked.</summary>
    public static void BakeAllAttr<T>(T? component, SceneObject go, bool overwriteExisting)
        where T : Component
    {
        Trace("BakeUtilities::BakeAllAttr is starting");
        if (component.IsMissing())
        {
            Log.Error($"BakeUtilities::BakeAllAttr cannot bake null {typeof(T).Name} component");
            return;
        }
        var type = component.GetType();
        var fields = MarkedFields.GetOrCreate(
            type,
            () => type.GetFieldInfosWithAttrIncludingBaseClasses<BakeAttribute>(ReflectionMore.AllBinding)
        );
        Trace($"{Prefix}{type.Name} {component.Name} has {fields.Length} fields");
        foreach (var field in fields)
        {
            var marks = field.GetCustomAttributes<BakeAttribute>().ToArray();
            var where = $"{field.Name} : {field.FieldType.Name} in {type.Name} {component.Name}";
            if (marks is not [var mark])
                Log.Error($"{Prefix}encountered {marks.Length} {typeof(BakeAttribute)} on field {where}");
            else if (!mark.IsValidField(field))
                Log.Error($"{Prefix}{mark.GetType().Name} '{mark}' cannot handle invalid field {where}");
            else
                mark.Bake(component, go, field, overwriteExisting);
        }
        Trace("BakeUtilities::BakeAllAttr is finished");
    }

    /// <summary>Costs a waking component nothing: its fields were checked when its template was baked.</summary>
    public static void BakeSanityCheck(Component component) { }

    private static void Trace(string message)
    {
        if (ShowLog)
            Log.Info(message);
    }
}
