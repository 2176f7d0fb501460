using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Marks a type with a named value that the authoring tool adds to its schema.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface)]
public abstract class AdminConsoleObjectAttribute(string name, string value) : Attribute
{
    public void ApplyAttributeToObject(JObject schemaJObject, Type type)
    {
        schemaJObject.Add("attribute", name);
        schemaJObject.Add("attribute_value", value);
    }
}
