using System.Reflection;
using Newtonsoft.Json.Linq;
using static Vexar.Core.Content.MarkerNodes;

namespace Vexar.Core.Content;

/// <summary>The tool does not show this member.</summary>
public class HiddenPropertyAttribute : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type) =>
        Wrap(propertyJson, "HiddenAttribute", "skip");
}

/// <summary>The tool shows this member only while another has a given value.</summary>
public class HiddenWithConditionAttribute : AdminConsolePropertyAttribute
{
    public HiddenWithConditionAttribute(string conditionPropertyName, int revealValue) =>
        ConditionInfo = Describe(conditionPropertyName, revealValue);

    public HiddenWithConditionAttribute(string conditionPropertyName, bool revealValue) =>
        ConditionInfo = Describe(conditionPropertyName, revealValue);

    public HiddenWithConditionAttribute(string conditionPropertyName, string revealValue) =>
        ConditionInfo = Describe(conditionPropertyName, revealValue);

    public readonly string ConditionInfo;

    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type)
    {
        var own = Own(propertyInfo, this);
        Log.Info("what is type? " + OldType(propertyJson));
        Wrap(propertyJson, nameof(HiddenWithConditionAttribute), own.ConditionInfo);
    }

    private static string Describe(string conditionPropertyName, object revealValue) =>
        JsonConvert.SerializeObject(
            new Dictionary<string, object>
            {
                ["condition_property_name"] = conditionPropertyName,
                ["reveal_value"] = revealValue,
            },
            Formatting.Indented,
            JsonDialect.Default
        );
}

/// <summary>This array has a fixed length.</summary>
public class AbsoluteLengthArrayAttribute(Type contentType, int absoluteLength) : AdminConsolePropertyAttribute
{
    public readonly Type ContentType = contentType;

    public readonly int AbsoluteLength = absoluteLength;

    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type)
    {
        var own = Own(propertyInfo, this);
        var oldType = OldType(propertyJson);
        propertyJson[nameof(AbsoluteLengthArrayAttribute)] = Compact(own.ContentType);
        propertyJson[nameof(AbsoluteLength)] = own.AbsoluteLength;
        // The tool reads this one type with no point between the mark and the type it wraps.
        propertyJson[TypeNodeKey] = nameof(AbsoluteLengthArrayAttribute) + oldType;
    }
}

/// <summary>The tool edits this member once for each name of an enumeration declared in the record or one of its bases.</summary>
public class AdminConsoleDictionaryAttribute(string listName) : AdminConsolePropertyAttribute
{
    public readonly string ListName = listName;

    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type)
    {
        var own = Own(propertyInfo, this);
        var list =
            FindList(own.ListName, type)
            // The tool has no editor for a dictionary without its list, and says so to whoever wrote the mark.
            ?? throw new NotImplementedException($"enum {own.ListName} does not exist for type {type.Name}");
        Wrap(propertyJson, nameof(AdminConsoleDictionaryAttribute), Compact(EnumDeclarations.Of(list).Names));
    }

    // Each level that lacks the list tells so once the levels above it have, so the deepest is told first.
    private static Type? FindList(string listName, Type? level)
    {
        if (level is null)
        {
            Log.Error($"enum {listName} does not exist for type ");
            return null;
        }
        if (level.GetNestedType(listName, BindingFlags.Public | BindingFlags.NonPublic) is { IsEnum: true } list)
            return list;
        var found = FindList(listName, level.BaseType);
        if (found is null)
            Log.Error($"enum {listName} does not exist for type {level.Name}");
        return found;
    }
}

/// <summary>The entries of this list may repeat.</summary>
public class AllowDuplicateAttribute : AdminConsolePropertyAttribute
{
    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type) =>
        propertyJson["allow_duplicates"] = true;
}

/// <summary>This member picks one record of these types.</summary>
public class ContentSelectionAttribute(Type[] contentTypes) : AdminConsolePropertyAttribute
{
    public readonly Type[] ContentTypes = contentTypes;

    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type)
    {
        var own = Own(propertyInfo, this);
        propertyJson[nameof(ContentSelectionAttribute)] = Compact(own.ContentTypes);
        propertyJson[TypeNodeKey] = nameof(ContentSelectionAttribute) + """.["string","null"]""";
    }
}

/// <summary>This member picks a list of records of these types.</summary>
public class ContentListSelectionAttribute(Type[] contentTypes) : AdminConsolePropertyAttribute
{
    public readonly Type[] ContentTypes = contentTypes;

    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type)
    {
        var own = Own(propertyInfo, this);
        propertyJson[nameof(ContentListSelectionAttribute)] = Compact(own.ContentTypes);
        propertyJson[TypeNodeKey] = nameof(ContentListSelectionAttribute) + """.["string","null"][]""";
    }
}

/// <summary>This member is chosen from definition classes of the game.</summary>
public class HasClientDefinitionPropertyAttribute(Type[] definitions) : AdminConsolePropertyAttribute
{
    [JsonProperty("definition_name")]
    public readonly string[] DefinitionNames = HasClientDefinitionAttribute.NamesOf(definitions);

    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type) =>
        HasClientDefinitionAttribute.WrapMember(propertyJson, Own(propertyInfo, this).DefinitionNames);
}

/// <summary>This member was stored under another name before.</summary>
public class RenamePropertyAttribute(string oldName) : AdminConsolePropertyAttribute
{
    [JsonProperty("old_name")]
    public readonly string OldName = oldName;

    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type) =>
        propertyJson["rename_property"] = Own(propertyInfo, this).OldName.ToSnakeCase();
}

/// <summary>A hint that the tool shows beside this member.</summary>
public class ToolTipAttribute : AdminConsolePropertyAttribute
{
    // What a tip reads before its text is given.
    [JsonProperty("tool_tip")]
    public readonly string toolTip = "No tooltip avaliable";

    public ToolTipAttribute(string toolTip) => this.toolTip = toolTip;

    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type) =>
        propertyJson["tool_tip"] = Own(propertyInfo, this).toolTip;
}
