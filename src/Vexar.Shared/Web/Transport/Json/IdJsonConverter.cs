using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>
/// A content identifier as {"value": 3, "type": "charm"}. In a dialect that keeps foreign records it reads an identifier
/// of a kind whose class this program lacks by the class's name, and writes it back the same.
/// </summary>
public sealed class IdJsonConverter : JsonConverter
{
    private const string UnsetType = "unknown";
    private static readonly ConcurrentDictionary<Type, Func<string, int, object>?> Foreign = new();

    // The classes that identifiers may name are looked up as the first converter is made, not as the first identifier
    // is read.
    public IdJsonConverter() => _ = JsonTypeNames.Content;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not IId id)
            throw new JsonSerializationException(
                value is null ? "null value" : $"value '{value}' is not {nameof(IId)}"
            );
        Write(writer, id);
    }

    /// <summary>Writes the identifier as this converter does, with no boxing of one held in a typed array.</summary>
    internal static void Write<TId>(JsonWriter writer, TId id)
        where TId : IId
    {
        // Written straight, as a number and a text need no converter.
        writer.WriteStartObject();
        writer.WritePropertyName("value");
        writer.WriteValue(id.Value);
        writer.WritePropertyName("type");
        writer.WriteValue(
            id.Type.HasValOut(out var type) ? JsonTypeNames.Of(type) : (id as IForeignId)?.ForeignName ?? UnsetType
        );
        writer.WriteEndObject();
    }

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (Nullable.GetUnderlyingType(objectType) is { } held)
        {
            if (reader.TokenType == JsonToken.Null)
                return null;
            objectType = held;
        }
        var json = JObject.Load(reader);
        return CreateFromJObj(json, objectType, serializer);
    }

    private static object? CreateFromJObj(JObject json, Type objectType, JsonSerializer serializer)
    {
        // Identifiers are most of what is read, so the usual case avoids parsing the number a second time.
        int value;
        if (json["value"] is JValue { Value: long and >= int.MinValue and <= int.MaxValue and var number })
            value = (int)number;
        else
            ConvertUtils.SafeGet("id->value", json, "value", -1, out value, showLog: false);
        ConvertUtils.SafeGetStr("id->actual type str", json, "type", "", out var name, showLog: false);

        // What was written unset comes back unset, so that content survives the cache.
        if (name == UnsetType && value == 0)
            return Activator.CreateInstance(objectType);

        var declared = objectType.GenericTypeArguments[0];
        if (
            !TryGetMappedTypeForActualTypeString(
                name,
                declared,
                out var type,
                quiet: JsonDialect.KeepsForeign(serializer)
            )
        )
        {
            if (JsonDialect.KeepsForeign(serializer) && name.Length > 0 && ForeignOf(objectType) is { } foreign)
                return foreign(name, value);
            if (JsonDialect.KeepsForeign(serializer))
                LogUnmapped(name, declared);
            JsonReadLog.Error(() => $"{Log.At(nameof(IdJsonConverter))} failed to resolve type from jObj: '{json}'");
        }
        try
        {
            return Constructors.New(objectType, type.Some(), value);
        }
        catch (ArgumentException refusal)
        {
            throw new JsonSerializationException(refusal.Message, refusal);
        }
    }

    // The class an identifier's type text names, or the declared class when it names none.
    private static bool TryGetMappedTypeForActualTypeString(string name, Type declared, out Type type, bool quiet)
    {
        if (Resolve(name) is { } mapped)
        {
            type = mapped;
            return true;
        }
        if (!quiet)
            LogUnmapped(name, declared);
        type = declared;
        return false;
    }

    private static void LogUnmapped(string name, Type declared) =>
        JsonReadLog.Error(() =>
            $"{nameof(IdJsonConverter)}::{nameof(TryGetMappedTypeForActualTypeString)} failed to resolve Id type (default: {declared}) could not find type for '{name}', remember content must be a sealed {nameof(IContentModel)}"
        );

    // Only an identifier declared for a kind may name a class that is not linked.
    private static Func<string, int, object>? ForeignOf(Type objectType) =>
        Foreign.GetOrAdd(
            objectType,
            static type =>
                type.GenericTypeArguments[0] is { IsInterface: true } kind && kind.IsAssignableTo(typeof(IContentKind))
                    ? Maker(
                        type.GetMethod(
                            nameof(Id<>.OfForeign),
                            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic
                        )!
                    )
                    : null
        );

    private static Func<string, int, object> Maker(System.Reflection.MethodInfo make) =>
        (name, value) => make.Invoke(null, [name, value])!;

    private static Type? Resolve(string name) =>
        JsonTypeNames.Content.GetValueOrDefault(name) ?? JsonTypeNames.Former.GetValueOrDefault(name);

    // A record may also hold an identifier that is absent until its content names one.
    public override bool CanConvert(Type objectType) =>
        (Nullable.GetUnderlyingType(objectType) ?? objectType).IsGeneric(typeof(Id<>));
}
