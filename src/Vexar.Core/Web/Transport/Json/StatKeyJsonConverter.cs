using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>Reads the key of a pawn's stat from {"label": text}. Nothing checks that a stat of that label exists.</summary>
public sealed class StatKeyJsonConverter : JsonConverter
{
    // Keys come from content and the server. CanWrite keeps the serializer to a key's plain member form; this converter
    // has no written form of its own.
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException();

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => LabelledKeys.Read(reader, objectType);

    public override bool CanConvert(Type objectType) => objectType.IsGeneric(typeof(StatKey<>));

    public override bool CanWrite => false;
}

/// <summary>Reads the key of a hex's stat from {"label": text}. Nothing checks that a stat of that label exists.</summary>
public sealed class HexStatKeyJsonConverter : JsonConverter
{
    // As for a pawn's stat: a written key takes its plain member form.
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException();

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => LabelledKeys.Read(reader, objectType);

    public override bool CanConvert(Type objectType) => objectType.IsGeneric(typeof(HexStatKey<>));

    public override bool CanWrite => false;
}

/// <summary>What the two stat key converters share.</summary>
internal static class LabelledKeys
{
    // A key that was never set is written with a null label, and comes back unset.
    public static object? Read(JsonReader reader, Type objectType) =>
        (string?)JObject.Load(reader).Require("label") is { } label
            ? Activator.CreateInstance(objectType, label)
            : Activator.CreateInstance(objectType);
}
