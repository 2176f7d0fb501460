using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>An array of content identifiers. A lone identifier reads as an array of one.</summary>
public sealed class IdArrayJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType.GetElementType()?.IsGeneric(typeof(Id<>)) == true;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        foreach (var id in value as Array ?? throw new JsonSerializationException("null value"))
            serializer.Serialize(writer, id);
        writer.WriteEndArray();
    }

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var elements = reader.TokenType switch
        {
            JsonToken.StartObject => new JArray(JObject.Load(reader)),
            JsonToken.StartArray => JArray.Load(reader),
            var other => throw new UnhandledCaseException<JsonToken>(other),
        };
        var ids = Array.CreateInstanceFromArrayType(objectType, elements.Count);
        for (var i = 0; i < ids.Length; i++)
            ids.SetValue(elements[i].ToObject(objectType.GetElementType()!, serializer), i);
        return ids;
    }
}
