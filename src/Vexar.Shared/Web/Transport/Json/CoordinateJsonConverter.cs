using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A coordinate as a point with its latitude first, for members that ask for this form.</summary>
public sealed class CoordinateJsonConverter : JsonConverter<Coordinate>
{
    public override void WriteJson(JsonWriter writer, Coordinate value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WriteMember("type", "Point", serializer);
        writer.WriteMember(
            "coordinates",
            JsonConvert.SerializeObject(new[] { value.Latitude, value.Longitude }),
            serializer
        );
        writer.WriteEndObject();
    }

    public override Coordinate ReadJson(
        JsonReader reader,
        Type objectType,
        Coordinate existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) =>
        JsonConvert.DeserializeObject<float[]>(JObject.Load(reader).Require("coordinates").ToString())
            is [var latitude, var longitude, ..]
            ? new(latitude, longitude)
            : throw new JsonSerializationException("a point needs two coordinates");
}
