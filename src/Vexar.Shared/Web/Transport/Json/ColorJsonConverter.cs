using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A colour as {"r", "g", "b", "a"}. It always reads as opaque, and as white when a channel is missing.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer)
    {
        writer.StartObject(typeof(Color), serializer);
        writer.WriteMember("r", value.R, serializer);
        writer.WriteMember("g", value.G, serializer);
        writer.WriteMember("b", value.B, serializer);
        writer.WriteMember("a", value.A, serializer);
        writer.WriteEndObject();
    }

    public override Color ReadJson(
        JsonReader reader,
        Type objectType,
        Color existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        var json = JObject.Load(reader);
        return (Channel("r"), Channel("g"), Channel("b")) is ({ } r, { } g, { } b)
            ? new Color(r, g, b, 1)
            : new Color(1, 1, 1, 1);

        float? Channel(string name) => float.TryParse(json[name]?.ToString(), out var channel) ? channel : null;
    }
}
