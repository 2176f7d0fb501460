using System.Reflection;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Vexar.Core.Web;

/// <summary>
/// A member of a marked family as an object whose "type" names its class. In a dialect that keeps foreign records it
/// reads a member whose class this program lacks into the family's <see cref="IForeignRecord"/>, rather than refusing
/// it. In one that streams it reads an object whose first member is its "type" straight from the text, and loads a
/// copy of the object only for any other.
/// </summary>
public sealed class TypeSpecifiedJsonConverter : JsonConverter
{
    // The library's own type names cannot stand in: they are written as "$type" with the program's class names, know
    // nothing of foreign records, and would let a peer's text choose which class is made.
    internal const string TypeKey = "type";

    // The families' classes are looked up as the first converter is made, not as the first member is read.
    public TypeSpecifiedJsonConverter() => JsonTypeNames.FindSpecified("");

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is IForeignRecord foreign)
        {
            foreign.Json.WriteTo(writer);
            return;
        }
        var type = value!.GetType();
        var contract = (JsonObjectContract)serializer.ContractResolver.ResolveContract(type);
        // Both are refused before anything is written: a property of the family's own member name, and any other
        // member that would be written under it and give the object a second "type".
        if (HasOwnTypeProperty(type))
            throw new JsonSerializationException(
                $"{type.Name} has {nameof(TypeSpecifiedJsonConverter)} attributebut also has a property type... PICK ONE"
            );
        var written = contract.Properties.Where(IsWritten).ToArray();
        if (written.FirstOrDefault(p => p.PropertyName == TypeKey) is { } twin)
            throw new JsonSerializationException(
                $"{type.Name} would write its member '{twin.UnderlyingName}' as a second '{TypeKey}' beside its class's"
            );
        var shared = SharedMembers(type);
        if (Array.FindIndex(shared, member => member.Name == TypeKey) is >= 0 and var sharedTwin)
            throw new JsonSerializationException(
                $"{type.Name} would write its member '{shared[sharedTwin].Member.Name}' as a second '{TypeKey}' beside its class's"
            );
        writer.StartObject(type, serializer);
        writer.WriteMember(TypeKey, JsonTypeNames.Of(type), serializer);
        foreach (var property in written)
        {
            var member = property.ValueProvider!.GetValue(value);
            if (member is null && property.Required != Required.AllowNull)
                continue;
            writer.WritePropertyName(property.PropertyName!);
            if (property.Converter is { CanWrite: true } converter)
                converter.WriteJson(writer, member, serializer);
            else
                serializer.Serialize(writer, member);
        }
        foreach (var (name, member) in shared)
        {
            var held = member switch
            {
                PropertyInfo property => property.GetValue(null),
                FieldInfo field => field.GetValue(null),
                _ => null,
            };
            // A member of a family written here writes the class's shared members again: one that holds such a member,
            // as a class that keeps its own instances does, would be written without end.
            if (held is null || JsonTypeNames.IsTypeSpecified(held.GetType()))
                continue;
            writer.WritePropertyName(name);
            serializer.Serialize(writer, held);
        }
        writer.WriteEndObject();
    }

    // The class's static properties, then its static fields and constants, as every member of the class is written,
    // unless they say they stay out.
    private static (string Name, MemberInfo Member)[] SharedMembers(Type type) =>
        SharedMembersOf.GetOrAdd(
            type,
            static type =>
                [
                    .. type.GetProperties(BindingFlags.Public | BindingFlags.Static)
                        .Where(property => property.CanRead && property.GetIndexParameters().Length == 0)
                        .Cast<MemberInfo>()
                        .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Static))
                        .Where(member => !IsMarkedIgnored(member))
                        .Select(member => (member.Name.ToSnakeCase(), member)),
                ]
        );

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<
        Type,
        (string Name, MemberInfo Member)[]
    > SharedMembersOf = new();

    private static bool IsMarkedIgnored(ICustomAttributeProvider member) =>
        member.GetCustomAttributes(typeof(JsonIgnoreAttribute), inherit: true).Length > 0
        || member
            .GetCustomAttributes(typeof(System.Runtime.Serialization.IgnoreDataMemberAttribute), inherit: true)
            .Length > 0
        || member.GetCustomAttributes(typeof(NonSerializedAttribute), inherit: true).Length > 0;

    // Every member that can be read, computed ones too, which nothing reads back; only what says it stays out is left
    // out.
    private static bool IsWritten(JsonProperty property) =>
        property.Readable
        && (
            !property.Ignored
            || property.AttributeProvider is { } member
                && member.GetAttributes(typeof(JsonIgnoreAttribute), inherit: true).Count == 0
                && member
                    .GetAttributes(typeof(System.Runtime.Serialization.IgnoreDataMemberAttribute), inherit: true)
                    .Count == 0
                && member.GetAttributes(typeof(NonSerializedAttribute), inherit: true).Count == 0
        );

    /// <summary>Whether the class has a public property named exactly as the member that names its class.</summary>
    internal static bool HasOwnTypeProperty(Type type) =>
        type.GetProperty(TypeKey, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static) is not null;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (!JsonDialect.Streams(serializer) || reader.TokenType != JsonToken.StartObject)
            return Read(JObject.Load(reader), objectType, serializer);

        // What has been read before the class is known goes into the copy that any other case is read from.
        if (!NextToken(reader) || reader.TokenType != JsonToken.PropertyName)
            return Read(LoadRest(new JObject(), reader), objectType, serializer);
        var member = (string)reader.Value!;
        if (!NextToken(reader))
            throw new JsonReaderException($"The object ends before the value of '{member}'.");
        if (
            member == TypeKey
            && reader.TokenType == JsonToken.String
            && Find((string)reader.Value!, objectType, serializer) is { } type
        )
        {
            var instance = Activator.CreateInstance(type, nonPublic: true)!;
            serializer.Populate(new ObjectRestReader(reader), instance);
            return instance;
        }
        var loaded = new JObject { [member] = JToken.ReadFrom(reader) };
        if (!NextToken(reader))
            throw new JsonReaderException("The object ends before its closing brace.");
        return Read(LoadRest(loaded, reader), objectType, serializer);
    }

    private static bool NextToken(JsonReader reader)
    {
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment)
                return true;
        return false;
    }

    // Loads the members after those already in the copy, from the reader at the next member's name or the object's end,
    // as loading the object whole does.
    private static JObject LoadRest(JObject loaded, JsonReader reader)
    {
        while (reader.TokenType != JsonToken.EndObject)
        {
            if (reader.TokenType != JsonToken.PropertyName)
                throw new JsonReaderException($"Unexpected {reader.TokenType} in an object at '{reader.Path}'.");
            var member = (string)reader.Value!;
            if (!NextToken(reader))
                throw new JsonReaderException($"The object ends before the value of '{member}'.");
            loaded[member] = JToken.ReadFrom(reader);
            if (!NextToken(reader))
                throw new JsonReaderException("The object ends before its closing brace.");
        }
        return loaded;
    }

    /// <summary>Reads a member from an object that is already loaded, and leaves the object as it was.</summary>
    internal object Read(JObject json, Type objectType, JsonSerializer serializer)
    {
        var name =
            (string?)json[TypeKey]
            ?? throw new JsonSerializationException(
                $"expected type key but none exists in json @ {objectType.GetFormattedName()}: '{json}'"
            );
        var type = Find(name, objectType, serializer);
        if (
            type is null
            && JsonDialect.KeepsForeign(serializer)
            && JsonTypeNames.FindForeign(objectType) is { } standIn
        )
        {
            var kept = (IForeignRecord)Activator.CreateInstance(standIn)!;
            kept.Json = json;
            return kept;
        }
        if (type is null)
            throw new JsonSerializationException(
                $"json type: {name} does not exist @ {objectType.GetFormattedName()}: '{json}'"
            );

        // Taken out so that a reader that refuses unknown members does not trip over it, and put back in its place.
        var typeMember = json.Property(TypeKey)!;
        var next = typeMember.Next;
        typeMember.Remove();
        try
        {
            var instance = Activator.CreateInstance(type, nonPublic: true)!;
            serializer.Populate(json.CreateReader(), instance);
            return instance;
        }
        finally
        {
            if (next is null)
                json.Add(typeMember);
            else
                next.AddBeforeSelf(typeMember);
        }
    }

    // The class is made whatever family it is of: one that is not of the declared family fails where the reader stores
    // it. A dialect that keeps foreign records keeps it as one of the family's foreign records instead.
    private static Type? Find(string name, Type objectType, JsonSerializer serializer) =>
        JsonDialect.KeepsForeign(serializer)
            ? JsonTypeNames.FindSpecified(name, objectType)
            : JsonTypeNames.FindSpecified(name);

    public override bool CanConvert(Type objectType) => JsonTypeNames.IsTypeSpecified(objectType);
}
