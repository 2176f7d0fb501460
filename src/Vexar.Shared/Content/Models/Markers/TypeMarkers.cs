namespace Vexar.Core.Content;

/// <summary>Records of this type may take modifiers.</summary>
public sealed class AllowModifiersAttribute() : AdminConsoleObjectAttribute("allow_modifiers", nameof(String));

/// <summary>Only one record of this type may be authored.</summary>
public sealed class SingletonAttribute() : AdminConsoleObjectAttribute("is_singleton", nameof(String));

/// <summary>Values of this type are chosen from definition classes of the game.</summary>
public sealed class HasClientDefinitionAttribute(params Type[] definitions)
    : AdminConsoleObjectAttribute(
        nameof(HasClientDefinitionAttribute),
        JsonConvert.SerializeObject(definitions.Select(JsonTypeNames.Of), Formatting.Indented)
    )
{
    public string[] DefinitionNames { get; } = [.. definitions.Select(JsonTypeNames.Of)];
}

/// <summary>Records of this type say where and when they spawn.</summary>
public sealed class HasSpawnInformationAttribute(bool isSpawnInfoRequired)
    : AdminConsoleObjectAttribute("has_spawn_info", isSpawnInfoRequired.ToString())
{
    public bool IsSpawnInfoRequired { get; } = isSpawnInfoRequired;
}

/// <summary>This type was stored under another name before.</summary>
public sealed class RenameObjectAttribute(string oldName)
    : AdminConsoleObjectAttribute("rename_object_attribute", oldName.ToSnakeCase())
{
    public string OldName { get; } = oldName;
}

/// <summary>The tool adds the members of these classes to this type's editor.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExtentionSchemaAttribute(params Type[] extentionTypes) : Attribute
{
    public Type[] ExtentionTypes => extentionTypes;
}

/// <summary>This class is the tool's view of another type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AdminViewAttribute(Type extendedType) : Attribute
{
    public Type ExtendedType => extendedType;
}
