using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A 3D vector as {"x", "y", "z"}.</summary>
public sealed class Vector3JsonConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var vector = (Vector3)value!;
        writer.StartObject(typeof(Vector3), serializer);
        writer.WriteMember("x", vector.X, serializer);
        writer.WriteMember("y", vector.Y, serializer);
        writer.WriteMember("z", vector.Z, serializer);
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
        float? x = null,
            y = null,
            z = null;
        while (reader.NextMember(out var name))
        {
            switch (name)
            {
                case "x":
                    x = Number(reader);
                    break;
                case "y":
                    y = Number(reader);
                    break;
                case "z":
                    z = Number(reader);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        return new Vector3(x ?? Missing("x"), y ?? Missing("y"), z ?? Missing("z"));

        // At the object's end the reader names the place of the object itself.
        float Missing(string name) =>
            throw new JsonSerializationException($"missing '{name}' in the vector at '{reader.Path}'");
    }

    // Read as the value would be from a loaded object: numbers, numerals in quotes and true or false.
    private static float Number(JsonReader reader) =>
        reader.Value switch
        {
            // The two forms that numbers are read in convert as a loaded value does, without one made for them.
            double number => (float)number,
            long number => number,
            _ when reader.TokenType is JsonToken.StartObject or JsonToken.StartArray => throw new ArgumentException(
                $"Can not convert {reader.TokenType} to Single."
            ),
            var value => (float)new JValue(value),
        };

    public override bool CanConvert(Type objectType) => objectType == typeof(Vector3);
}
