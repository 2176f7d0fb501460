namespace Vexar.Core.App;

/// <summary>The JSON dialect of every reply, content file and stored value.</summary>
public static partial class AppConsts
{
    public const string VexarApiDataKey = "data";

    /// <inheritdoc cref="JsonDialect.DefaultJsonConverters"/>
    public static IReadOnlyList<JsonConverter> DefaultJsonConverters => JsonDialect.DefaultJsonConverters;

    public static JsonSerializerSettings DefaultJsonSettings => JsonDialect.Default;

    /// <summary>Adds type names to what it writes. For dumps only: nothing reads with it.</summary>
    public static JsonSerializerSettings ContentSeedingDefaultJsonSettings => JsonDialect.ContentSeeding;
}
