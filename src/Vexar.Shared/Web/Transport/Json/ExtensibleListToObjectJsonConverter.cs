using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>
/// An object's public properties as the members of a JSON object, each under its declared name or its name in
/// snake_case. A property that the object lacks keeps its value and is told.
/// </summary>
public class ExtensibleListToObjectJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    public string GetPropName(PropertyInfo property) =>
        property.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName ?? property.Name.ToSnakeCase();

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var json = JObject.Load(reader);
        var subject = existingValue ?? Activator.CreateInstance(objectType)!;
        foreach (var property in objectType.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanWrite)
                continue;
            var name = GetPropName(property);
            if (json.TryGetValue(name, out var member))
                property.SetValue(subject, member.ToObject(property.PropertyType, serializer));
            else
                Log.Error(
                    $"{nameof(ExtensibleListToObjectJsonConverter)}::ReadJson failed to get value for prop {name}"
                );
        }
        return subject;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        foreach (var property in value!.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            writer.WritePropertyName(GetPropName(property));
            serializer.Serialize(writer, property.GetValue(value));
        }
        writer.WriteEndObject();
    }
}
