/*
 * Writes a coordinate as an object with a type and a latitude-first pair, and reads the pair back
 * in that order. GeoJSON puts longitude first, so its points would come out with the axes swapped.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A coordinate as a point with its latitude first, for members that ask for this form.</summary>
public sealed class CoordinateJsonConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var point = (Coordinate)value!;
        writer.WriteStartObject();
        writer.WriteMember("type", "Point", serializer);
        // The pair is serialised first, so the member's value is a text such as "[51.5,-0.5]" and
        // not an array.
        writer.WriteMember(
            "coordinates",
            JsonConvert.SerializeObject(new[] { point.Latitude, point.Longitude }),
            serializer
        );
        writer.WriteEndObject();
    }

    /// <summary>
    /// Taking the member's text and parsing that accepts both a real array and an array written as
    /// a string. Values after the second are ignored, fewer than two throw, and the type member is
    /// not checked.
    /// </summary>
    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        JsonConvert.DeserializeObject<float[]>(JObject.Load(reader).Require("coordinates").ToString())
            is [var latitude, var longitude, ..]
            ? new Coordinate(latitude, longitude)
            : throw new JsonSerializationException("a point needs two coordinates");

    public override bool CanConvert(Type objectType) => objectType == typeof(Coordinate);
}
