namespace Vexar.Core.Web;

/// <summary>
/// The JSON dialect of every reply, content file and stored value. A type of the game's own that needs a form of its
/// own declares its converter on itself, so that the server, which has none of those types, reads with the same dialect.
/// </summary>
public static class JsonDialect
{
    public static readonly JsonSerializerSettings Default = Create(TypeNameHandling.None);

    /// <summary>
    /// The server's: as <see cref="Default"/>, but what names a class that this program lacks, an identifier of a kind
    /// or a member of a family, is read and written back as it came rather than refused. The server passes on the
    /// battle's records without linking them.
    /// </summary>
    public static readonly JsonSerializerSettings Relay = Create(TypeNameHandling.None, keepsForeign: true);

    /// <summary>
    /// As <see cref="Default"/>, for reading a text that is there to be read again: a member of a family whose "type"
    /// comes first is read straight from the text, and an array of a family fails as a whole on an element that cannot
    /// be read. Read the text again with <see cref="Default"/> when it fails, which drops that element alone and logs it.
    /// </summary>
    public static readonly JsonSerializerSettings Streamed = Create(TypeNameHandling.None, streams: true);

    /// <summary>Adds type names to what it writes. For dumps only: nothing reads with it.</summary>
    public static readonly JsonSerializerSettings ContentSeeding = Create(TypeNameHandling.All);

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
            // The first converter that accepts a type handles it. The resolver holds them rather than the settings,
            // so that each type's is found once and not for every value.
            ContractResolver = new SnakeCasePropertyNamesContractResolver([
                new IdJsonConverter(keepsForeign),
                new IdArrayJsonConverter(),
                new LocIdJsonConverter(),
                new LanguageLocalizationSetJsonConverter(),
                new TypeSpecifiedJsonConverter(keepsForeign, streams),
                new TypeSpecifiedArrayJsonConverter(streams),
                new ColorJsonConverter(),
                new Vector2JsonConverter(),
                new Vector3JsonConverter(),
                new MutatorRecordJsonConverter(),
                new OptionJsonConverter(),
            ]),
        };
}
