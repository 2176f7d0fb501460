using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>The tool does not show this member.</summary>
public sealed class HiddenPropertyAttribute : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type) =>
        Wrap(propertyJson, "HiddenAttribute", "skip");
}

/// <summary>The tool shows this member only while another has a given value.</summary>
public sealed class HiddenWithConditionAttribute(string conditionPropertyName, object revealValue)
    : AdminConsolePropertyAttribute
{
    public string ConditionInfo =>
        JsonConvert.SerializeObject(
            new { conditionPropertyName, revealValue },
            Formatting.Indented,
            JsonDialect.Default
        );

    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type) =>
        Wrap(propertyJson, nameof(HiddenWithConditionAttribute), ConditionInfo);
}

/// <summary>This array has a fixed length.</summary>
public sealed class AbsoluteLengthArrayAttribute(Type contentType, int absoluteLength) : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type)
    {
        Wrap(propertyJson, nameof(AbsoluteLengthArrayAttribute), Compact(contentType), separator: "");
        propertyJson["AbsoluteLength"] = absoluteLength;
    }
}

/// <summary>The tool edits this member once for each name of an enumeration nested in the record.</summary>
public sealed class AdminConsoleDictionaryAttribute(string listName) : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
        {
            if (level.GetNestedType(listName, BindingFlags.Public | BindingFlags.NonPublic) is { IsEnum: true } list)
            {
                Wrap(propertyJson, nameof(AdminConsoleDictionaryAttribute), Compact(Enum.GetNames(list)));
                return;
            }
        }
        throw new ArgumentException($"enum {listName} does not exist for type {type.Name}");
    }
}

/// <summary>The entries of this list may repeat.</summary>
public sealed class AllowDuplicateAttribute : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type) =>
        propertyJson["allow_duplicates"] = true;
}

/// <summary>This member picks one record of these types.</summary>
public sealed class ContentSelectionAttribute(params Type[] contentTypes) : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type)
    {
        propertyJson[TypeKey] = """["string","null"]""";
        Wrap(propertyJson, nameof(ContentSelectionAttribute), Compact(contentTypes));
    }
}

/// <summary>This member picks a list of records of these types.</summary>
public sealed class ContentListSelectionAttribute(params Type[] contentTypes) : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type)
    {
        propertyJson[TypeKey] = """["string","null"][]""";
        Wrap(propertyJson, nameof(ContentListSelectionAttribute), Compact(contentTypes));
    }
}

/// <summary>This member is chosen from definition classes of the game.</summary>
public sealed class HasClientDefinitionPropertyAttribute(params Type[] definitions) : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type) =>
        Wrap(propertyJson, nameof(HasClientDefinitionPropertyAttribute), Compact(definitions.Select(JsonTypeNames.Of)));
}

/// <summary>This member was stored under another name before.</summary>
public sealed class RenamePropertyAttribute(string oldName) : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type) =>
        propertyJson["rename_property"] = oldName.ToSnakeCase();
}

/// <summary>A hint that the tool shows beside this member.</summary>
public sealed class ToolTipAttribute(string toolTip) : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type) =>
        propertyJson["tool_tip"] = toolTip;
}
