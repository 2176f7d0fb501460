/*
 * Turns one member of a JSON object into a string, a value or an array. The public methods differ
 * only in the parser and fallback that they hand to Read, which does the lookup, the parsing and
 * the logging.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>Reads one member of a loaded JSON object, logging and falling back where it is missing or unreadable.</summary>
public static class ConvertUtils
{
    /// <summary>
    /// The text is taken as it stands, without the JSON parser, which would refuse a bare word such
    /// as abc for want of quotes.
    /// </summary>
    public static void SafeGetStr(
        string label,
        JObject json,
        string key,
        string fallback,
        out string result,
        bool showLog
    ) => result = Read("SafeGetStr", label, json, key, fallback, showLog, text => text);

    public static void SafeGet<T>(string label, JObject json, string key, T fallback, out T result, bool showLog) =>
        result = Read($"SafeGet<{typeof(T).Name}>", label, json, key, fallback, showLog, Parse<T>);

    /// <summary>
    /// The fallback is the type's default, such as 0 for an int or null for a class.
    /// </summary>
    public static void SafeGet<T>(string label, JObject json, string key, out T? result, bool showLog) =>
        SafeGet(label, json, key, default, out result, showLog);

    public static void SafeGetArray<T>(
        string label,
        JObject json,
        string key,
        T[] fallback,
        out T[] result,
        bool showLog
    ) => result = Read($"SafeGetArray<{typeof(T).Name}>", label, json, key, fallback, showLog, Parse<T[]>);

    public static void SafeGetArray<T>(string label, JObject json, string key, out T[] result, bool showLog) =>
        SafeGetArray(label, json, key, [], out result, showLog);

    private static T Parse<T>(string text) => JsonConvert.DeserializeObject<T>(text, JsonDialect.Default)!;

    /// <summary>
    /// The flag showLog governs only the message on success; both failures are logged whatever it
    /// says.
    /// </summary>
    private static T Read<T>(
        string operation,
        string label,
        JObject json,
        string key,
        T fallback,
        bool showLog,
        Func<string, T> parse
    )
    {
        // Only an absent key ends here: a member that is present but holds a JSON null is a token,
        // and goes on to the parser.
        if (json[key] is not { } member)
        {
            JsonReadLog.Error(() => $"ConvertUtils::{operation} {label} failed to get key '{key}'\n'{json}'");
            return fallback;
        }
        try
        {
            // A string member loses its quotes in ToString, so "5" and 5 both reach the parser as
            // 5 and read as the same int.
            var result = parse(member.ToString());
            if (showLog)
                JsonReadLog.Info(() => $"ConvertUtils::{operation} {label} @ '{key}' from json '{member}'\n'{json}'");
            return result;
        }
        // Whatever a member holds, its reader falls back: some converters refuse a token with an error of their own.
        catch (Exception e)
        {
            JsonReadLog.Error(() =>
                $"ConvertUtils::{operation} {label} failed to deserialize @ '{key}' from json '{member}'\ne: '{e.Message}'\n'{json}'"
            );
            return fallback;
        }
    }
}
