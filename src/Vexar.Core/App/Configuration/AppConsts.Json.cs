namespace Vexar.Core.App;

/// <summary>The JSON dialect of every reply, content file and stored value.</summary>
public static partial class AppConsts
{
    public const string VexarApiDataKey = "data";

    public static JsonSerializerSettings DefaultJsonSettings => JsonDialect.Default;

    /// <summary>Adds type names to what it writes. For dumps only: nothing reads with it.</summary>
    public static JsonSerializerSettings ContentSeedingDefaultJsonSettings => JsonDialect.ContentSeeding;

    // A class of its own, so that reading a constant never builds the converters, which may read constants.
    private static class JsonDialect
    {
        public static readonly JsonSerializerSettings Default = Create(TypeNameHandling.None);
        public static readonly JsonSerializerSettings ContentSeeding = Create(TypeNameHandling.All);

        private static JsonSerializerSettings Create(TypeNameHandling typeNames) =>
            new()
            {
                TypeNameHandling = typeNames,
                // Defaults are often shared instances, which reading must not fill in place.
                ObjectCreationHandling = ObjectCreationHandling.Replace,
                // The first converter that accepts a type handles it. The resolver holds them rather than the settings,
                // so that each type's is found once and not for every value.
                ContractResolver = new SnakeCasePropertyNamesContractResolver([
                    new IdJsonConverter(),
                    new IdArrayJsonConverter(),
                    new LocIdJsonConverter(),
                    new LanguageLocalizationSetJsonConverter(),
                    new TypeSpecifiedJsonConverter(),
                    new TypeSpecifiedArrayJsonConverter(),
                    new ColorJsonConverter(),
                    new Vector2JsonConverter(),
                    new Vector3JsonConverter(),
                    new ConfigMutatorJsonConverter(),
                    new MutatorRecordJsonConverter(),
                    new StatKeyJsonConverter(),
                    new HexStatKeyJsonConverter(),
                    new OptionJsonConverter(),
                    new PullContentRawJsonConverter(),
                ]),
            };
    }
}
