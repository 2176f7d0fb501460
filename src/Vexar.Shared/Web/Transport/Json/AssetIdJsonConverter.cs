namespace Vexar.Core.Web;

/// <summary>An asset identifier as "folder/name", for members that ask for the short form.</summary>
public sealed class AssetIdJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType.IsGeneric(typeof(AssetId<>));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString());

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var key = reader.Value as string ?? throw new JsonSerializationException("unexpected reader token type");
        var slash = key.LastIndexOf('/');
        return Activator.CreateInstance(objectType, key[(slash + 1)..], slash < 0 ? null : key[..slash]);
    }
}
