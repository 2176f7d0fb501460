using System.Numerics;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Vexar.Server;

/// <summary>
/// Checks that what a client sent has the form of the record it is read as, member by member, before it is read. The
/// reader itself takes "12" for a number, 1.5 for a whole one and a number too large for an identifier as "none", and
/// each of those would change something that the client did not have.
/// </summary>
internal static class WireShape
{
    /// <summary>The number of an identifier that names nothing, such as the item of an empty slot.</summary>
    private const long Unset = -1;

    /// <summary>Refuses the first member whose form the type does not hold.</summary>
    public static void Check(JToken token, Type type, IContractResolver resolver)
    {
        if (Problem(token, type, resolver, isStored: false) is { } problem)
            throw Refusal.Invalid($"'{problem.Path}' {problem.Why}.");
    }

    /// <summary>
    /// What is wrong with the form of a document that the server stored itself, where a member may be null; null if
    /// nothing is. The reader would take a member of the wrong form for another value, which the next change would then
    /// store in the place of what was there. The server writes only members that its records have, so a member of
    /// another name is a name damaged in the file: the reader would drop it and take the member it was, such as the
    /// currency of a line of the wallet, as missing.
    /// </summary>
    public static string? StoredProblem(JToken token, Type type, IContractResolver resolver) =>
        Problem(token, type, resolver, isStored: true) is { } problem ? $"'{problem.Path}' {problem.Why}." : null;

    /// <summary>Members that an earlier form of a record stored, and that are read as nothing now.</summary>
    private static readonly Dictionary<Type, string[]> Retired = new() { [typeof(PlayerSave)] = ["first_choice"] };

    /// <param name="isStored">
    /// Whether it is a document that the server stored: a member may be null, and none may be unknown to its record. What
    /// a client sends may carry members that its own version has, which are dropped.
    /// </param>
    private static (string Path, string Why)? Problem(
        JToken token,
        Type type,
        IContractResolver resolver,
        bool isStored
    )
    {
        if (isStored && token.Type == JTokenType.Null)
            return null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(object) || typeof(JToken).IsAssignableFrom(type))
            return null;
        if (type.IsGeneric(typeof(Id<>)))
            return IdProblem(token);
        if (type.IsGeneric(typeof(ServerContentId<>)))
            return IdProblem(token);
        if (type.IsGeneric(typeof(OId<>)))
            return Expect(token, JTokenType.String, "must be a text");
        if (type == typeof(Vexar.Basics.Color))
            return ColourProblem(token);

