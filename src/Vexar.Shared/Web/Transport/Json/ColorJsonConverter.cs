using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A colour as {"r", "g", "b", "a"}. It always reads as opaque, and as white when a channel is missing.</summary>
public sealed class ColorJsonConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var colour = (Color)value!;
        writer.StartObject(typeof(Color), serializer);
        writer.WriteMember("r", colour.R, serializer);
        writer.WriteMember("g", colour.G, serializer);
        writer.WriteMember("b", colour.B, serializer);
        writer.WriteMember("a", colour.A, serializer);
        writer.WriteEndObject();
    }

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        // Read member by member, as a map's pins bring hundreds at a time.
        reader.OpenObject();
        float? r = null,
            g = null,
            b = null;
        while (reader.NextMember(out var name))
        {
            switch (name)
            {
                case "r":
                    r = Channel(reader);
                    break;
                case "g":
                    g = Channel(reader);
                    break;
                case "b":
                    b = Channel(reader);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        return (r, g, b) is ({ } red, { } green, { } blue) ? new Color(red, green, blue, 1) : new Color(1, 1, 1, 1);
    }

    // Whatever reads as a number in its text, as the value would from a loaded object; an object or a list does not.
    private static float? Channel(JsonReader reader)
    {
        if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
        {
            reader.Skip();
            return null;
        }
        return float.TryParse(new JValue(reader.Value).ToString(), out var channel) ? channel : null;
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(Color);
}
