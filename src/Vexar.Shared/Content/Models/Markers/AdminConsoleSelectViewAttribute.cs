using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>The tool edits this member with a special view. The values of an enumeration become its options.</summary>
public sealed class AdminConsoleSelectViewAttribute(string view) : AdminConsolePropertyAttribute
{
    private const string ItemsKey = "items";
    private const string EnumOptionsKey = "options";
    private const string OriginalTypeKey = "origional_type";

    public AdminConsoleSelectViewAttribute(Type view)
        : this(view.FullName!) { }

    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type)
    {
        var oldType = (string?)propertyJson[TypeKey] ?? "";
        propertyJson[OriginalTypeKey] = oldType;
        propertyJson[TypeKey] = view;

        var resolved = Type.GetType(oldType);
        if ((resolved?.GetElementType() ?? resolved) is { IsEnum: true } enumType)
            HandleEnum(propertyJson, enumType);
    }

    private void HandleEnum(JObject propertyJson, Type enumType)
    {
        if (propertyJson[ItemsKey] is not JObject items)
            Log.Error(
                $"{Log.At(GetType().Name)} could not resolve enum {enumType.Name} items value @ 'items' propertyJson: '{propertyJson}'"
            );
        else if (items.ContainsKey(EnumOptionsKey))
            Log.Info(
                $"{GetType().Name}::HandleEnum enum {enumType.Name} already has enum options @ 'options', skipping propertyJson: '{propertyJson}'"
            );
        else
            items[EnumOptionsKey] = new JArray(
                Enum.GetValues(enumType)
                    .Cast<Enum>()
                    .Select(value => new JObject { ["label"] = value.ToString(), ["value"] = Convert.ToInt32(value) })
            );
    }
}

/// <summary>The tool's editors for dates and times.</summary>
public static class AdminEditor
{
    public const string DateTime = "EngineEngine.DateTime";
    public const string Date = "EngineEngine.Date";
    public const string Time = "EngineEngine.Time";
}
