using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Marks a member with an edit that the authoring tool makes to its schema. The game itself never reads these marks.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public abstract class AdminConsolePropertyAttribute : Attribute
{
    protected const string TypeKey = "type";

    public abstract void ApplyAttributeToProperty(MemberInfo propertyInfo, JObject propertyJson, Type type);

    protected static string Compact(object value) => JsonConvert.SerializeObject(value, JsonDialect.Default);

    /// <summary>Stores a value under the marker's name, and puts that name in front of the member's type.</summary>
    protected static void Wrap(JObject propertyJson, string name, string value, string separator = ".")
    {
        propertyJson[name] = value;
        propertyJson[TypeKey] = name + separator + (string?)propertyJson[TypeKey];
    }
}
