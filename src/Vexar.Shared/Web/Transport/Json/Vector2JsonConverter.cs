using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A 2D vector as {"x", "y"}.</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer)
    {
        writer.StartObject(typeof(Vector2), serializer);
        writer.WriteMember("x", value.X, serializer);
        writer.WriteMember("y", value.Y, serializer);
        writer.WriteEndObject();
    }

    public override Vector2 ReadJson(
        JsonReader reader,
        Type objectType,
        Vector2 existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        var json = JObject.Load(reader);
        return new((float)json.Require("x"), (float)json.Require("y"));
    }
}