        var contract = resolver.ResolveContract(type);
        switch (contract)
        {
            case JsonPrimitiveContract:
                return PrimitiveProblem(token, type);
            case JsonArrayContract array when contract.Converter is null || IsIdArray(type):
                if (token is not JArray elements)
                    return (token.Path, "must be an array");
                foreach (var element in elements)
                    if (
                        (
                            EmptyEntry(element, array.CollectionItemType, isStored)
                            ?? Problem(element, array.CollectionItemType ?? typeof(object), resolver, isStored)
                        ) is
                        { } problem
                    )
                        return problem;
                return null;
            case JsonDictionaryContract dictionary when contract.Converter is null:
                if (token is not JObject entries)
                    return (token.Path, "must be an object");
                foreach (var (_, value) in entries)
                    if (
                        (
                            EmptyEntry(value!, dictionary.DictionaryValueType, isStored)
                            ?? Problem(value!, dictionary.DictionaryValueType ?? typeof(object), resolver, isStored)
                        ) is
                        { } problem
                    )
                        return problem;
                return null;
            case JsonObjectContract record when contract.Converter is null:
                if (token is not JObject members)
                    return (token.Path, "must be an object");
                if (isStored && UnknownMember(members, record, type) is { } unknown)
                    return (unknown.Path, $"is no member of {type.Name}");
                // Each member as the reader matches it, which takes a name that differs only in its case for the
                // member's own, and the last of two such names for both.
                var matched = new HashSet<JsonProperty>();
                foreach (var member in members.Properties())
                {
                    if (record.Properties.GetClosestMatchProperty(member.Name) is not { } property)
                        continue;
                    if (!matched.Add(property))
                        return (member.Path, $"repeats '{property.PropertyName}'");
                    if (
                        property is { Ignored: false, Converter: null, PropertyType: { } memberType }
                        && Problem(member.Value, memberType, resolver, isStored) is { } problem
                    )
                        return problem;
                }
                return null;
            default:
                // A type with a form of its own, such as a colour or a member of a family, is its converter's to check.
                return null;
        }
    }

    /// <summary>
    /// A null that stands for an entry of a list or a table in a stored document. A member that is null is read as its
    /// default, but an entry is read as none, and the server keeps none: every list that it keeps holds values alone.
    /// </summary>
    private static (string Path, string Why)? EmptyEntry(JToken entry, Type? type, bool isStored) =>
        isStored
        && entry.Type == JTokenType.Null
        && type is not null
        && type != typeof(object)
        && !typeof(JToken).IsAssignableFrom(type)
        && Nullable.GetUnderlyingType(type) is null
            ? (entry.Path, "is null, where only a value is ever stored")
            : null;

    // Matched as the reader matches it, which takes a name that differs only in its case for the member's own.
    private static JProperty? UnknownMember(JObject members, JsonObjectContract record, Type type) =>
        record.ExtensionDataSetter is not null
            ? null
            : members
                .Properties()
                .FirstOrDefault(member =>
                    record.Properties.GetClosestMatchProperty(member.Name) is null
                    && !(Retired.TryGetValue(type, out var retired) && retired.Contains(member.Name))
                );

    private static bool IsIdArray(Type type) => type.GetElementType()?.IsGeneric(typeof(Id<>)) == true;

    /// <summary>An identifier is a whole number in range, naming none with -1, and the name of its kind.</summary>
    private static (string Path, string Why)? IdProblem(JToken token)
    {
        if (token is not JObject id)
            return (token.Path, "must be an identifier");
        if (id["value"] is not { Type: JTokenType.Integer } value)
            return (token.Path, "must have a whole number for its value");
        if (!(value.ToObject<BigInteger>() is var number && number >= Unset && number <= int.MaxValue))
            return (value.Path, "is no identifier");
        return id["type"] is { } kind && kind.Type != JTokenType.String ? (kind.Path, "must be a text") : null;
    }

    /// <summary>
    /// A colour is its channels, each a number. Its reader takes a colour that lacks one, or has one of another form, for
    /// white.
    /// </summary>
    private static (string Path, string Why)? ColourProblem(JToken token)
    {
        if (token is not JObject colour)
            return (token.Path, "must be a colour");
        foreach (var channel in new[] { "r", "g", "b", "a" })
            if (
                colour[channel] is { } value
                    ? value.Type is not (JTokenType.Integer or JTokenType.Float)
                    : channel != "a"
            )
                return (colour[channel]?.Path ?? token.Path, $"must have a number for its '{channel}'");
        return null;
    }

    private static (string Path, string Why)? PrimitiveProblem(JToken token, Type type)
    {
        if (type.IsEnum)
        {
            var isNamed =
                token.Type == JTokenType.String
                && Enum.TryParse(type, (string)token!, ignoreCase: true, out var named)
                && Enum.IsDefined(type, named!)
                && !int.TryParse((string)token!, out _);
            var isNumbered =
                token.Type == JTokenType.Integer
                && token.ToObject<BigInteger>() is var number
                && number >= long.MinValue
                && number <= long.MaxValue
                && Enum.IsDefined(type, Enum.ToObject(type, (long)number));
            return isNamed || isNumbered ? null : (token.Path, $"is no {type.Name}");
        }
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean:
                return Expect(token, JTokenType.Boolean, "must be true or false");
            case TypeCode.String:
            case TypeCode.Char:
            case TypeCode.DateTime:
                return Expect(token, JTokenType.String, "must be a text");
            case TypeCode.Single:
            case TypeCode.Double:
            case TypeCode.Decimal:
                return token.Type is JTokenType.Integer or JTokenType.Float ? null : (token.Path, "must be a number");
            case TypeCode.SByte:
            case TypeCode.Byte:
            case TypeCode.Int16:
            case TypeCode.UInt16:
            case TypeCode.Int32:
            case TypeCode.UInt32:
            case TypeCode.Int64:
            case TypeCode.UInt64:
                if (token.Type != JTokenType.Integer)
                    return (token.Path, "must be a whole number");
                var (least, most) = RangeOf(type);
                return token.ToObject<BigInteger>() is var whole && whole >= least && whole <= most
                    ? null
                    : (token.Path, $"must be from {least} to {most}");
            default:
                // A text form of its own: a date with its offset, a span of time, a unique id.
                return Expect(token, JTokenType.String, "must be a text");
        }
    }

    private static (BigInteger Least, BigInteger Most) RangeOf(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
            TypeCode.Byte => (byte.MinValue, byte.MaxValue),
            TypeCode.Int16 => (short.MinValue, short.MaxValue),
            TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
            TypeCode.Int32 => (int.MinValue, int.MaxValue),
            TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
            TypeCode.Int64 => (long.MinValue, long.MaxValue),
            _ => (ulong.MinValue, ulong.MaxValue),
        };

    private static (string Path, string Why)? Expect(JToken token, JTokenType type, string why) =>
        token.Type == type ? null : (token.Path, why);
}
