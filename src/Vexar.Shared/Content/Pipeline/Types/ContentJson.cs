namespace Vexar.Core.Content;

/// <summary>Reads the records of a content type.</summary>
public static class ContentJson
{
    /// <summary>Reads a JSON array of records, by default in the game's own dialect. Null reads as no records.</summary>
    public static IContentModel[] ParseRecords(
        this IContentTypeInfo info,
        string json,
        JsonSerializerSettings? dialect = null
    ) =>
        (IContentModel[]?)JsonConvert.DeserializeObject(json, info.ContentArrayType, dialect ?? JsonDialect.Default)
        ?? [];
}
