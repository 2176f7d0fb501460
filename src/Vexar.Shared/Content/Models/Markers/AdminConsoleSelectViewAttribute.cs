using System.Reflection;
using Newtonsoft.Json.Linq;
using static Vexar.Core.Content.MarkerNodes;

namespace Vexar.Core.Content;

/// <summary>The tool edits this member with a special view. The values of an enumeration become its options.</summary>
public class AdminConsoleSelectViewAttribute(string type) : AdminConsolePropertyAttribute
{
    public const string TypeKey = "type";
    public const string ItemsKey = "items";
    public const string EnumOptionsKey = "options";
    public const string OriginalTypeKey = "origional_type";

    public const bool ShowLog = false;

    public AdminConsoleSelectViewAttribute(Type type)
        : this(type.FullName!) { }

    /// <summary>The view kind, or the full name of the type whose records the member picks.</summary>
    public readonly string Type = type;

    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type)
    {
        var own = Own(propertyInfo, this);
        var oldType = OldType(propertyJson);
        propertyJson[OriginalTypeKey] = oldType;
        propertyJson[TypeKey] = own.Type;

        if (System.Type.GetType(oldType) is not { } resolved)
            return;
        if (resolved.IsArray)
            resolved = resolved.GetElementType()!;
        if (resolved.IsEnum)
            HandleEnum(propertyJson, resolved);
    }

    private void HandleEnum(JObject propertyJson, Type enumType)
    {
        var name = GetType().Name;
        if (propertyJson[ItemsKey] is not JObject items)
        {
            Log.Error(
                name
                    + "::HandleEnumcould not resolve enum "
                    + enumType.Name
                    + " items value @ 'items' "
                    + string.Format("propertyJson: '{0}'", propertyJson)
            );
            return;
        }
        if (items.ContainsKey(EnumOptionsKey))
        {
            Log.Info(
                name
                    + "::HandleEnum enum "
                    + enumType.Name
                    + " already has enum options @ 'options', skipping "
                    + string.Format("propertyJson: '{0}'", propertyJson)
            );
            return;
        }

        var (enumNames, enumValues) = EnumDeclarations.Of(enumType);
        if (enumNames.Length != enumValues.Length)
        {
            Log.Error(
                string.Format("{0}::{1} @ enumType '{2}' ", name, nameof(HandleEnum), enumType)
                    + "enumNames length != enumValues length"
            );
            return;
        }
        var options = new JArray();
        for (var i = 0; i < enumNames.Length; i++)
            options.Add(new JObject { ["label"] = enumNames[i], ["value"] = enumValues[i] });
        items[EnumOptionsKey] = options;
    }
}

/// <summary>The names and values of an enumeration in the order they are declared, which is the order the tool shows.</summary>
internal static class EnumDeclarations
{
    public static (string[] Names, int[] Values) Of(Type enumType)
    {
        // Reflection hands fields back in declaration order; the enumeration's own lists are sorted by value.
        var fields = enumType.GetFields(BindingFlags.Public | BindingFlags.Static);
        return (
            [.. fields.Select(field => field.Name)],
            [
                .. fields.Select(field =>
                    Convert.ToInt32(field.GetValue(null), System.Globalization.CultureInfo.InvariantCulture)
                ),
            ]
        );
    }
}
