/*
 * Writes a Vector2 as an object of two numbers and reads it back by member name, so order does not
 * matter and other members are ignored.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A 2D vector as {"x", "y"}.</summary>
public sealed class Vector2JsonConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var vector = (Vector2)value!;
        writer.StartObject(typeof(Vector2), serializer);
        writer.WriteMember("x", vector.X, serializer);
        writer.WriteMember("y", vector.Y, serializer);
        writer.WriteEndObject();
    }

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var json = JObject.Load(reader);
        // A numeral in quotes converts too, "1.5" giving 1.5; a failed conversion is not caught
        // and ends the caller's read.
        return new Vector2((float)json.Require("x"), (float)json.Require("y"));
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(Vector2);
}
