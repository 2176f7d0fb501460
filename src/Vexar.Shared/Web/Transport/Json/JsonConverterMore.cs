using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>Small steps that the converters share.</summary>
internal static class JsonConverterMore
{
    public static bool IsGeneric(this Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>Opens an object, with its type name first where the serializer asks for one.</summary>
    public static void StartObject(this JsonWriter writer, Type type, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        if (serializer.TypeNameHandling.RequiresTypeName())
            writer.WriteTypeName(type);
    }

    public static void WriteMember(this JsonWriter writer, string name, object? value, JsonSerializer serializer)
    {
        writer.WritePropertyName(name);
        serializer.Serialize(writer, value);
    }

    public static JToken Require(this JObject json, string name) =>
        json[name] ?? throw new JsonSerializationException($"missing '{name}' in '{json}'");
}
