using System.Buffers;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Vexar.Server;

/// <summary>
/// The game's JSON, as the server reads and writes it: in the relay's dialect, so that the battle's records, which the
/// server does not link, pass through it unchanged.
/// </summary>
internal static class Wire
{
    private static readonly JsonSerializerSettings Settings = new(JsonDialect.Relay)
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        // Nothing that the server reads or writes uses the reader's marks for references and types ("$ref", "$type"),
        // and a name that a player chose, such as a pull's token that keys its receipt, may be spelt as one.
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    public static string NewId() => ServerIds.Next();

    // One serializer for all threads, made once, as the settings never change; like the usual reader it refuses anything
    // after the value.
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(
        new JsonSerializerSettings(Settings) { CheckAdditionalContent = true }
    );

    // A player's document is several kilobytes; a builder of that size kept for each thread spares growing one each time.
    [ThreadStatic]
    private static StringBuilder? _builder;

    [ThreadStatic]
    private static Encoder? _encoder;

    public static string Write(object value)
    {
        var builder = Build(value);
        try
        {
            return builder.ToString();
        }
        finally
        {
            GiveBack(builder);
        }
    }

    /// <summary>
    /// Writes the value in UTF-8 at the start of the buffer, which grows if it must, and answers the length. As it is
    /// stored and sent in UTF-8, it need never be a string.
    /// </summary>
    public static int WriteUtf8(object value, ref byte[] buffer)
    {
        var builder = Build(value);
        try
        {
            return Encode(builder, ref buffer, lent: false);
        }
        finally
        {
            GiveBack(builder);
        }
    }

    /// <summary>
    /// Writes the value at the start of the buffer, which grows if it must, and answers the length; notes where the
    /// value of each of its members lies, and of each member of its member named <paramref name="inner"/> instead of
    /// that member itself.
    /// </summary>
    /// <remarks>
    /// Given <paramref name="only"/>, it writes those parts of that document alone, each as it would stand in the whole,
    /// and leaves the other members out. The entries of a list kept entry by entry are noted after their part, and the
    /// list's own place in <paramref name="lists"/>.
    /// </remarks>
    public static int WriteParts(
        object value,
        string inner,
        ref char[] buffer,
        List<(string Name, int Start, int Length)> parts,
        PartFilter? only = null,
        List<ListSpan>? lists = null
    )
    {
        parts.Clear();
        lists?.Clear();
        var text = new CharBuffer(buffer);
        PartFilter.Current = only;
        try
        {
            using var writer = new PartedJsonWriter(text, inner, parts, lists ?? []) { ArrayPool = CharPool.Shared };
            DocumentSerializer.Serialize(writer, value);
        }
        finally
        {
            PartFilter.Current = null;
        }
        buffer = text.Chars;
        return text.Length;
    }

    /// <summary>The names of every part that a player's document may have.</summary>
    public static IReadOnlySet<string> DocumentParts
    {
        get
        {
            // Making the serializer names them.
            GC.KeepAlive(DocumentSerializer);
            return PartFilter.AllParts;
        }
    }

    // A document's parts are written by a serializer of their own, whose contracts for the document and its character
    // can leave out the members that a call did not touch; it writes everything else as the usual one does.
    private static readonly JsonSerializer DocumentSerializer = JsonSerializer.Create(
        new JsonSerializerSettings(Settings) { ContractResolver = DocumentResolver() }
    );

    // The pins, the sessions and the records, the longest lists that change often, are written by writers of their own,
    // as the usual one would write them.
    private static IContractResolver DocumentResolver()
    {
        var resolver = new DialectContractResolver(((DialectContractResolver)Settings.ContractResolver!).Converters);
        var pin = new SavedPinWriter();
        resolver.ResolveContract(typeof(SavedPin)).Converter = pin;
        var document = (JsonObjectContract)resolver.ResolveContract(typeof(PlayerSave));
        document.Properties.Single(property => property.UnderlyingName == nameof(PlayerSave.Pins)).Converter =
            new PinListWriter(pin);
        document.Properties.Single(property => property.UnderlyingName == nameof(PlayerSave.Sessions)).Converter =
            new SessionListWriter();
        var record = new CharacterRecordWriter();
        resolver.ResolveContract(typeof(CharacterRecordModel)).Converter = record;
        var archive = (JsonObjectContract)resolver.ResolveContract(typeof(CharacterRecordArchiveModel));
        archive
            .Properties.Single(property => property.UnderlyingName == nameof(CharacterRecordArchiveModel.Records))
            .Converter = new RecordListWriter(record);
        return PartFilter.Install(resolver);
    }

    /// <summary>As <see cref="WriteUtf8"/>, in a buffer lent by the shared pool.</summary>
    public static LentJson Lend(object value)
    {
        var builder = Build(value);
        try
        {
            var buffer = ArrayPool<byte>.Shared.Rent(builder.Length + 64);
            var length = Encode(builder, ref buffer, lent: true);
            return new(buffer, length);
        }
        finally
        {
            GiveBack(builder);
        }
    }

    private static StringBuilder Build(object value)
    {
        var builder = _builder ?? new StringBuilder(16 * 1024);
        // A converter that writes JSON of its own takes a builder of its own.
        _builder = null;
        try
        {
            using (
                var writer = new JsonTextWriter(new StringWriter(builder, CultureInfo.InvariantCulture))
                {
                    ArrayPool = CharPool.Shared,
                }
            )
                Serializer.Serialize(writer, value);
            return builder;
        }
        catch
        {
            GiveBack(builder);
            throw;
        }
    }

