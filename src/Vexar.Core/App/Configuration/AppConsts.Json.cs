namespace Vexar.Core.App;

/// <summary>The JSON dialect of every reply, content file and stored value.</summary>
public static partial class AppConsts
{
    public const string VexarApiDataKey = "data";

    /// <summary>
    /// The converters of every read and write, in the order in which a type's converter is found. The dialect, which the
    /// server shares, holds those of them that the server knows; the stat keys, the settings' layers and the pulled
    /// content declare theirs on themselves, which is where they stand in this order, since none before them takes
    /// those types.
    /// </summary>
    public static JsonConverter[] DefaultJsonConverters { get; } = InTheirOrder();

    public static JsonSerializerSettings DefaultJsonSettings => JsonDialect.Default;

    /// <summary>Adds type names to what it writes. For dumps only: nothing reads with it.</summary>
    public static JsonSerializerSettings ContentSeedingDefaultJsonSettings => JsonDialect.ContentSeeding;

    private static JsonConverter[] InTheirOrder()
    {
        var shared = JsonDialect.DefaultJsonConverters;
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
