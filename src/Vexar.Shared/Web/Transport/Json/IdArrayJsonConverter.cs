using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>An array of content identifiers. A lone identifier reads as an array of one.</summary>
public sealed class IdArrayJsonConverter : JsonConverter
{
    // An identifier always takes the identifier's converter, so each is written as that one writes it rather than
    // through the serializer, which would begin a writing of its own for every element: a played character's records
    // hold a thousand of them, written again on each change.
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not Array ids)
            throw new JsonSerializationException("null value");
        writer.WriteStartArray();
        WriterOf(ids.GetType())(writer, ids);
        writer.WriteEndArray();
    }

    private static readonly ConcurrentDictionary<Type, Action<JsonWriter, Array>> Writers = new();

    private static Action<JsonWriter, Array> WriterOf(Type arrayType) =>
        Writers.GetOrAdd(
            arrayType,
            static type =>
                typeof(IdArrayJsonConverter)
                    .GetMethod(nameof(WriteAll), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(type.GetElementType()!)
                    .CreateDelegate<Action<JsonWriter, Array>>()
        );

    private static void WriteAll<TId>(JsonWriter writer, Array ids)
        where TId : IId
    {
        foreach (var id in (TId[])ids)
            IdJsonConverter.Write(writer, id);
    }

    // A record may leave a list of identifiers absent, and the dialect writes every member, absent ones as null: the
    // record must read back as it was written.
    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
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

    public override bool CanConvert(Type objectType) => objectType.GetElementType()?.IsGeneric(typeof(Id<>)) == true;
}
