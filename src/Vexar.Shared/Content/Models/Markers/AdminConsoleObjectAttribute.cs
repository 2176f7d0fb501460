using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Marks a type with a named value that the authoring tool adds to its schema. The game itself never reads these marks.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface)]
public abstract class AdminConsoleObjectAttribute : Attribute
{
    /// <summary>Adds this mark's "attribute" and "attribute_value" to the type's schema; adding either twice fails.</summary>
    public virtual void ApplyAttributeToObject(JObject schemaJObject, Type type)
    {
        schemaJObject.Add("attribute", AttributeName);
        schemaJObject.Add("attribute_value", AttributeValue);
    }

    /// <summary>A mark of a type changes none of its members.</summary>
    public virtual void ApplyAttributeToProperty(PropertyInfo propertyInfo, JObject property, Type type) { }

    protected abstract string AttributeName { get; }

    protected abstract string AttributeValue { get; }
}
