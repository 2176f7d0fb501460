using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Records of this type may take modifiers.</summary>
public class AllowModifiersAttribute : AdminConsoleObjectAttribute
{
    private const string Name = "allow_modifiers";

    // Adding a member that the schema already has fails, as the tool expects.
    public override void ApplyAttributeToObject(JObject schemaJObject, Type type)
    {
        schemaJObject.Add("attribute", Name);
        schemaJObject.Add("attribute_value", typeof(string).Name);
        // The tool walks the members once more here and keeps nothing of the walk.
        _ = schemaJObject.Properties().Count();
    }
}

/// <summary>Only one record of this type may be authored.</summary>
public class SingletonAttribute : AdminConsoleObjectAttribute
{
    private const string Name = "is_singleton";

    public override void ApplyAttributeToObject(JObject schemaJObject, Type type)
    {
        schemaJObject.Add("attribute", Name);
        schemaJObject.Add("attribute_value", typeof(string).Name);
    }
}

/// <summary>Values of this type are chosen from definition classes of the game.</summary>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface | AttributeTargets.Property
)]
public class HasClientDefinitionAttribute(Type[] definitions) : AdminConsoleObjectAttribute
{
    /// <summary>The snake_case name of each definition class, in the order given.</summary>
    [JsonProperty("definition_name")]
    public readonly string[] DefinitionNames = NamesOf(definitions);

    public override void ApplyAttributeToObject(JObject schemaJObject, Type type)
    {
        schemaJObject.Add("attribute", nameof(HasClientDefinitionAttribute));
        schemaJObject.Add("attribute_value", JsonConvert.SerializeObject(DefinitionNames, Formatting.Indented));
    }

    /// <summary>Set on a member, the mark makes the member's edit.</summary>
    public override void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject property, Type type) =>
        WrapMember(property, (propertyInfo.GetCustomAttribute<HasClientDefinitionAttribute>() ?? this).DefinitionNames);

    internal static string[] NamesOf(Type[] definitions) => [.. definitions.Select(type => type.Name.ToSnakeCase())];

    internal static void WrapMember(JObject propertyJson, string[] definitionNames)
    {
        const string name = nameof(HasClientDefinitionPropertyAttribute);
        var oldType = (string?)propertyJson["type"] ?? "";
        propertyJson[name] = JsonConvert.SerializeObject(definitionNames, JsonDialect.Default);
        propertyJson["type"] = name + "." + oldType;
    }
}

/// <summary>Records of this type say where and when they spawn.</summary>
public class HasSpawnInformationAttribute(bool isSpawnInfoRequired) : AdminConsoleObjectAttribute
{
    [JsonProperty("is_spawn_info_required")]
    public readonly bool IsSpawnInfoRequired = isSpawnInfoRequired;

    public override void ApplyAttributeToObject(JObject schemaJObject, Type type)
    {
        schemaJObject.Add("attribute", "has_spawn_info");
        schemaJObject.Add("attribute_value", IsSpawnInfoRequired ? "True" : "False");
    }
}

/// <summary>This type was stored under another name before.</summary>
public class RenameObjectAttribute(string oldName) : AdminConsoleObjectAttribute
{
    [JsonProperty("old_name")]
    public readonly string OldName = oldName;

    public override void ApplyAttributeToObject(JObject schemaJObject, Type type)
    {
        schemaJObject.Add("attribute", "rename_object_attribute");
        schemaJObject.Add("attribute_value", OldName.ToSnakeCase());
    }
}

/// <summary>The tool adds the members of these classes to this type's editor.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface)]
public class ExtentionSchemaAttribute : Attribute
{
    public ExtentionSchemaAttribute(Type extentionType) => extentionTypes = [extentionType];

    public ExtentionSchemaAttribute(Type[] extentionTypes) => this.extentionTypes = extentionTypes;

    // The tool reads the arguments of its marks by these names.
    public readonly Type[] extentionTypes;
}

/// <summary>This class is the tool's view of another type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class AdminViewAttribute(Type extendedType) : Attribute
{
    public readonly Type extendedType = extendedType;
}
