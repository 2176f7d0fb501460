namespace Vexar.Core.Web;

/// <summary>
/// The shared streamed dialect with the game's converters in their places, for the content cache: a file that this
/// game wrote must read back whole, and one record that does not read fails the file rather than being left out.
/// </summary>
internal static class StreamedJson
{
    public static readonly JsonSerializerSettings Settings = new(JsonDialect.Streamed)
    {
        Converters = AppConsts.DefaultJsonConverters,
    };
}
