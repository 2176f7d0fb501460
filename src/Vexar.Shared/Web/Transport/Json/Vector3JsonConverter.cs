using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A 3D vector as {"x", "y", "z"}.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer)
    {
        writer.StartObject(typeof(Vector3), serializer);
        writer.WriteMember("x", value.X, serializer);
        writer.WriteMember("y", value.Y, serializer);
        writer.WriteMember("z", value.Z, serializer);
        writer.WriteEndObject();
    }

    public override Vector3 ReadJson(
        JsonReader reader,
        Type objectType,
        Vector3 existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        var json = JObject.Load(reader);
        return new((float)json.Require("x"), (float)json.Require("y"), (float)json.Require("z"));
    }
}
