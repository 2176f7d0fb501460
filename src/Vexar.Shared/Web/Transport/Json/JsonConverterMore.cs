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

    /// <summary>
    /// Checks that the reader stands at the start of an object, to be read member by member with
    /// <see cref="NextMember"/>: a small object is read so without being loaded whole.
    /// </summary>
    /// <exception cref="JsonReaderException">It stands on something else.</exception>
    public static void OpenObject(this JsonReader reader)
    {
        if (reader.TokenType == JsonToken.None)
            reader.Read();
        while (reader.TokenType == JsonToken.Comment && reader.Read()) { }
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonReaderException($"Expected an object at '{reader.Path}', not {reader.TokenType}.");
    }

    /// <summary>
    /// Steps to the next member of an object opened with <see cref="OpenObject"/>, leaving the reader on its value, or
    /// to the object's end. A value that is an object or a list, and is not read, must be skipped.
    /// </summary>
    /// <exception cref="JsonReaderException">The object is cut short.</exception>
    public static bool NextMember(this JsonReader reader, out string name)
    {
        name = "";
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonToken.Comment:
                    continue;
                case JsonToken.EndObject:
                    return false;
                case JsonToken.PropertyName:
                    name = (string)reader.Value!;
                    while (reader.Read() && reader.TokenType == JsonToken.Comment) { }
                    return true;
            }
            throw new JsonReaderException($"Unexpected {reader.TokenType} among the members at '{reader.Path}'.");
        }
        throw new JsonReaderException($"The object at '{reader.Path}' is cut short.");
    }

    public static JToken Require(this JObject json, string name) =>
        json[name] ?? throw new JsonSerializationException($"missing '{name}' in '{json}'");
}
