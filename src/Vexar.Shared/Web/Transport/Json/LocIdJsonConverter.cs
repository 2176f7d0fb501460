using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A localisation identifier as {"code": "..."}. Its kind does not travel.</summary>
public sealed class LocIdJsonConverter : JsonConverter<LocId>
{
    public override void WriteJson(JsonWriter writer, LocId value, JsonSerializer serializer)
    {
        writer.StartObject(typeof(LocId), serializer);
        writer.WriteMember("code", value.Code, serializer);
        writer.WriteEndObject();
    }

    public override LocId ReadJson(
        JsonReader reader,
        Type objectType,
        LocId existingValue,
        bool hasExistingValue,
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
        return hasCode ? new(code!) : throw new JsonSerializationException($"missing 'code' at '{reader.Path}'");
    }
}
