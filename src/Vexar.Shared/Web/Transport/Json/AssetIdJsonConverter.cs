namespace Vexar.Core.Web;

/// <summary>An asset identifier as "folder/name", for members that ask for the short form.</summary>
public sealed class AssetIdJsonConverter : JsonConverter
{
    /// <summary>The name of an asset reference's resource, as a member of the long form.</summary>
    public const string AssetNameKey = "asset_name";

    /// <summary>What stands between the folder and the resource name in the short form.</summary>
    public const string Separator = "/";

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
        var slash = key.LastIndexOf(Separator, StringComparison.Ordinal);
        var folder = slash < 0 ? Option<string>.None : key[..slash].Some();
        return Activator.CreateInstance(objectType, key[(slash + 1)..], folder);
    }

    public override bool CanConvert(Type objectType) => objectType.IsGeneric(typeof(AssetId<>));
}
