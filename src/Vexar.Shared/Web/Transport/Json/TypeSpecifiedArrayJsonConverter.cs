using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Vexar.Core.Web;

/// <summary>
/// An array of a marked family. An element that cannot be read is logged and left out. In a dialect that streams it
/// reads each element straight from the text, with no copy of the array loaded first, and fails as a whole on an
/// element that cannot be read, for the caller to read the text again in one that does not, which logs and leaves out
/// that element as the other does.
/// </summary>
public sealed class TypeSpecifiedArrayJsonConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var type = value!.GetType();
        if (type.GetElementType() is not { } elementType)
            throw new JsonSerializationException($"value {type.Name} has no element type!");
        // Each element writes its family's "type" member itself, which a property of that name would shadow.
        if (TypeSpecifiedJsonConverter.HasOwnTypeProperty(elementType))
            throw new JsonSerializationException(
                $"{type.Name} has {nameof(TypeSpecifiedJsonConverter)} attributebut also has a property type... PICK ONE"
            );
        if (value is not System.Collections.IEnumerable elements)
            throw new JsonSerializationException($"value {type.Name} was not iterable!");
        var isWrapped = serializer.TypeNameHandling.RequiresTypeName();
        if (isWrapped)
        {
            writer.StartObject(type, serializer);
            writer.WritePropertyName(JsonMore.ValuesPropertyKey);
        }
        writer.WriteStartArray();
        foreach (var element in elements)
            serializer.Serialize(writer, element);
        writer.WriteEndArray();
        if (isWrapped)
            writer.WriteEndObject();
    }

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (objectType.GetElementType() is null)
            throw new JsonSerializationException($"value {objectType.Name} has no element type!");
        if (JsonDialect.Streams(serializer) && reader.TokenType == JsonToken.StartArray)
            return ReadStreamed(reader, objectType, serializer);

        var json = JArray.Load(reader);
        var kept = Enumerable
            .Range(0, json.Count)
            .Select(index => ReadElement(json, index, objectType, serializer))
            .OfType<object>()
            .ToArray();
        var result = Array.CreateInstanceFromArrayType(objectType, kept.Length);
        Array.Copy(kept, result, kept.Length);
        return result;
    }

    private static Array ReadStreamed(JsonReader reader, Type arrayType, JsonSerializer serializer)
    {
        var elementType = arrayType.GetElementType()!;
        var typed = serializer.ContractResolver.ResolveContract(elementType).Converter as TypeSpecifiedJsonConverter;
        var kept = new List<object>();
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
        {
            if (reader.TokenType == JsonToken.Comment)
                continue;
            var element =
                typed is not null && reader.TokenType == JsonToken.StartObject
                    ? typed.ReadJson(reader, elementType, null, serializer)
                    : serializer.Deserialize(reader, elementType);
            kept.Add(
                element
                    ?? throw new JsonSerializationException(
                        $"Element #{kept.Count} of a {arrayType.Name} is null, which only a reading that drops it takes."
                    )
            );
        }
        if (reader.TokenType != JsonToken.EndArray)
            throw new JsonReaderException($"The array of {elementType.Name} ends before its closing bracket.");
        var result = Array.CreateInstanceFromArrayType(arrayType, kept.Count);
        for (var i = 0; i < kept.Count; i++)
            result.SetValue(kept[i], i);
        return result;
    }

    private static object? ReadElement(JArray json, int index, Type arrayType, JsonSerializer serializer)
    {
        const string Name = nameof(TypeSpecifiedArrayJsonConverter);
        var elementType = arrayType.GetElementType()!;
        try
        {
            // A member already loaded with the array is read as it lies, rather than copied for its own converter.
            var element =
                json[index] is JObject member
                && serializer.ContractResolver.ResolveContract(elementType).Converter
                    is TypeSpecifiedJsonConverter typed
                    ? typed.Read(member, elementType, serializer)
                    : json[index].ToObject(elementType, serializer);
            // One of another kind stays, and the typed array it cannot go into then fails the whole read.
            if (element is not null && !elementType.IsInstanceOfType(element))
                JsonReadLog.Info(() => $"{Name} encountered unexpected type '{element.GetType().Name}' {Place()}");
            if (element is not null)
                return element;
        }
        catch (Exception e)
        {
            JsonReadLog.Error(() => $"{Name} failed to deserialize {arrayType.Name} {Place()}\n{e}");
        }
        JsonReadLog.Info(() =>
            $"{Name} failed to deserialize {elementType.FullName} {arrayType.Name} {Place()}\nresult element was null"
        );
        JsonReadLog.Error(() => $"{Name} subject jArray: '{json}'");
        return null;

        string Place() => $"in jArray of type: '{elementType.Name}' #{index}: {json[index]}";
    }

    public override bool CanConvert(Type objectType) =>
        objectType.GetElementType() is { } element && JsonTypeNames.IsTypeSpecified(element);
}
