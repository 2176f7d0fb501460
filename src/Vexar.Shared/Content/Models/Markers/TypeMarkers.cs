using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Records of this type may take modifiers.</summary>
public sealed class AllowModifiersAttribute : AdminConsoleObjectAttribute
{
    protected override string AttributeName => "allow_modifiers";

    protected override string AttributeValue => typeof(string).Name;

    public override void ApplyAttributeToObject(JObject schemaJObject, Type type)
    {
        base.ApplyAttributeToObject(schemaJObject, type);
        // The tool walks the members once more here and keeps nothing of the walk.
        _ = schemaJObject.Properties().Count();
    }
}

/// <summary>Only one record of this type may be authored.</summary>
public sealed class SingletonAttribute : AdminConsoleObjectAttribute
{
    protected override string AttributeName => "is_singleton";

    protected override string AttributeValue => typeof(string).Name;
}

/// <summary>Values of this type are chosen from definition classes of the game.</summary>
[AttributeUsage(
    AttributeTargets.Class
        | AttributeTargets.Struct
        | AttributeTargets.Interface
        | AttributeTargets.Property
        | AttributeTargets.Field
)]
public sealed class HasClientDefinitionAttribute(params Type[] definitions) : AdminConsoleObjectAttribute
{
    /// <summary>The snake_case name of each definition class, in the order given.</summary>
    [JsonProperty("definition_name")]
    public string[] DefinitionNames { get; } = NamesOf(definitions);

    protected override string AttributeName => nameof(HasClientDefinitionAttribute);

    protected override string AttributeValue => JsonConvert.SerializeObject(DefinitionNames, Formatting.Indented);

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
public sealed class HasSpawnInformationAttribute(bool isSpawnInfoRequired) : AdminConsoleObjectAttribute
{
    [JsonProperty("is_spawn_info_required")]
    public bool IsSpawnInfoRequired { get; } = isSpawnInfoRequired;

    protected override string AttributeName => "has_spawn_info";

    protected override string AttributeValue => IsSpawnInfoRequired ? "True" : "False";
}

/// <summary>This type was stored under another name before.</summary>
public sealed class RenameObjectAttribute(string oldName) : AdminConsoleObjectAttribute
{
    [JsonProperty("old_name")]
    public string OldName { get; } = oldName;

    protected override string AttributeName => "rename_object_attribute";

    protected override string AttributeValue => OldName.ToSnakeCase();
}

/// <summary>The tool adds the members of these classes to this type's editor.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface)]
public sealed class ExtentionSchemaAttribute : Attribute
{
    public ExtentionSchemaAttribute(Type extentionType) => ExtentionTypes = [extentionType];

    public ExtentionSchemaAttribute(params Type[] extentionTypes) => ExtentionTypes = extentionTypes;

    public IReadOnlyList<Type> ExtentionTypes { get; }
}

/// <summary>This class is the tool's view of another type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AdminViewAttribute(Type extendedType) : Attribute
{
    public Type ExtendedType => extendedType;
}
