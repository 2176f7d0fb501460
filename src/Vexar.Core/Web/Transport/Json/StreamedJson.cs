namespace Vexar.Core.Web;

/// <summary>
/// The shared streamed dialect with the game's converters in their places: for the content cache and the pushed
/// messages, which are read straight from their text.
/// </summary>
internal static class StreamedJson
{
    public static readonly JsonSerializerSettings Settings = new(JsonDialect.Streamed)
    {
        Converters = AppConsts.DefaultJsonConverters,
    };
}
