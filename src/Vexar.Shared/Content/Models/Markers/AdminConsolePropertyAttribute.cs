using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Marks a member with an edit that the authoring tool makes to its schema. The game itself never reads these marks.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class AdminConsolePropertyAttribute : Attribute
{
    /// <summary>Edits the member's node in place; the tool calls it with the node it is building.</summary>
    public abstract void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject propertyJson, Type type);
}

/// <summary>The edits that the member marks share.</summary>
internal static class MarkerNodes
{
    internal const string TypeNodeKey = "type";

    /// <summary>The node's type text before any edit, empty when it has none.</summary>
    internal static string OldType(JObject propertyJson) => (string?)propertyJson[TypeNodeKey] ?? "";

    /// <summary>JSON text without indentation, as the game writes it.</summary>
    internal static string Compact(object value) => JsonConvert.SerializeObject(value, JsonDialect.Default);

    /// <summary>The mark as the member carries it; the tool may hand over a copy, and the member's own is the one to read.</summary>
    internal static T Own<T>(PropertyInfo propertyInfo, T fallback)
        where T : AdminConsolePropertyAttribute => propertyInfo.GetCustomAttribute<T>() ?? fallback;

    /// <summary>Stores a value under the marker's name, and puts that name in front of the member's type.</summary>
    internal static void Wrap(JObject propertyJson, string name, string value, string separator = ".")
    {
        var oldType = OldType(propertyJson);
        propertyJson[name] = value;
        propertyJson[TypeNodeKey] = name + separator + oldType;
    }
}
