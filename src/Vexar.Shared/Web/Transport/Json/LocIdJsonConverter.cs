using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A localisation identifier as {"code": "..."}. Its kind does not travel.</summary>
public sealed class LocIdJsonConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not LocId id)
            throw new JsonSerializationException(
                value is null
                    ? $"{nameof(LocIdJsonConverter)} cannot write null value"
                    : $"{nameof(LocIdJsonConverter)} value '{value}' is not {nameof(LocId)}"
            );
        writer.StartObject(typeof(LocId), serializer);
        writer.WriteMember("code", id.Code, serializer);
        writer.WriteEndObject();
    }

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        // Read member by member: every pin brings its name.
        reader.OpenObject();
        var (code, hasCode) = ((string?)null, false);
        while (reader.NextMember(out var name))
        {
            if (name != "code")
                reader.Skip();
            else
                (code, hasCode) = (
                    reader.TokenType == JsonToken.String ? (string)reader.Value! : (string?)JToken.ReadFrom(reader),
                    true
                );
        }
        // At the object's end the reader names the place of the object itself.
        return hasCode ? new LocId(code!) : throw new JsonSerializationException($"missing 'code' at '{reader.Path}'");
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(LocId);
}
