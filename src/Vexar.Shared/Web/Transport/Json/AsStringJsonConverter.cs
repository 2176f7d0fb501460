namespace Vexar.Core.Web;

/// <summary>
/// A wrapper of one text as a bare string. Attach it to a type whose constructor takes that text, as a string or, where
/// the text may be absent, as an optional one.
/// </summary>
public sealed class AsStringJsonConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString());

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException("unexpected reader token type");
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        var text = (string?)reader.Value;
        // A wrapper whose text may be absent, as a token's may, takes it as an optional text.
        return
            type.GetConstructor([typeof(string)]) is null && type.GetConstructor([typeof(Option<string>)]) is not null
            ? Constructors.New(type, text.Some())
            : Constructors.New(type, text);
    }

    public override bool CanConvert(Type objectType) => true;
}
