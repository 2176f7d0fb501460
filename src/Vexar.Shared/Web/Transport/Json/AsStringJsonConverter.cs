namespace Vexar.Core.Web;

/// <summary>A wrapper of one text as a bare string. Attach it to a type whose constructor takes that text.</summary>
public sealed class AsStringJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString());

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        reader.TokenType == JsonToken.String
            ? Constructors.New(Nullable.GetUnderlyingType(objectType) ?? objectType, (string?)reader.Value)
            : throw new JsonSerializationException("unexpected reader token type");
}
