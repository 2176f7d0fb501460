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
    ) => new((string)JObject.Load(reader).Require("code")!);
}
