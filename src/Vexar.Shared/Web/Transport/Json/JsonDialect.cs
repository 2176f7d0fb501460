using System.Runtime.Serialization;

namespace Vexar.Core.Web;

/// <summary>
/// The JSON dialect that the game shares with its server: the naming rule, and the converters of the types that both
/// know. The game's settings add the converters of its own types to these, in their places.
/// </summary>
public static class JsonDialect
{
    // One resolver for the dialects made here: the contracts it makes for each type, with its members and its
    // converter, are the same in all of them, and each dialect's own set held some megabytes for as long as the game
    // ran. What a dialect reads differently its converters ask of the serializer's context.
    private static readonly DialectContractResolver Contracts = new(NewConverters());

    /// <summary>
    /// The converters that every dialect asks in their order, once a type has none declared on it or on the member that
    /// holds it. Those of the stat keys, the settings' layers and the pulled content are the game's, which this side
    /// does not know.
    /// </summary>
    public static IReadOnlyList<JsonConverter> DefaultJsonConverters => Contracts.Converters;

    /// <summary>
    /// A new instance of each of the converters of <see cref="DefaultJsonConverters"/>, in their order, for settings that
    /// keep converters of their own.
    /// </summary>
    public static JsonConverter[] NewConverters() =>
        [
            new IdJsonConverter(),
            new IdArrayJsonConverter(),
            new LocIdJsonConverter(),
            new LanguageLocalizationSetJsonConverter(),
            new TypeSpecifiedJsonConverter(),
            new TypeSpecifiedArrayJsonConverter(),
            new PawnRuleModelSerializer(),
            new ColorJsonConverter(),
            new Vector2JsonConverter(),
            new Vector3JsonConverter(),
            new MutatorRecordJsonConverter(),
            new OptionJsonConverter(),
        ];

    public static readonly JsonSerializerSettings Default = Create(TypeNameHandling.None);

    /// <summary>
    /// The server's: as <see cref="Default"/>, but what names a class that this program lacks, an identifier of a kind
    /// or a member of a family, is read and written back as it came rather than refused. The server passes on the
    /// battle's records without linking them.
    /// </summary>
    public static readonly JsonSerializerSettings Relay = Create(TypeNameHandling.None, keepsForeign: true);

    /// <summary>
    /// As <see cref="Relay"/>, for what is read once, such as the content as the server starts: its contracts are its
    /// own, to be let go with it, and reach members and constructors by reflection rather than through code compiled for
    /// each.
    /// </summary>
    public static JsonSerializerSettings RelayOnce() =>
        new(Relay) { ContractResolver = new DialectContractResolver(Contracts.Converters) { Reflects = true } };

    /// <summary>
    /// As <see cref="Default"/>, for reading a text that is there to be read again: a member of a family whose "type"
    /// comes first is read straight from the text, and an array of a family fails as a whole on an element that cannot
    /// be read. Read the text again with <see cref="Default"/> when it fails, which drops that element alone and logs it.
    /// </summary>
    public static readonly JsonSerializerSettings Streamed = Create(TypeNameHandling.None, streams: true);

    /// <summary>Whether the serializer reads as <see cref="Relay"/> does, keeping what names a class that it lacks.</summary>
    public static bool KeepsForeign(JsonSerializer serializer) =>
        serializer.Context.Context is Traits { KeepsForeign: true };

    /// <summary>Whether the serializer reads as <see cref="Streamed"/> does, straight from the text.</summary>
    public static bool Streams(JsonSerializer serializer) => serializer.Context.Context is Traits { Streams: true };

    private static JsonSerializerSettings Create(
        TypeNameHandling typeNames,
        bool keepsForeign = false,
        bool streams = false
    ) =>
        new()
        {
            TypeNameHandling = typeNames,
            // Defaults are often shared instances, which reading must not fill in place.
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            // The first converter that accepts a type handles it. The resolver makes the same choice from the same
            // list once for each type, where the serializer would make it again for every value.
            ContractResolver = Contracts,
            Converters = [.. Contracts.Converters],
            Context = ContextOf(new(keepsForeign, streams)),
        };

    // The library hands its converters the serializer's context, a kind that the runtime marks as kept for its old
    // formatters; the library still takes it, and this is what it is for.
#pragma warning disable SYSLIB0050
    private static StreamingContext ContextOf(Traits traits) => new(default, traits);
#pragma warning restore SYSLIB0050

    private sealed record Traits(bool KeepsForeign, bool Streams);
}
