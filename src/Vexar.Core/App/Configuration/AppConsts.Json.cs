namespace Vexar.Core.App;

/// <summary>The JSON dialect of every reply, content file and stored value.</summary>
public static partial class AppConsts
{
    public const string VexarApiDataKey = "data";

    /// <summary>
    /// The converters of every read and write, in the order in which a type's converter is found. Those that the server
    /// knows are the shared dialect's own; the stat keys, the settings' layers and the pulled content also declare
    /// theirs on themselves, so that what the shared side reads with its own dialect finds them too. None before them
    /// in this order takes those types, so the two ways agree.
    /// </summary>
    public static readonly JsonConverter[] DefaultJsonConverters = InTheirOrder(JsonDialect.DefaultJsonConverters);

    public static readonly JsonSerializerSettings DefaultJsonSettings = new(JsonDialect.Default)
    {
        Converters = DefaultJsonConverters,
    };

    /// <summary>
    /// Names the class of every object and array it writes, with a resolver and converters of its own. For dumps only:
    /// nothing reads with it.
    /// </summary>
    public static readonly JsonSerializerSettings ContentSeedingDefaultJsonSettings = Seeding();

    private static JsonSerializerSettings Seeding()
    {
        var converters = InTheirOrder(JsonDialect.NewConverters());
        return new(JsonDialect.Default)
        {
            TypeNameHandling = TypeNameHandling.All,
            ContractResolver = new SnakeCasePropertyNamesContractResolver(converters),
            Converters = converters,
        };
    }

    private static JsonConverter[] InTheirOrder(IReadOnlyList<JsonConverter> shared)
    {
        JsonConverter Shared<T>()
            where T : JsonConverter => shared.OfType<T>().Single();
        return
        [
            Shared<IdJsonConverter>(),
            Shared<IdArrayJsonConverter>(),
            Shared<LocIdJsonConverter>(),
            Shared<LanguageLocalizationSetJsonConverter>(),
            Shared<TypeSpecifiedJsonConverter>(),
            Shared<TypeSpecifiedArrayJsonConverter>(),
            Shared<PawnRuleModelSerializer>(),
            Shared<ColorJsonConverter>(),
            Shared<Vector2JsonConverter>(),
            Shared<Vector3JsonConverter>(),
            new ConfigMutatorJsonConverter(),
            Shared<MutatorRecordJsonConverter>(),
            new StatKeyJsonConverter(),
            new HexStatKeyJsonConverter(),
            Shared<OptionJsonConverter>(),
            new PullContentRawJsonConverter(),
        ];
    }
}
