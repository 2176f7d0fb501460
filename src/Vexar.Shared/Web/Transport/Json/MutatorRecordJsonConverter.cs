using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>
/// The dialect's entry for configuration records. It takes only the open record template, which no record is, so every
/// record keeps the form of its members; its own form is the key's text, the value's type and the value as JSON text.
/// </summary>
public sealed class MutatorRecordJsonConverter : JsonConverter
{
    public const string ObjectTypeMember = "object_type";
    public const string ObjectValueMember = "object_value";
    public const string StringKeyMember = "string_key";

    public override bool CanConvert(Type objectType) => objectType == typeof(MutatorRecord<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var record = (IMutatorRecord)value!;
        writer.WriteStartObject();
        writer.WriteMember(StringKeyMember, record.StringKey, serializer);
        writer.WriteMember(ObjectTypeMember, record.ObjectType.GetAssemblyTypeNameWithoutDetails(), serializer);
        writer.WriteMember(
            ObjectValueMember,
            JsonConvert.SerializeObject(record.ObjectValue, JsonDialect.Default),
            serializer
        );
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
        // The value's type is the one asked for: a type that stored text names is never looked up.
        if (!objectType.IsConstructedGenericType)
            throw new JsonSerializationException($"{objectType} names no type of value to read");
        var json = JObject.Load(reader);
        var valueType = objectType.GenericTypeArguments[0];
        var key = (string?)json.Require(StringKeyMember);
        var value = JsonConvert.DeserializeObject(
            (string?)json.Require(ObjectValueMember) ?? "null",
            valueType,
            JsonDialect.Default
        );
        return NewRecord(objectType, key, value);
    }

    /// <summary>Makes a record of the given constructed record type from its key's text and its value.</summary>
    internal static object? NewRecord(Type recordType, string? key, object? value)
    {
        var valueType = recordType.GenericTypeArguments[0];
        var configKey = Activator.CreateInstance(typeof(MutatorConfigKey<>).MakeGenericType(valueType), key);
        return Activator.CreateInstance(recordType, configKey, value);
    }
}
