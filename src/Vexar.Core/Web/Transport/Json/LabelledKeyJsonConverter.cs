using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>Reads a key from {"label": text}. Nothing checks that a stat of that label and type exists.</summary>
public abstract class LabelledKeyJsonConverter(Type keyDefinition) : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType.IsGeneric(keyDefinition);

    // Keys come from content and the server; the game never writes one back, and CanWrite keeps the serializer away.
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException($"{GetType().Name} reads keys and never writes them");

    // A key that was never set is written with a null label, and comes back unset.
    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        (string?)JObject.Load(reader).Require("label") is { } label
            ? Activator.CreateInstance(objectType, label)
            : Activator.CreateInstance(objectType);
}

/// <summary>Reads the key of a pawn's stat.</summary>
public sealed class StatKeyJsonConverter() : LabelledKeyJsonConverter(typeof(StatKey<>));

/// <summary>Reads the key of a hex's stat.</summary>
public sealed class HexStatKeyJsonConverter() : LabelledKeyJsonConverter(typeof(HexStatKey<>));
