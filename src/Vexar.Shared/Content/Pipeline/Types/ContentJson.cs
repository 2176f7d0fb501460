namespace Vexar.Core.Content;

/// <summary>Reads the records of a content type.</summary>
public static class ContentJson
{
    /// <summary>Reads a JSON array of records. Null reads as no records.</summary>
    public static IContentModel[] ParseRecords(this IContentTypeInfo info, string json) =>
        (IContentModel[]?)JsonConvert.DeserializeObject(json, info.ContentArrayType, JsonDialect.Default) ?? [];
}
