using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Vexar.Server;

/// <summary>The game's JSON, as the server reads and writes it.</summary>
internal static class Wire
{
    private static readonly JsonSerializerSettings Settings = new(AppConsts.DefaultJsonSettings)
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
    };

    public static string NewId() => Guid.NewGuid().ToString("N");

    // One serializer for all threads, made once, as the settings never change; like the usual reader it refuses anything
    // after the value.
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(
        new JsonSerializerSettings(Settings) { CheckAdditionalContent = true }
    );

    // A player's document is several kilobytes; a builder of that size kept for each thread spares growing one each time.
    [ThreadStatic]
    private static StringBuilder? _builder;

    public static string Write(object value)
    {
        var builder = _builder ?? new StringBuilder(16 * 1024);
        // A converter that writes JSON of its own takes a builder of its own.
        _builder = null;
        try
        {
            using (var writer = new JsonTextWriter(new StringWriter(builder, CultureInfo.InvariantCulture)))
                Serializer.Serialize(writer, value);
            return builder.ToString();
        }
        finally
        {
            // One rare large reply should not leave each thread holding its size.
            builder.Clear();
            _builder = builder.Capacity <= 256 * 1024 ? builder : null;
        }
    }

    public static T Read<T>(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return Serializer.Deserialize<T>(reader)!;
    }

    /// <summary>A copy that shares nothing with the original.</summary>
    public static T Copy<T>(T value) => Read<T>(Write(value!));

    public static string Envelope(object data, DateTime now) =>
        Write(new Reply(data, new VexarApiMeta(new(NewId()), default, null, now)));

    /// <summary>
    /// Reads what a client sent. It must be JSON as the standard has it, with none of the liberties that the reader of
    /// the content's own files allows; nothing in it may be null, and all of the record's parameters must be there.
    /// </summary>
    public static T ReadUntrusted<T>(string json)
    {
        if (!StrictJson.IsStrict(json))
            throw Refusal.Invalid("The body is not JSON.");
        try
        {
            using var reader = new JsonTextReader(new StringReader(json))
            {
                DateParseHandling = DateParseHandling.None,
            };
            var body = JObject.Load(reader);
            var contract = (JsonObjectContract)Settings.ContractResolver!.ResolveContract(typeof(T));
            if (contract.CreatorParameters.FirstOrDefault(member => body[member.PropertyName!] is null) is { } missing)
                throw Refusal.Invalid($"The body lacks '{missing.PropertyName}'.");
            if (
                body.Descendants().FirstOrDefault(token => token.Type is JTokenType.Null or JTokenType.Undefined) is
                { } empty
            )
                throw Refusal.Invalid($"'{empty.Path}' must not be null.");
            return Read<T>(json);
        }
        // The converters fail in many ways, and their messages may quote a password.
        catch (Exception e) when (e is not Refusal)
        {
            throw Refusal.Invalid("The body is malformed.");
        }
    }

    private sealed record Reply(object Data, [property: JsonProperty("_meta")] VexarApiMeta Meta);
}
