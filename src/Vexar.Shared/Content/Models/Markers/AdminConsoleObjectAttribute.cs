using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Marks a type with a named value that the authoring tool adds to its schema. The game itself never reads these marks.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface)]
public abstract class AdminConsoleObjectAttribute : Attribute
{
    /// <summary>Edits the type's schema in place; each mark adds its own "attribute" and "attribute_value".</summary>
    public abstract void ApplyAttributeToObject(JObject schemaJObject, Type type);

    /// <summary>A mark of a type changes none of its members.</summary>
    public virtual void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject property, Type type) { }
}
