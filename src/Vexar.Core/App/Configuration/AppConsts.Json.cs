namespace Vexar.Core.App;

/// <summary>The JSON dialect of every reply, content file and stored value.</summary>
public static partial class AppConsts
{
    public const string VexarApiDataKey = "data";

    /// <summary>
    /// The converters of every read and write, in the order in which a type's converter is found: the first that accepts
    /// a type handles it.
    /// </summary>
    public static readonly JsonConverter[] DefaultJsonConverters = InTheirOrder(JsonDialect.NewConverters());

    public static readonly JsonSerializerSettings DefaultJsonSettings = new(JsonDialect.Default)
    {
        ContractResolver = new SnakeCasePropertyNamesContractResolver(),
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
            ContractResolver = new SnakeCasePropertyNamesContractResolver(),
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
