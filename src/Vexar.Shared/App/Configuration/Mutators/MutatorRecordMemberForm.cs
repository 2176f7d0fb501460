using Newtonsoft.Json.Linq;
using Vexar.Core.Web;

namespace Vexar.Core.App;

/// <summary>
/// A configuration record as its members: its key, the key's text, its value twice and the value's type. Only the
/// key's text and the value are read back, through the record's constructor.
/// </summary>
internal sealed class MutatorRecordMemberForm : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType.IsGeneric(typeof(MutatorRecord<>));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var record = (IMutatorRecord)value!;
        var typeName = record.ObjectType.GetAssemblyTypeNameWithoutDetails();
        writer.WriteStartObject();
        writer.WriteMember("key", new JObject { ["value"] = record.StringKey, ["object_type"] = typeName }, serializer);
        writer.WriteMember("string_key", record.StringKey, serializer);
        writer.WriteMember("value", record.ObjectValue, serializer);
        writer.WriteMember("object_value", record.ObjectValue, serializer);
        writer.WriteMember("object_type", typeName, serializer);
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
        // A text setting that looks like a date must stay the text that it is.
        reader.DateParseHandling = DateParseHandling.None;
        var json = JObject.Load(reader);
        var valueType = objectType.GenericTypeArguments[0];
        return MutatorRecordJsonConverter.NewRecord(
            objectType,
            (string?)json.Require("key")["value"],
            json.Require("value").ToObject(valueType, serializer)
        );
    }
}