    private static void GiveBack(StringBuilder builder)
    {
        // One rare large reply should not leave each thread holding its size.
        builder.Clear();
        _builder = builder.Capacity <= 256 * 1024 ? builder : null;
    }

    private static int Encode(StringBuilder builder, ref byte[] buffer, bool lent)
    {
        var encoder = _encoder ??= new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetEncoder();
        encoder.Reset();
        var length = 0;
        foreach (var chunk in builder.GetChunks())
        {
            var chars = chunk.Span;
            while (true)
            {
                // Room for the widest character, and for one left half-done at the end of the last chunk.
                if (buffer.Length - length < 8)
                    Grow(ref buffer, length, lent);
                encoder.Convert(chars, buffer.AsSpan(length), flush: false, out var used, out var written, out _);
                length += written;
                chars = chars[used..];
                if (chars.IsEmpty)
                    break;
            }
        }
        if (buffer.Length - length < 8)
            Grow(ref buffer, length, lent);
        encoder.Convert([], buffer.AsSpan(length), flush: true, out _, out var last, out _);
        return length + last;
    }

    private static void Grow(ref byte[] buffer, int length, bool lent)
    {
        var size = Math.Max(buffer.Length * 2, 1024);
        if (!lent)
        {
            Array.Resize(ref buffer, size);
            return;
        }
        var larger = ArrayPool<byte>.Shared.Rent(size);
        buffer.AsSpan(0, length).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }

    public static T Read<T>(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { ArrayPool = CharPool.Shared };
        return Serializer.Deserialize<T>(reader)!;
    }

    /// <summary>
    /// Refuses a document stored by the server whose members do not all have the form of its record, as one damaged
    /// would: the reader would take "5" for 5 and 1.5 for 2.
    /// </summary>
    /// <exception cref="FormatException">A member has another form.</exception>
    public static void MustHaveStoredShape<T>(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            ArrayPool = CharPool.Shared,
        };
        // A member stored twice is a name damaged into another's, which the reader would take for the last one.
        if (
            WireShape.StoredProblem(JToken.Load(reader, NoLineInfo), typeof(T), Settings.ContractResolver!) is
            { } problem
        )
            throw new FormatException(problem);
    }

    /// <summary>A copy that shares nothing with the original.</summary>
    public static T Copy<T>(T value) => Read<T>(Write(value!));

    /// <summary>The data in the envelope of every reply, under a new id unless it is given one.</summary>
    public static string Envelope(object data, DateTime now, string? id = null) => Write(Enveloped(data, now, id));

    /// <summary>As <see cref="Envelope"/>, in UTF-8 as it is sent.</summary>
    public static LentJson LendEnvelope(object data, DateTime now) => Lend(Enveloped(data, now));

    private static Reply Enveloped(object data, DateTime now, string? id = null) =>
        new(data, new VexarApiMeta(new(id ?? NewId()), default, null, now));

    /// <summary>
    /// Reads what a client sent. It must be JSON as the standard has it, with none of the liberties that the reader of
    /// the content's own files allows; nothing in it may be null, all of the record's parameters must be there, and each
    /// member must have the form that the record holds.
    /// </summary>
    public static T ReadUntrusted<T>(string json)
    {
        if (!StrictJson.IsStrict(json))
            throw Refusal.Invalid("The body is not JSON.");
        // Whatever is wrong with it, a body writes one line to the log at most.
        using var log = JsonReadLog.Open();
        try
        {
            using var reader = new JsonTextReader(new StringReader(json))
            {
                DateParseHandling = DateParseHandling.None,
                ArrayPool = CharPool.Shared,
            };
            var body = JObject.Load(reader, NoLineInfo);
            var contract = (JsonObjectContract)Settings.ContractResolver!.ResolveContract(typeof(T));
            if (contract.CreatorParameters.FirstOrDefault(member => body[member.PropertyName!] is null) is { } missing)
                throw Refusal.Invalid($"The body lacks '{missing.PropertyName}'.");
            if (
                body.Descendants().FirstOrDefault(token => token.Type is JTokenType.Null or JTokenType.Undefined) is
                { } empty
            )
                throw Refusal.Invalid($"'{empty.Path}' must not be null.");
            WireShape.Check(body, typeof(T), Settings.ContractResolver!);
            // Made from what was read and checked, rather than read once more from the text.
            return body.ToObject<T>(Serializer)!;
        }
        // The converters fail in many ways, and their messages may quote a password.
        catch (Exception e) when (e is not Refusal)
        {
            throw Refusal.Invalid("The body is malformed.");
        }
    }

    // A refusal names the path of what is wrong, never its line.
    // A member given twice would be read as its last value, where another reader of the same body, or a check of its
    // first, would see the other.
    private static readonly JsonLoadSettings NoLineInfo = new()
    {
        LineInfoHandling = LineInfoHandling.Ignore,
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    /// <summary>Lends the readers and writers their buffers, which each would otherwise make for every value.</summary>
    private sealed class CharPool : IArrayPool<char>
    {
        public static readonly CharPool Shared = new();

        public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            if (array is not null)
                ArrayPool<char>.Shared.Return(array);
        }
    }

    private sealed record Reply(object Data, [property: JsonProperty("_meta")] VexarApiMeta Meta);
}

/// <summary>JSON in UTF-8 in a buffer lent by the shared pool, to be given back once, when it has been sent.</summary>
internal readonly record struct LentJson(byte[] Buffer, int Length) : IDisposable
{
    public ReadOnlyMemory<byte> Bytes => Buffer.AsMemory(0, Length);

    public void Dispose() => ArrayPool<byte>.Shared.Return(Buffer);
}
